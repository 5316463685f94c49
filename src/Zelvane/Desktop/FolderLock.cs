using System.Globalization;

namespace Zelvane.Desktop;

/// <summary>
/// A lock file held open without sharing. The system lets go of it when the process ends, however it ends,
/// so a crash never leaves the folder claimed.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    public static FolderLock Take(DataFolder folder)
    {
        var path = Path.Combine(folder.Path, "zelvane.lock");
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)));
            file.Flush();
            return new FolderLock(file);
        }
        catch (IOException exception)
        {
            throw new ProgramFailure($"Another copy of Zelvane is already using {folder.Path}. " +
                "Close it first, or give this one another folder with --data.", exception);
        }
    }

    public void Dispose() => _file.Dispose();
}
