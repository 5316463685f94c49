namespace Zelvane.Engine.Interface;

/// <summary>Makes a component's object solid to the pointer. An event goes to the nearest handler at or above what was hit.</summary>
public interface IPointerTarget;

public interface IPressHandler : IPointerTarget
{
    void OnPress();

    /// <summary>The press has ended: the pointer was lifted, or a drag took it over.</summary>
    void OnRelease()
    {
    }
}

public interface IClickHandler : IPointerTarget
{
    void OnClick();
}

/// <summary>A long press takes the place of the click.</summary>
public interface ILongPressHandler : IPointerTarget
{
    void OnLongPress();
}

public interface IHoverHandler : IPointerTarget
{
    void OnHover(bool isOver);
}

public interface IDragHandler : IPointerTarget
{
    /// <summary>Offers a drag that has just set off; declined, it is offered to the handlers above.</summary>
    bool OnDragStart(Vector2 direction);

    /// <param name="delta">How far the pointer has moved since the last call, in units of the screen.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd()
    {
    }
}

/// <summary>Something that what is dragged can be dropped on: a lane, a slot, a bin.</summary>
public interface IDropHandler : IPointerTarget
{
    /// <summary>Offers what was dragged and let go over the object; declined, it goes to the handlers above.</summary>
    bool OnDrop(IDragHandler dragged);

    /// <summary>A drag has come over the object (true) or left it (false).</summary>
    void OnDragOver(IDragHandler dragged, bool isOver)
    {
    }
}

public interface IWheelHandler : IPointerTarget
{
    /// <summary>Offers a turn of the wheel, positive away from the player; declined, it goes to the handlers above.</summary>
    bool OnWheel(float notches);
}

/// <summary>Cuts holes in an object's rectangle, through which the pointer reaches what is behind.</summary>
public interface IHitFilter : IPointerTarget
{
    bool IsHit(Vector2 screenPoint);
}

/// <summary>Stops the pointer from reaching what is behind its object, and does nothing else.</summary>
public sealed class PointerBlocker : Component, IPointerTarget;
