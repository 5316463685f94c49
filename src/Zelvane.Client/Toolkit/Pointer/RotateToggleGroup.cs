namespace Zelvane.Client.Toolkit;

/// <summary>Steps through a group of toggles with a pair of arrows, wrapping round at both ends.</summary>
public sealed class RotateToggleGroup(SceneObject toggleGroup) : Component
{
    private List<Toggle> _toggles = [];
    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    /// <param name="offset">-1 steps back, +1 forward.</param>
    public void Shift(int offset)
    {
        var count = _toggles.Count;
        if (count == 0)
            return;

        _currentIndex = ((offset + count + _currentIndex) % count + count) % count;
        _toggles[_currentIndex].IsOn = true;
    }

    protected override void OnStart() => _toggles = toggleGroup.GetAllBelow<Toggle>();
}
