/*
 * Builds the tutorial overlay's scene objects and the marks that prompts place on the screen.
 * Build creates the behaviour, whose constructor assembles the dialogue box, the finger and the
 * blocker, and then attaches it to the layer that holds them. These objects are made once and
 * afterwards only filled, moved, shown or hidden, while Hole and Arrow make new marks for each
 * prompt.
 */
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Tutorial.Overlay;

public sealed partial class HandleFtuePrompt
{
    private const float BoxHeight = 300;
    private const float BoxWidth = 1000;
    /// <summary>
    /// Also sets the text's first inset, 240 - 40 = 200 on top of the parchment's own 60, so a
    /// larger speaker pushes the text along.
    /// </summary>
    private const float SpeakerSize = 240;
    private const float ArrowBobPixels = 18;

    private readonly SceneObject _promptContainer;
    private readonly Image _character = new() { Fit = Fit.Contain };
    private readonly Image _extraImage = new() { Fit = Fit.Contain };
    private readonly Label _promptText = Theme.Body().Tinted(Palette.Ink).AlignedLeft().Lines(5);
    /// <summary>
    /// Shown only for prompts that do not block, since a tap does not move a blocking one on.
    /// </summary>
    private readonly SceneObject _nextButton = Picture(PromptPictures.Continue).Sized(44, 32).Object;
    private readonly SceneObject _arrowsContainer = Group().Fill().Named("Arrows");
    private readonly SceneObject _fingerGroup;
    private readonly SceneObject _fingerVfx = Picture(PromptPictures.Ripple).Sized(128).Object;
    private readonly SceneObject _speechBubble;
    private readonly Label _speechBubbleText = Theme.Strong().Tinted(Palette.Paper);
    private readonly SceneObject _blockerContainer;
    /// <summary>
    /// Holds the rings that are drawn; the same rings are listed in the dimmer's Cutout, so both
    /// must be filled and cleared together.
    /// </summary>
    private readonly SceneObject _holesContainer = Group().Fill().Named("Holes");
    private readonly CutoutHitTest _dimmer = new();

    // The box takes the tap that reads it on, so that the tap does not also press what lies under the box.
    private HandleFtuePrompt()
    {
        _speechBubble = Theme.Pill(_speechBubbleText).Named("SpeechBubble");
        _promptContainer = Box(
                Box(Picture(Surfaces.Parchment, Fit.Stretch).Fill(), _promptText.Fill(new Insets(SpeakerSize - 40, 40, 48, 40)))
                    .Stretched(Anchor.BottomLeft, Anchor.TopRight, new Insets(60, 0, 0, 0)),
                _nextButton.At(Anchor.BottomRight, -40, 26),
                Box(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = Palette.Ink }.Fill(), _character.Fill(6))
                    .Sized(SpeakerSize).At(Anchor.Left, 0, 10),
                _speechBubble.At(Anchor.TopLeft, 40, 70),
                _extraImage.Sized(420, 300).At(Anchor.Top, 0, 320))
            .Sized(BoxWidth, BoxHeight).On(Anchor.Bottom).Named("PromptBox").Blocking();
        // The pivot lies 14.4 from the left and 6.8 below the top of the 120 by 170 box, close to
        // the ripple's offset of 14 and -10. The fingertip thus sits on the gesture point and
        // stays there while the finger scales.
        _fingerGroup = Box(Picture(PromptPictures.Finger).Fill(), _fingerVfx.On(Anchor.TopLeft, 14, -10))
            .Sized(120, 170).Pivoted(new Vector2(0.12f, 0.96f)).On(Anchor.BottomLeft).Named("Finger");
        _blockerContainer = Group(_dimmer.Fill().Named("Dimmer"), _holesContainer).Fill().Named("Blocker");
    }

    public static SceneObject Build()
    {
        var overlay = new HandleFtuePrompt();
        return Layer(950,
                overlay._blockerContainer,
                overlay._arrowsContainer,
                overlay._promptContainer,
                overlay._fingerGroup)
            .Named("TutorialPrompt").With(overlay);
    }

    /// <summary>The mark of one hole: a gold ring round a round hole, a gold frame round a square one.</summary>
    private static SceneObject Hole(Rect hole, bool rectangular)
    {
        // A round mark takes the longer side, so a 100 by 60 hole gets a ring 100 across that
        // encloses its full width.
        var side = MathF.Max(hole.Width, hole.Height);
        var mark = rectangular
            ? new Image(Surfaces.Outline) { Fit = Fit.Stretch }.Tinted(Palette.Gold).Sized(hole.Size)
            : Picture(PromptPictures.Ring, Fit.Stretch).Sized(side);
        return mark.On(Anchor.BottomLeft, hole.Center.X, hole.Center.Y).Named("Hole").Object;
    }

    /// <summary>An arrow whose tip bobs just short of the point; near the top edge it points up from below.</summary>
    private static SceneObject Arrow(Vector2 point)
    {
        // The bob counts towards the height needed: with an arrow 100 high on a screen 1920 high,
        // points above 1802 flip it.
        var flipped = point.Y + PromptPictures.Arrow.Size.Y + ArrowBobPixels > Screen.Height;
        var image = Picture(PromptPictures.Arrow).Sized(PromptPictures.Arrow.Size);
        // Turning about the bottom pivot keeps the tip at the point, and the image inside turns
        // along, so a flipped arrow bobs downwards.
        var holder = Box(image.At(Anchor.Bottom)).Sized(PromptPictures.Arrow.Size).Pivoted(Anchor.Bottom)
            .On(Anchor.BottomLeft, point.X, point.Y).Turned(flipped ? 180 : 0).Named("Arrow");
        // The offset runs from 9 up to 18, down to 0 and back to 9, so it never crosses the point
        // and the loop restarts without a jump.
        image.Progress(0.9f, t => image.Moved(0, ArrowBobPixels * (0.5f + 0.5f * MathF.Sin(t * MathF.Tau)))).Loop();
        return holder;
    }
}
