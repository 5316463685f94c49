using Zelvane.Core.Protocol;

namespace Zelvane.Server.Content;

/// <summary>Looks over the published content before the server opens; any problem keeps it closed.</summary>
public interface IContentValidator
{
    IEnumerable<string> Problems(IReadOnlyList<StorageObject> objects);
}
