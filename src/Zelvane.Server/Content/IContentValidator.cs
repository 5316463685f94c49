namespace Zelvane.Server.Content;

/// <summary>Looks over the published content before the server opens; any problem keeps it closed.</summary>
public interface IContentValidator
{
    /// <summary>Each problem names the file and the field, so that whoever wrote the content can mend it.</summary>
    IEnumerable<string> Problems(ContentLibrary content);
}
