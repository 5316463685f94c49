using System.Globalization;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>What a prize shows: the icon of its kind with its count, or, for a card, the card itself.</summary>
public static class RewardFace
{
    public static void Show(Reward reward, Image icon, Image card, Label count)
    {
        var isCard = reward.Type == RewardType.Card && !string.IsNullOrEmpty(reward.Payload);
        icon.Sprite = GameLibraries.Current.Rewards.GetIcon(reward.Type);
        card.Sprite = isCard ? Resources.Load<Sprite>("Cards/" + reward.Payload) : null;
        count.Text = string.Create(CultureInfo.InvariantCulture, $"x{reward.Count}");
        icon.Object.Show(!isCard);
        card.Object.Show(isCard);
        count.Object.Show(!isCard);
    }
}
