using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>A value between two limits, shown by a fill and a handle, which the pointer can set.</summary>
public sealed class Slider(SceneObject fill, SceneObject? handle = null) : Component, IPressHandler, IDragHandler
{
    private float _value;

    /// <summary>Raised when the player moves the slider.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>The player's values are rounded to multiples of this; 0 leaves them as they are.</summary>
    public float Step { get; set; }

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, Min, Math.Max(Min, Max));
            var share = Max > Min ? (_value - Min) / (Max - Min) : 0;
            fill.Show(share > 0).Object.SetAnchors(Anchor.BottomLeft, new Vector2(share, 1));
            handle?.SetAnchors(new Vector2(share, 0.5f), new Vector2(share, 0.5f));
        }
    }

    void IPressHandler.OnPress() => FollowPointer();

    bool IDragHandler.OnDragStart(Vector2 direction) => Interactable;

    void IDragHandler.OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnStart() => Value = _value;

    private void FollowPointer()
    {
        if (!Interactable || this.ScreenToLocal(Input.PointerPosition) is not { } local)
            return;

        var before = _value;
        var value = float.Lerp(Min, Max, (local.X - Object.Rect.Min.X) / Object.Rect.Width);
        Value = Step > 0 ? MathF.Round(value / Step) * Step : value;
        if (_value != before)
            Changed?.Invoke(_value);
    }
}
