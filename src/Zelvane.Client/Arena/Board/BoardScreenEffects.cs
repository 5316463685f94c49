using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena;

/// <summary>
/// The match's two screen effects: the flicker in two inks while the flicker object shows, and the impact frame's
/// flashes. Both rest until a skill effect calls on them, the grade switched off so that an idle frame costs nothing.
/// </summary>
public sealed class BoardScreenEffects : Component
{
    /// <summary>The object whose showing runs the flicker; a skill effect shows it for a moment.</summary>
    public const string FlickerName = "DistorEffect (1)";

    private readonly ColorGrade _grade = new() { Strength = 0 };
    private readonly ImpactFrameEffect _impact;
    private readonly SceneObject _gradeHolder;

    private BoardScreenEffects()
    {
        _impact = new ImpactFrameEffect(_grade) { TriggerOnEnable = false };
        _gradeHolder = new SceneObject("Impact grade").With(_grade).Hide();
    }

    public ImpactFrameEffect Impact => _impact;

    public static SceneObject Build()
    {
        var effects = new BoardScreenEffects();
        var ink = FlickerShaders.NewFlickerMaterial();
        return new SceneObject("Screen effects").With(effects, new BWFlickerFeature(), new BWFlickerController_GrabTexture(ink)).Holding(
            effects._gradeHolder,
            new SceneObject("Impact").With(effects._impact),
            new SceneObject(FlickerName).With(new ScreenTextureOverlay(ScreenTextures.CameraOpaque, ink)).Hide());
    }

    protected override void OnUpdate()
    {
        var playing = _impact.IsPlaying;
        if (_gradeHolder.Active != playing)
            _gradeHolder.Active = playing;
    }
}
