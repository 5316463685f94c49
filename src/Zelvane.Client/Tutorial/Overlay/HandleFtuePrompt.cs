using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Tutorial.Overlay;

/// <summary>
/// The one overlay through which the tutorial speaks: it shows a list of prompts one after the other, typing each
/// text beside its speaker, with arrows, a finger and a dimmer whose holes leave only what it points at usable.
/// A tap goes through a prompt that does not block; past the last one the overlay closes itself.
/// </summary>
public sealed partial class HandleFtuePrompt : InjectableBehaviour, IPromptOverlay
{
    public const float SecondsPerCharacter = 0.02f;
    private const float SwipeSeconds = 1.2f;
    private const float DragLegSeconds = 0.7f;
    private const float HoleSettleSeconds = 0.1f;

    [Inject] private ShowFtuePrompt _showFtuePrompt = null!;
    [Inject] private HideFtuePrompt _hideFtuePrompt = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private FtuePrompt[] _prompts = [];
    private int _index;
    private Routine? _typing;
    private Tween? _fingerMotion;

    /// <summary>The frame the prompt on screen came up in: the tap that brought it does not also read it.</summary>
    private long _shownInFrame = -1;

    /// <summary>The overlay of this run, made the first time a scene asks for it; it outlives every scene.</summary>
    public static HandleFtuePrompt Ensure() =>
        Engine.Scenes.Find<HandleFtuePrompt>() ?? Engine.Scenes.Keep(Build()).Get<HandleFtuePrompt>()!;

    /// <summary>Whether a prompt is up; false when there is no overlay at all.</summary>
    public static bool IsFtuePromptActive() => Engine.Scenes.Find<HandleFtuePrompt>() is { IsPromptActive: true };

    public bool IsPromptActive => _prompts.Length > 0;

    /// <summary>The prompt on screen, if any.</summary>
    public FtuePrompt? Current => _index < _prompts.Length ? _prompts[_index] : null;

    /// <summary>Whether the dialogue box is still typing its text.</summary>
    public bool IsTyping => _promptContainer.Active && _promptText.VisibleCharacters < TypedLength;

    /// <summary>What the text types, counted as it is set: a picture in it takes a place of its own.</summary>
    private int TypedLength => _promptText.Layout.Length;

    /// <summary>The holes of the prompt on screen, in screen units.</summary>
    public IReadOnlyList<SceneObject> Holes => _dimmer.Cutout;

    protected override void OnStart()
    {
        Listen(_showFtuePrompt, Show);
        Listen(_hideFtuePrompt, Close);
        Close();
    }

    protected override void OnUpdate()
    {
        if (_index >= _prompts.Length || !Input.PointerPressed || _shownInFrame == Time.Frame)
            return;
        if (IsTyping)
        {
            FinishTyping();
            return;
        }

        if (_prompts[_index].Blocking)
            return;
        if (++_index < _prompts.Length)
            ShowCurrent();
        else
            _hideFtuePrompt.Dispatch();
    }

    /// <summary>Replaces whatever shows with these prompts, from the first.</summary>
    public void Show(FtuePrompt[] prompts)
    {
        _prompts = prompts ?? [];
        _index = 0;
        if (_prompts.Length > 0)
            ShowCurrent();
    }

    private void ShowCurrent()
    {
        var prompt = _prompts[_index];
        _shownInFrame = Time.Frame;
        _typing?.Stop();
        ShowHoles(prompt);
        ShowArrows(prompt.ArrowPositions);
        ShowFinger(prompt.Gesture);
        ShowDialogue(prompt);
        _playSfx.Dispatch(SoundID.SfxMacroClosePopup);
        _nextButton.Active = !prompt.Blocking;
    }

