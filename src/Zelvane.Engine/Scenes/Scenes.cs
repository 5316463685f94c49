namespace Zelvane.Engine;

/// <summary>The running game's scenes: functions that return object trees, one open at a time.</summary>
public static class Scenes
{
    public static string OpenName => Host.OpenName;

    /// <summary>Every object of the open scene, then every one that outlives it.</summary>
    public static IEnumerable<SceneObject> Objects => Host.Open.Tree().Concat(Host.Lasting.Tree());

    private static SceneHost Host => Runtime.Current.Scenes;

    /// <summary>Makes a scene known. The first one registered has index 0.</summary>
    public static void Register(string name, Func<SceneObject> build) => Host.Known.Add((name, build));

    public static bool IsRegistered(string name) => Host.Known.Exists(scene => scene.Name == name);

    /// <summary>Opens a scene at the start of the next frame, in place of any that was on its way.</summary>
    public static SceneLoad Load(string name) => IsRegistered(name)
        ? Host.Pending = new SceneLoad(name)
        : throw new ArgumentException($"There is no scene called \"{name}\".", nameof(name));

    public static SceneLoad Load(int index) => Load(Host.Known[index].Name);

    /// <summary>Readies a scene behind the open one; it opens when <see cref="SceneLoad.Held"/> is cleared.</summary>
    public static SceneLoad LoadHeld(string name)
    {
        var load = Load(name);
        load.Held = true;
        return load;
    }

    /// <summary>Puts a tree into the open scene.</summary>
    public static T Add<T>(T root) where T : Node => Host.Open.Add(root);

    /// <summary>Puts a tree where it outlives every scene.</summary>
    public static T Keep<T>(T root) where T : Node => Host.Lasting.Add(root);

    /// <summary>The first active component of a kind, in any scene.</summary>
    public static T? Find<T>() where T : class =>
        Objects.Where(at => at.IsActiveInScene).Select(at => at.Get<T>()).FirstOrDefault(found => found is not null);
}
