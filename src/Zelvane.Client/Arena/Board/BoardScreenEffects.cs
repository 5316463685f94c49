using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena;

/// <summary>
/// The match's two screen effects: the flicker in two inks while the flicker object shows, and the impact frame's
/// flashes. Both rest until a skill effect calls on them, the grade switched off so that an idle frame costs nothing.
/// The copy of the frame that the flicker inks is switched on when the flicker first shows: until the copy has seen
/// its object showing it cannot tell that it is wanted, and would copy every frame of the match. Once the flicker is
/// over the copy goes on only as long as it may take to see that, since a copy that nothing shows is a slow frame lost.
/// </summary>
public sealed class BoardScreenEffects : Component
{
    /// <summary>The object whose showing runs the flicker; a skill effect shows it for a moment.</summary>
    public const string FlickerName = "DistorEffect (1)";

    private readonly ColorGrade _grade = new() { Strength = 0 };
    private readonly ImpactFrameEffect _impact;
    private readonly SceneObject _gradeHolder;
    /// <summary>The copy looks at the flicker object every tenth of a second, and counts from when it saw it show.</summary>
    private const float CopyBufferSeconds = FlickerCue.ShownSeconds + 0.1f;

    private readonly BWFlickerFeature _copy = new() { Enabled = false, EffectBufferTime = CopyBufferSeconds };
    private readonly SceneObject _flicker;

    private BoardScreenEffects()
    {
        _impact = new ImpactFrameEffect(_grade) { TriggerOnEnable = false };
        _gradeHolder = new SceneObject("Impact grade").With(_grade).Hide();
        _flicker = new SceneObject(FlickerName);
    }

    public ImpactFrameEffect Impact => _impact;

    public static SceneObject Build()
    {
        var effects = new BoardScreenEffects();
        var ink = FlickerShaders.NewFlickerMaterial();
        return new SceneObject("Screen effects").With(effects, effects._copy, new BWFlickerController_GrabTexture(ink)).Holding(
            effects._gradeHolder,
            new SceneObject("Impact").With(effects._impact),
            effects._flicker.With(new ScreenTextureOverlay(ScreenTextures.CameraOpaque, ink)).Hide());
    }

    protected override void OnUpdate()
    {
        var playing = _impact.IsPlaying;
        if (_gradeHolder.Active != playing)
            _gradeHolder.Active = playing;
        if (!_copy.Enabled && _flicker.IsActiveInScene)
            _copy.Enabled = true;
    }
}