    private void ShowDialogue(FtuePrompt prompt)
    {
        if (prompt.PromptText is not { } text)
        {
            _promptContainer.Hide();
            return;
        }

        _character.Sprite = Resources.Load<Sprite>(prompt.Character ?? FtuePrompt.DefaultCharacter);
        _speechBubble.Active = prompt.SpeechBubbleText is not null;
        _speechBubbleText.Text = prompt.SpeechBubbleText ?? "";
        var extra = string.IsNullOrEmpty(prompt.ExtraImage) ? null : Resources.Load<Sprite>(prompt.ExtraImage);
        _extraImage.Sprite = extra;
        _extraImage.Object.Active = extra is not null;
        _promptText.Markup = text;
        _promptText.VisibleCharacters = 0;
        _promptContainer.Show();
        _promptContainer.AnchoredPosition = new Vector2(0, PromptPlacement.BoxCentreY(prompt, BoxHeight));
        _typing = StartRoutine(Type());
    }

    private IEnumerator Type()
    {
        while (_promptText.VisibleCharacters < TypedLength)
        {
            _promptText.VisibleCharacters++;
            yield return Wait.Seconds(SecondsPerCharacter);
        }
    }

    private void FinishTyping()
    {
        _typing?.Stop();
        _promptText.VisibleCharacters = TypedLength;
    }

    private void ShowHoles(FtuePrompt prompt)
    {
        ClearHoles();
        if (prompt.Cutouts is not { } holes)
        {
            _blockerContainer.Hide();
            return;
        }

        // A first hole of no size asks for a screen that only blocks, without darkening.
        var darkens = holes.Count > 0 && holes[0].Size.Length() > 0;
        _dimmer.Sprite = PromptPictures.Dimmer(darkens ? holes : [], prompt.IsRectCutout, Palette.Ink.WithAlpha(PromptPictures.DimmerAlpha));
        _dimmer.Color = darkens ? Color.White : Color.Clear;
        foreach (var hole in holes)
        {
            var ring = Hole(hole, prompt.IsRectCutout);
            _holesContainer.Add(ring);
            ring.Scaled(5).ScaleTo(1, HoleSettleSeconds);
            _dimmer.Cutout.Add(ring);
        }

        _blockerContainer.Show();
    }

    private void ShowArrows(Vector2[]? points)
    {
        _arrowsContainer.Clear();
        foreach (var point in points ?? [])
            _arrowsContainer.Add(Arrow(point));
    }

    private void ShowFinger(Vector2[]? gesture)
    {
        _fingerMotion?.Kill();
        _fingerMotion = null;
        _fingerGroup.KillTweens().Scaled(1);
        if (gesture is not { Length: > 0 } path)
        {
            _fingerGroup.Hide();
            return;
        }

        _fingerGroup.Show();
        _fingerGroup.AnchoredPosition = path[0];
        _fingerVfx.Active = path.Length == 1;
        _fingerMotion = path.Length switch
        {
            1 => _fingerGroup.Sequence().Then(_fingerGroup.ScaleTo(0.85f, 0.35f)).Then(_fingerGroup.ScaleTo(1, 0.35f)).Loop(),
            2 => _fingerGroup.Progress(SwipeSeconds, t => _fingerGroup.AnchoredPosition = Vector2.Lerp(path[0], path[1], t))
                .Ease(Ease.InOutSine).Loop(),
            _ => _fingerGroup.Progress(DragLegSeconds * (path.Length - 1), t => _fingerGroup.AnchoredPosition = AlongPath(path, t)).Loop(),
        };
    }

    private static Vector2 AlongPath(Vector2[] path, float t)
    {
        var legs = path.Length - 1;
        var at = Math.Clamp(t, 0, 1) * legs;
        var leg = Math.Min((int)at, legs - 1);
        return Vector2.Lerp(path[leg], path[leg + 1], at - leg);
    }

    /// <summary>Closes the overlay: nothing shows and taps are ignored until the next prompts.</summary>
    private void Close()
    {
        _typing?.Stop();
        _promptContainer.Hide();
        _blockerContainer.Hide();
        ClearHoles();
        _arrowsContainer.Clear();
        _fingerMotion?.Kill();
        _fingerMotion = null;
        _fingerGroup.Hide();
        _prompts = [];
        _index = 0;
    }

    private void ClearHoles()
    {
        _holesContainer.Clear();
        _dimmer.Cutout.Clear();
    }
}
