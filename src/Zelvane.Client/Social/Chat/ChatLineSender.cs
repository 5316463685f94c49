using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Social.Chat;

/// <summary>
/// Sends what is typed in a chat's field as one line, in the chat's own form. The text stays in the field until the
/// server has taken it, so a failed send loses nothing; a second press while one is under way sends nothing more.
/// A refusal, such as to a player just removed from the clan, is handed to <paramref name="refused"/> to show.
/// </summary>
public sealed class ChatLineSender(TextField field, string key, string failureText, Action<string>? refused = null)
{
    private bool _sending;

    public async Task Send(GameSocket? socket, string? channelId)
    {
        var text = field.Text;
        if (text.Length == 0 || socket is null || channelId is null || _sending)
            return;
        _sending = true;
        try
        {
            await socket.WriteChatMessageAsync(channelId, ChatText.Write(key, text));
            if (field.Text == text)
                field.Text = "";
        }
        catch (ApiException exception)
        {
            Log.Warning(failureText + exception.Message);
            refused?.Invoke(exception.Message);
        }
        catch (Exception exception)
        {
            Log.Warning(failureText + exception.Message);
        }
        finally
        {
            _sending = false;
        }
    }
}
