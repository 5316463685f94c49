using System.Globalization;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Toolkit;

/// <summary>One prize in a row of prizes: the icon of its kind with a count, or the card itself for a card reward.</summary>
public class DisplayReward : Component
{
    public const float Size = 200;

    /// <summary>A handful of sparks for each system the row carries, each time the row is played.</summary>
    private const int SparksPerPlay = 24;

    private readonly Image _icon = Picture((Sprite?)null).Sized(Size * 0.7f);
    private readonly Label _count = Theme.Number().TextSize(44);
    private readonly Image _card = Picture((Sprite?)null).Sized(Size * 0.72f, Size);

    public Reward? Reward { get; private set; }

    public static SceneObject Build(Reward reward, float size = Size)
    {
        var row = new DisplayReward();
        var built = Box(
                Theme.Glow(Palette.Gold.WithAlpha(0.3f), size),
                row._icon.On(Anchor.Center, 0, 16),
                row._card.On(Anchor.Center),
                row._count.On(Anchor.Bottom, 0, 8))
            .Sized(size).Named("Reward").With(row);
        row.SetData(reward);
        return built;
    }

    /// <summary>Sets off afresh every spark that the row's screen gave it, hidden ones too.</summary>
    public void PlayParticleEffects()
    {
        foreach (var sparks in Object.GetAllBelow<ParticleSystem>())
        {
            sparks.Clear();
            sparks.Object.Active = true;
            sparks.Burst(SparksPerPlay);
        }
    }

    public virtual void SetData(Reward reward)
    {
        Reward = reward;
        _icon.Sprite = GameLibraries.Current.Rewards.GetIcon(reward.Type);
        _count.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", reward.Count);
        var isCard = reward.Type == RewardType.Card && !string.IsNullOrEmpty(reward.Payload);
        _card.Object.Active = isCard;
        if (isCard)
            _card.Sprite = Resources.Load<Sprite>("Cards/" + reward.Payload);
        _icon.Object.Active = _count.Object.Active = !isCard;
    }
}
