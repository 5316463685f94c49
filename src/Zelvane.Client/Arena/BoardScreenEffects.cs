using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena;

/// <summary>
/// The match's two screen effects: the flicker in two inks while the flicker object shows, and the impact frame's
/// flashes. Both rest until a skill effect calls on them, the grade switched off so that an idle frame costs nothing.
/// The copy of the frame that the flicker inks lives on the flicker object, so that it is taken while the flicker
/// shows and from its first frame, never before or after: a copy that nothing shows is a slow frame lost, and one
/// left from an earlier flicker shows another moment. The inked copy hides the whole frame, so a frame that is not
/// copied, under a still camera, is not drawn beneath it.
/// </summary>
public sealed class BoardScreenEffects : Component
{
    /// <summary>The object whose showing runs the flicker; a skill effect shows it for a moment.</summary>
    public const string FlickerName = "DistorEffect (1)";

    private readonly ColorGrade _grade = new() { Strength = 0 };
    private readonly ImpactFrameEffect _impact;
    private readonly SceneObject _gradeHolder;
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
        return new SceneObject("Screen effects").With(effects, new BWFlickerController_GrabTexture(ink)).Holding(
            effects._gradeHolder,
            new SceneObject("Impact").With(effects._impact),
            effects._flicker.With(new BWFlickerFeature { EffectBufferTime = 0 }, new ScreenTextureOverlay(ScreenTextures.CameraOpaque, ink) { IsOpaque = true })
                .Hide());
    }

    protected override void OnUpdate()
    {
        var playing = _impact.IsPlaying;
        if (_gradeHolder.Active != playing)
            _gradeHolder.Active = playing;
    }
}
