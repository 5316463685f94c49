using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Tutorial.Lobby;

/// <summary>
/// A tutorial step played on the lobby's screens. A script is its <see cref="Play"/>: a list of lines, each a prompt
/// or a wait, over the shared steps here. Whatever a run locks (footer tabs, input, the header) it gives back when
/// the run stops, however it stops: at its end, skipped, or with the lobby.
/// <code>
/// yield return NavigateToScreen(LobbyScreen.Boosters, "Your scrolls are kept here.");
/// yield return PointAt(SceneObjectRef.OpenBoosterButton, "Open one!", () => opened);
/// Ftue.MarkAsDone(FtueSteps.Booster1V3);
/// yield return Say("Every scroll holds new cards.");
/// </code>
/// </summary>
public abstract partial class BaseFtueLobbyScript : IFTUEScript
{
    /// <summary>The heights of the dialogue box that most lines use, in screen pixels from the bottom.</summary>
    public const float Low = 520;
    public const float Middle = 800;
    public const float High = 1320;

    [Inject] protected ShowFtuePrompt ShowFtue = null!;
    [Inject] protected HideFtuePrompt HideFtue = null!;
    [Inject] protected CollectionModel Collection = null!;
    [Inject] protected CurrentScreenModel CurrentScreen = null!;
    [Inject] protected SceneObjectRefModel Refs = null!;
    [Inject] protected FtueModel Ftue = null!;
    [Inject] protected WalletModel Wallet = null!;

    private bool _footerLocked;
    private bool _headerHidden;
    private readonly List<SceneObject> _inputDisabled = [];

    public ProgressState CurrentState { get; protected set; } = ProgressState.Waiting;

    /// <summary>The script's course, from its first line; it marks its step where its lesson counts as learned.</summary>
    protected abstract IEnumerator Play();

    public IEnumerator Run()
    {
        Initialize();
        try
        {
            yield return Play();
        }
        finally
        {
            Release();
        }
    }

    public virtual void TriggerNextSteps()
    {
        if (CurrentState == ProgressState.Waiting)
            CurrentState = ProgressState.Proceed;
    }

    public virtual void Complete() => HideFtue.Dispatch();

    /// <summary>Takes this lobby's models and signals; every run starts here.</summary>
    protected virtual void Initialize() => Injector.Instance.Resolve(this);

    /// <summary>Leaves only the footer tabs of these screens usable; none locks every tab.</summary>
    protected void LockFooter(params IReadOnlyCollection<LobbyScreen>? allowedScreens)
    {
        if (Footer() is not { } footer)
            return;
        footer.Lock(allowedScreens);
        _footerLocked = true;
    }

    /// <summary>Shows or hides the lobby's header.</summary>
    protected void ShowHeader(bool value)
    {
        if (Refs.Get(SceneObjectRef.Header) is not { } header)
            return;
        header.Active = value;
        _headerHidden = !value;
    }

    /// <summary>Gives back everything the run took, so that a stopped script never leaves the lobby locked.</summary>
    private void Release()
    {
        if (_footerLocked)
            Footer()?.Lock(Enum.GetValues<LobbyScreen>());
        if (_headerHidden)
            ShowHeader(true);
        foreach (var target in _inputDisabled)
            target.Interactive = true;
        _inputDisabled.Clear();
        _footerLocked = _headerHidden = false;
    }

    private DisplayFooter? Footer() => Refs.Get(SceneObjectRef.Footer)?.Get<DisplayFooter>();
}
