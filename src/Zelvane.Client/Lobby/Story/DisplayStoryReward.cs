/*
 * Makes a square prize tile in which an icon, a card picture and a count share one box over a
 * glow, and leaves it to RewardFace to fill the three from a reward. Build returns a finished
 * tile; a holder that keeps its component can call SetData again to change the prize.
 */
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

/// <summary>One prize of a story match: its kind's icon and count, or the card itself, marked when it comes only with the first win.</summary>
public sealed class DisplayStoryReward : Component
{
    private readonly Image _icon = Picture((Sprite?)null);
    private readonly Image _card = Picture((Sprite?)null);
    private readonly Label _count = Theme.Number().TextSize(36);
    private readonly SceneObject _firstTimeLabel = Theme.Badge(Theme.Strong("First win").TextSize(24).Tinted(Palette.Ink), Palette.Gold);

    public Reward? Reward { get; private set; }

    /// <summary>
    /// The pictures scale with the size: 150 gives an icon 93 square and a card 93 by 129. The
    /// offsets and text sizes are fixed, so they weigh more in a small tile.
    /// </summary>
    public static SceneObject Build(Reward reward, bool firstTime, float size = 150)
    {
        var tile = new DisplayStoryReward();
        var built = Box(
                Theme.Glow((firstTime ? Palette.Gold : Palette.Violet).WithAlpha(0.35f), size),
                tile._icon.Sized(size * 0.62f).On(Anchor.Center, 0, 14),
                tile._card.Sized(size * 0.62f, size * 0.86f).On(Anchor.Center, 0, 6),
                tile._count.On(Anchor.Bottom, 0, 2),
                tile._firstTimeLabel.On(Anchor.Top, 0, 4))
            .Sized(size).Named("Reward").With(tile);
        tile.SetData(reward);
        tile.SetFirstTime(firstTime);
        return built;
    }

    public void SetData(Reward reward)
    {
        Reward = reward;
        RewardFace.Show(reward, _icon, _card, _count);
    }

    /// <summary>
    /// Switches the badge only; the glow's colour was chosen in Build and stays as it was.
    /// </summary>
    public void SetFirstTime(bool firstTime) => _firstTimeLabel.Show(firstTime);
}
