namespace Zelvane.Engine;

/// <summary>The game's pictures, sounds and templates, by path.</summary>
public static class Resources
{
    /// <summary>The resource at a path, or null when there is none of that type.</summary>
    public static T? Load<T>(string? path) where T : class =>
        string.IsNullOrEmpty(path) ? null : Runtime.Current.Options.Resources.Load(path) as T;
}
