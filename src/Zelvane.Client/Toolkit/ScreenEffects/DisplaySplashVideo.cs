namespace Zelvane.Client.Toolkit;

/// <summary>The studio's splash, once a run: it plays for two seconds, fades for one, and is gone.</summary>
/// <param name="splashVideo">The moving picture.</param>
/// <param name="renderTexture">The image that shows it, which fades.</param>
public sealed class DisplaySplashVideo(SceneObject splashVideo, Graphic renderTexture) : Component
{
    protected override void OnCreate()
    {
        var shown = Runtime.Current.Service<Shown>();
        if (shown.IsSet)
            return;

        shown.IsSet = true;
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        splashVideo.Active = true;
        renderTexture.Object.Active = true;
        yield return Wait.Seconds(2);
        renderTexture.ColorTo(renderTexture.Color.WithAlpha(0), 1);
        yield return Wait.Seconds(1);
        splashVideo.Active = false;
        renderTexture.Object.Active = false;
    }

    /// <summary>Returning to the start scene does not show the splash again.</summary>
    private sealed class Shown
    {
        public bool IsSet { get; set; }
    }
}
