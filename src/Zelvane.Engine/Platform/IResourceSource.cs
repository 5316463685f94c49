namespace Zelvane.Engine;

/// <summary>Where the game's pictures, sounds and templates come from.</summary>
public interface IResourceSource
{
    /// <summary>The resource at a path, the same object each time, or null when there is none.</summary>
    object? Load(string path);
}
