/*
 * Draws one prize as a square tile, used both for a tier's entry prizes and for the steps along
 * its track. Build lays out the parts, SetData hands the icon, card and count to RewardFace, and
 * SetState sets the marks separately, so callers that reuse a tile call both.
 */
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>A prize on the ladder: its icon and count, ticked once reached, and padlocked while its tier is still ahead.</summary>
public sealed class DisplayLadderReward : Component
{
    private readonly Image _icon = Picture((Sprite?)null);
    private readonly Image _card = Picture((Sprite?)null);
    private readonly Label _count = Theme.Number().TextSize(34);
    private readonly SceneObject _claimed = Theme.Icon("Check", 52).Tinted(Palette.Gold).Object.Named("Claimed");
    private readonly SceneObject _lock = Theme.Icon("Lock", 44).Tinted(Palette.Mist).Object.Named("Lock");

    public Reward? Reward { get; private set; }

    public bool IsClaimed => _claimed.Active;

    public bool IsLocked => _lock.Active;

    /// <summary>
    /// Disc, icon and card scale with the size, while offsets, count text and marks stay fixed: at
    /// 110 the icon is 66 wide and the card 66 by 92.4.
    /// </summary>
    public static DisplayLadderReward Build(float size = 130)
    {
        var tile = new DisplayLadderReward();
        Box(
                Picture(Surfaces.Disc).Tinted(Palette.Ink.WithAlpha(0.7f)).Sized(size * 0.92f).On(Anchor.Center),
                tile._icon.Sized(size * 0.6f).On(Anchor.Center, 0, 10),
                tile._card.Sized(size * 0.6f, size * 0.84f).On(Anchor.Center),
                tile._count.On(Anchor.Bottom, 0, 0),
                tile._claimed.On(Anchor.TopRight, 6, 6),
                tile._lock.On(Anchor.TopLeft, -4, 4))
            .Sized(size).Named("LadderReward").With(tile);
        return tile;
    }

    public void SetData(Reward reward)
    {
        Reward = reward;
        RewardFace.Show(reward, _icon, _card, _count);
    }

    /// <summary>
    /// The two flags are independent, and only the icon turns grey when locked, not the card.
    /// </summary>
    public void SetState(bool claimed, bool locked)
    {
        _claimed.Show(claimed);
        _lock.Show(locked);
        _icon.Greyscale = locked;
    }
}
