namespace Zelvane.Client.Framework.Navigation;

/// <summary>Put on a button whose only job is to leave for another scene, named where the button is made.</summary>
public sealed class SwitchScene(string sceneName) : Component
{
    /// <summary>Opens the named scene in place of the current one.</summary>
    public void Switch() => Engine.Scenes.Load(sceneName);
}
