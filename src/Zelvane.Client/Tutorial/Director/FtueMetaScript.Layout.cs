using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Tutorial.Director;

public sealed partial class FtueMetaScript
{
    private FtueMetaScript() =>
        _skipButton = Theme.Pill(Theme.Strong("Skip lesson").TextSize(26)).Tall(56).Clickable(SkipTutorial).Object.Named("SkipTutorial");

    /// <summary>
    /// The director and its skip button, which shows at the top right while a later tutorial runs. It takes the place
    /// of the whole tutorial's skip control, which is gone by then, in the band between the header and the screen.
    /// </summary>
    public static SceneObject Build()
    {
        var director = new FtueMetaScript();
        return Layer(960,
                director._skipButton.With(new ClearOfRevealSkip(Anchor.TopRight, -28, -120)).At(Anchor.TopRight, -28, -120),
                DisplaySkipFtue.Build().With(new DisableInFtue { Invert = true }, new ClearOfRevealSkip(Anchor.TopRight, -28, -120))
                    .At(Anchor.TopRight, -28, -120))
            .Named("Tutorial").With(director);
    }
}
