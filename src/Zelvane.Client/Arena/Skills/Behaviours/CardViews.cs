using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Finds a card's view on the board by its UID.</summary>
internal static class CardViews
{
    public static DisplayDeployedRarev? Find(DeploymentModel deployments, string? uid) =>
        uid is not null && deployments.DeployedNinjas.TryGetValue(uid, out var view) ? view as DisplayDeployedRarev : null;
}
