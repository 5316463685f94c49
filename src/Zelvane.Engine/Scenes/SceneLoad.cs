namespace Zelvane.Engine;

/// <summary>A scene on its way. It replaces the open one at the start of the first frame in which it is not held.</summary>
public sealed class SceneLoad(string name) : IWait
{
    public string Name { get; } = name;

    public bool Held { get; set; }

    public bool IsDone { get; internal set; }
}
