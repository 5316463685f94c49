using System.Text;

namespace Zelvane.Window;

/// <summary>
/// Breaks a message into lines for the desktop's message box, which on some desktops never wraps: a long path or a
/// database's verdict would otherwise run off both sides of the screen.
/// </summary>
internal static class BoxText
{
    public const int LineLength = 90;

    public static string Wrap(string message, int lineLength = LineLength)
    {
        var wrapped = new StringBuilder(message.Length + 16);
        foreach (var line in message.ReplaceLineEndings("\n").Split('\n'))
        {
            if (wrapped.Length > 0)
                wrapped.Append('\n');
            var width = 0;
            foreach (var word in line.Split(' '))
            {
                if (width > 0 && width + 1 + word.Length > lineLength)
                {
                    wrapped.Append('\n');
                    width = 0;
                }
                else if (width > 0)
                {
                    wrapped.Append(' ');
                    width++;
                }
                // A word longer than a line, such as a path, stays whole: cut, it could not be copied out.
                wrapped.Append(word);
                width += word.Length;
            }
        }
        return wrapped.ToString();
    }
}
