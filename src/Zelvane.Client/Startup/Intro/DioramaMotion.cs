namespace Zelvane.Client.Startup.Intro;

/// <summary>Brings a piece of a scene in when its scene becomes current: it settles from a little larger and fades up.</summary>
public sealed class DioramaMotion(float fromScale = 1, float delaySeconds = 0, float seconds = 1.2f) : Component
{
    public void Play()
    {
        var target = Object.KillTweens();
        target.Scaled(fromScale).Faded(0);
        target.ScaleTo(1, seconds + 1.5f).Delay(delaySeconds).Ease(Ease.OutCubic);
        target.FadeTo(1, seconds).Delay(delaySeconds).Ease(Ease.OutCubic);
    }
}
