using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Profile;

/// <summary>A panel laid over a profile while the player picks something for it: a picture, a card.</summary>
public static class ProfileOverlay
{
    private const float EaseSeconds = 0.18f;

    /// <summary>Shows a panel of a profile, fading it in so that it never just appears.</summary>
    public static void Open(SceneObject panel)
    {
        panel.KillTweens().Show().Faded(0);
        panel.FadeTo(1, EaseSeconds).Ease(Ease.OutCubic);
    }

    public static SceneObject Build(string title, Action onClose, Node content) =>
        Theme.Panel(Column(Space.Medium,
                Row(Space.Medium, Theme.Heading(title).AlignedLeft().Object.Growing(), Theme.IconButton("Back", onClose, size: 72)
                    .With(new InteractableClickAudio(SoundID.SfxMacroNavigationClose))),
                content).Across(Align.Stretch).Fill())
            .Fill().Blocking().Hide();
}
