namespace Zelvane.Client.Toolkit;

/// <summary>Calls back when the pointer goes down outside every one of some objects: a panel and its opener, say.</summary>
public sealed class CallOnClickOutsideMultiple(params SceneObject[] rectTransforms) : Component
{
    public event Action? Method;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed)
            return;

        var point = Input.PointerPosition;
        foreach (var rect in rectTransforms)
        {
            if (rect.Covers(point))
                return;
        }

        Method?.Invoke();
    }
}
