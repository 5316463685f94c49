namespace Zelvane.Engine;

/// <summary>A part of the game that moves once a frame, after the components' updates: the tweens.</summary>
internal interface IFrameStep
{
    void Step();
}
