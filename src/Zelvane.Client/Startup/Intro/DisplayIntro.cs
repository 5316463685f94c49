using System.Globalization;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Server;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Startup.Intro;

/// <summary>
/// The illustrated scenes a new player sees once before the first game: they slide by on taps or when their phrase
/// has played, and one of them asks for the player's name.
/// </summary>
public sealed partial class DisplayIntro : InjectableBehaviour
{
    public const float TouchCooldown = 1;
    public const float AutoScrollCooldown = 1;
    public const string ProposedName = "rarev#{0}";
    private const float SlideSeconds = 0.5f;
    private const float FadeInSeconds = 0.5f;

    [Inject] private ServerClient _serverClient = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private SessionModel _session = null!;

    private float _lastTouchTime;
    private float _width = Screen.Width;
    private int _index = -1;
    private bool _completed;
    private bool _blocked = true;
    private float _volume;
    private float _autoScrollAt;
    private TaskCompletionSource? _shown;

    /// <summary>Which scene shows now; -1 before the intro begins.</summary>
    public int Index => _index;

    public bool IsBlocked => _blocked;

    // Start-up holds the first scene until the intro ends; an intro torn down mid-way must not hold it for ever.
    protected override void OnAttach() => WhenDestroyed(() => _shown?.TrySetResult());

    protected override void OnStart()
    {
        _width = _contentContainer.Children.Count > 0 ? _contentContainer.Children[0].Size.X : Screen.Width;
        _continueBtn.Clicked += Continue;
        WhenDestroyed(() => _continueBtn.Clicked -= Continue);
        Object.Alpha = 0;
    }

    /// <summary>Plays the intro from its first scene; done once the last one has been passed, or <see cref="End"/> called.</summary>
    public Task Show()
    {
        _index = 0;
        _completed = false;
        _lastTouchTime = Time.Now;
        _autoScrollAt = GetAutoScrollTime();
        Object.Show();

        _volume = _audioSource.Volume;
        _audioSource.Volume = 0;
        _audioSource.Play();
        Object.TweenValue(() => _audioSource.Volume, volume => _audioSource.Volume = volume, _volume, 1);
        Object.Faded(0).FadeTo(1, FadeInSeconds).OnComplete(() => _blocked = false);

        _shown = new TaskCompletionSource();
        return _shown.Task;
    }

    /// <summary>Ends the intro at once, whichever scene shows.</summary>
    public void End() => _completed = true;

    protected override void OnUpdate()
    {
        if (_shown is { } shown && _completed)
        {
            _shown = null;
            shown.TrySetResult();
            return;
        }

        if (_blocked || _index < 0)
            return;
        if (_autoScrollAt > 0 && Time.Now > _autoScrollAt)
            IncreaseDioramaIndex();
        else if (Input.PointerPressed && Time.Now - _lastTouchTime > TouchCooldown)
        {
            _lastTouchTime = Time.Now;
            IncreaseDioramaIndex();
        }
    }

    /// <summary>When the current scene moves on by itself: a moment after its phrase; never for a silent one.</summary>
    private float GetAutoScrollTime()
    {
        if (_index >= _contentContainer.Children.Count)
            return -1;
        return Diorama(_index)?.GetBelow<AudioSource>() is { Clip: { } clip } ? Time.Now + AutoScrollCooldown + clip.LengthSeconds : 0;
    }

    private void IncreaseDioramaIndex()
    {
        _index++;
        _autoScrollAt = GetAutoScrollTime();
        if (_index >= _contentContainer.Children.Count)
        {
            _completed = true;
            return;
        }

        // The name is asked for as soon as its scene is on its way, so that no tap during the slide passes it by.
        if (Diorama(_index)?.GetBelow<TextField>() is not null)
            _blocked = true;
        _contentContainer.KillTweens().SlideXTo(-_width * _index, SlideSeconds).OnComplete(OnDioramaChanged);
    }

    private void OnDioramaChanged()
    {
        if (Diorama(_index) is not { } diorama)
            return;
        if (diorama.GetBelow<TextField>() is not null)
            _blocked = true;
        foreach (var motion in diorama.GetAllBelow<DioramaMotion>())
            motion.Play();
        if (Diorama(_index - 1)?.Get<AudioSource>() is { } previous)
            previous.Stop();
        diorama.Get<AudioSource>()?.Play();
        if (_index == _contentContainer.Children.Count - 1)
            Object.TweenValue(() => _audioSource.Volume, volume => _audioSource.Volume = volume, 0, 0.5f);
    }

    public void Continue()
    {
        _continueBtn.Interactable = false;
        if (!string.IsNullOrWhiteSpace(_nameInput.Text))
        {
            UpdateName().Forget();
            return;
        }

        _nameInput.Text = string.Format(CultureInfo.InvariantCulture, ProposedName, 1000 + Chance.Below(8999));
        _continueBtn.Interactable = true;
    }

    private async Task UpdateName()
    {
        var name = _nameInput.Text.Trim();
        try
        {
            var session = _session.Require();
            var client = _serverClient.Get();
            await client.UpdateAccountAsync(session, name, avatarUrl: null);
            _account.Set((await client.GetAccountAsync(session)).User);
        }
        catch (Exception)
        {
            // A refused name keeps the player on this scene, to change it and try again.
            StartRoutine(ShowInvalidUsernamePrompt());
            return;
        }

        foreach (var label in _playerNameFormats)
            label.Text = string.Format(CultureInfo.InvariantCulture, label.Text, name);
        IncreaseDioramaIndex();
        _blocked = false;
        _continueBtn.Interactable = true;
    }

    private System.Collections.IEnumerator ShowInvalidUsernamePrompt()
    {
        _invalidUsernamePrompt.Show();
        yield return Wait.Seconds(1);
        _invalidUsernamePrompt.Hide();
        _continueBtn.Interactable = true;
    }

    private SceneObject? Diorama(int index) =>
        index >= 0 && index < _contentContainer.Children.Count ? _contentContainer.Children[index] : null;
}
