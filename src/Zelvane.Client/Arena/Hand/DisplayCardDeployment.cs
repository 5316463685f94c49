using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Arena.Hand;

/// <summary>The card under the pointer while it is dragged from the hand; letting go over a lane plays it.</summary>
public sealed class DisplayCardDeployment : InjectableBehaviour
{
    [Inject] private DeploymentInteractionModel _interaction = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;

    private readonly DisplayDeployableCard _thumbnail = new(isDraggedCard: true);
    private readonly SceneObject _target;
    private int _invocationCost;

    public DisplayCardDeployment() =>
        _target = Group(_thumbnail.Object.On(Anchor.Center).Scaled(1.1f)).Named("Dragged").Pivoted(Anchor.Center).At(Anchor.BottomLeft).Hide();

    public SceneObject Build() => Group(_target).Fill().Named("Deployment").With(this);

    public DisplayDeployableCard Thumbnail => _thumbnail;

    protected override void OnStart() => Follow(OnInteraction, _interaction.Updated);

    private void OnInteraction()
    {
        var card = _interaction.DeployedCard;
        if (card is not null && !_target.Active)
        {
            _thumbnail.ResetDrag();
            _target.AnchoredPosition = Input.PointerPosition;
        }

        _target.Active = card is not null;
        if (card is null || card == _thumbnail.CardId)
            return;
        _thumbnail.SetData(card);

        // Taken at every pick-up, so that a card never inherits the cost of the one dragged before it.
        _invocationCost = _thumbnail.InvocationCost;
    }

    protected override void OnUpdate()
    {
        if (_interaction.DeployedCard is null)
            return;
        if (Input.PointerHeld)
        {
            _target.AnchoredPosition = Input.PointerPosition;
            return;
        }

        var onLane = _interaction.LaneSelected >= 0;
        var canPay = _selectedMatch.Practice
            ? Time.RealNow - _interaction.LastDeployedAt > 1
            : _player.Get()?.Sorvel >= _invocationCost;
        try
        {
            if (onLane && canPay)
                _interaction.Deploy();
        }
        finally
        {
            // Played or not, the card goes back to the hand's keeping, also when a deploy handler failed.
            _interaction.DeployedCard = null;
            _interaction.LaneSelected = -1;
        }
    }
}
