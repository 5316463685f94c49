using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Simulation;

/// <summary>What the tutorial's script does to the battle's pace and picture: pause, fast-forward, hints.</summary>
public sealed partial class LocalMatchRunner
{
    /// <summary>How many times its pace a battle plays while fast-forwarded.</summary>
    public const int FastTimeScale = 8;
    private Routine? _saturation;
    private Routine? _timeScale;

    /// <summary>Shown while the battle is paused.</summary>
    public SceneObject? PauseIcon { get; set; }

    /// <summary>Shown while the battle runs fast.</summary>
    public SceneObject? FastForwardIcon { get; set; }

    public SceneObject? SpeedEffect { get; set; }

    public IHintBanner? Hint { get; set; }

    public ISaturationControl? Saturation { get; set; }

    /// <summary>The scene's places of the two bases.</summary>
    public SceneObject[] SpawnPoints { get; set; } = [];

    public bool Paused { get; private set; }

    /// <summary>Holds the battle: no tick, no energy, the card views still; a deploy is still handled.</summary>
    public void Pause(bool paused)
    {
        if (PauseIcon is not null)
            PauseIcon.Active = paused;
        Paused = paused;
        if (CardViews() is { } container)
        {
            // Their motion stops; their pictures stay, or a paused battle would show an empty board.
            foreach (var component in container.GetAllBelow<Component>())
            {
                if (component is not Graphic)
                    component.Enabled = !paused;
            }
        }

        _saturation?.Stop();
        if (Saturation is { } saturation)
            _saturation = StartRoutine(Approach(() => saturation.Saturation, value => saturation.Saturation = value,
                paused ? saturation.MinSaturation / 2 : 0, rate: 2, closeEnough: 1));
    }

    /// <summary>Eases the game's time scale up to eight times, or back; ticks keep their counts.</summary>
    public void FastForward(bool fast)
    {
        if (FastForwardIcon is not null)
            FastForwardIcon.Active = fast;
        if (SpeedEffect is not null)
            SpeedEffect.Active = false;
        _timeScale?.Stop();
        _timeScale = StartRoutine(Approach(() => Time.Scale, value => Time.Scale = value, fast ? FastTimeScale : 1,
            rate: 10, closeEnough: 0.01f));
    }

    public void ShowHint(string text, float durationSeconds) => Hint?.Show(text, durationSeconds);

    /// <summary>The board's card views, or only those of the player's own cards.</summary>
    public List<ICardView> GetDeployments(bool ownOnly)
    {
        if (CardViews() is not { } container)
            return [];
        var views = container.GetAllBelow<ICardView>();
        return ownOnly ? views.FindAll(view => view is IOwnedCardView { IsOwn: true }) : views;
    }

    public SceneObject[] GetSpawnPoints() => SpawnPoints;

    private static SceneObject? CardViews() => (Engine.Scenes.Find<ICardViewContainer>() as Component)?.Object;

    private static IEnumerator Approach(Func<float> current, Action<float> set, float target, float rate,
        float closeEnough)
    {
        while (MathF.Abs(target - current()) > closeEnough)
        {
            // A long frame, on a busy machine, would carry the value past its target and on away from it, down to a
            // time scale of nothing that no later frame could move; a frame goes at most to the target.
            set(current() + (target - current()) * MathF.Min(1, Time.RealDelta * rate));
            yield return null;
        }
    }
}
