using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Tracking;

namespace Zelvane.Client.Tutorial.Director;

/// <summary>The control that skips the whole tutorial: every step counts as done, and the game starts afresh in the lobby.</summary>
public sealed class DisplaySkipFtue : InjectableBehaviour
{
    public const string TrackingId = "ftue";

    [Inject] private HideFtuePrompt _hideFtue = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ForceDisableObjectModel _forceDisable = null!;
    [Inject] private TrackingService _tracking = null!;

    /// <summary>A slim pill, to fit in the band between a screen's header and its first panel.</summary>
    public static SceneObject Build() =>
        Theme.Pill(Theme.Strong("Skip tutorial").TextSize(26)).Tall(56).Clickable().Object.Named("SkipFtue")
            .With(new DisplaySkipFtue());

    protected override void OnStart()
    {
        if (Object.Get<Button>() is { } button)
            button.OnClick(Skip);
        WhenDestroyed(_hideFtue.Dispatch);
    }

    public void Skip()
    {
        _tracking.SkipButtonPressed(TrackingId);
        _ftue.MarkAllAsDone();
        _forceDisable.Set(ForceDisableObjectType.SorvelCharge, true);
        Engine.Scenes.Load(0);
        _hideFtue.Dispatch();
    }
}
