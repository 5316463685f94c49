using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena;

/// <summary>A small card beside a group's leader, for an ally hidden behind it: its picture and its charge.</summary>
public sealed class OverlapCard : InjectableBehaviour
{
    [Inject] private PlayerModel _player = null!;

    private string? _shownCardId;
    private int _shownSorvel = int.MinValue;

    public required Image Picture { get; init; }

    public required Label Charge { get; init; }

    public required SceneObject FakeBadge { get; init; }

    public void SetData(Deployment card)
    {
        if (card.CardId != _shownCardId)
        {
            _shownCardId = card.CardId;
            Picture.Sprite = Resources.Load<Sprite>("Cards/" + card.CardId);
        }

        // Only the owner knows a disguised card's real charge; the opponent sees what the disguise shows.
        var own = card.SpawnPointIndex == (_player.Get()?.SpawnPointIndex ?? -1);
        var fake = own && card.OriginalSorvel > 0;
        FakeBadge.Active = fake;
        var sorvel = Math.Max(0, fake ? card.OriginalSorvel : card.Sorvel);
        if (sorvel != _shownSorvel)
        {
            _shownSorvel = sorvel;
            Charge.Text = ChargeText.Of(sorvel);
        }
    }

    public void SetSorvelScale(float scale) => Charge.Object.Scale = new Vector3(scale, scale, 1);
}
