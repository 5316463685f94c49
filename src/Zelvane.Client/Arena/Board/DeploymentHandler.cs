using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Board;

/// <summary>
/// In a server match, plays a released card at once: the deploy goes to the server and a placeholder stands on the
/// board until the server's next diff replaces it.
/// </summary>
public sealed class DeploymentHandler : InjectableBehaviour
{
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private ArenaService _arena = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    protected override void OnStart() => Listen(_interaction.TryDeploy, OnTryDeploy);

    private void OnTryDeploy()
    {
        var lane = _interaction.LaneSelected;
        if (_interaction.DeployedCard is not { Length: > 0 } cardId || lane < 0 || lane >= (_layout.Get()?.LaneCount ?? 0))
            return;
        _playSfx.Dispatch(SoundID.SfxMatchCardInvocationPrep);
        Tasks.Forget(_arena.Deploy(cardId, lane));
        _deployments.Add(new Deployment
        {
            SpawnPointIndex = _player.Get()?.SpawnPointIndex ?? 0,
            LaneIndex = lane,
            CardId = cardId,
            Sorvel = _content.GetCardContent(cardId)?.Rank ?? 0,
            UID = "temp_" + cardId,
            MovementDurationMultp = 1,
            Preview = true,
        });
        _interaction.Deployed.Dispatch();
    }
}
