namespace Zelvane.Engine;

/// <summary>Where the pointer goes each frame: the interface turns it into hovers, presses, clicks, drags and wheel turns.</summary>
internal interface IPointerRoute
{
    void Route(InputState input);
}
