/*
 * Shows the balance of the match as a two-coloured bar between two avatars. Redraw runs on
 * deployment updates, sums a weight for each side's cards, turns the difference into a target from
 * 0 to 1 and moves Value part of the way there through Show. The two glows tell which side is
 * gaining. Until the tutorial is all done, OnStart leaves the bar in the middle, without listening
 * or setting avatars.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// Who holds the board: each side's cards weighed by charge, and more the farther they have walked, tip a bar between
/// the two players' avatars.
/// </summary>
public sealed class DisplayWinningBar : InjectableBehaviour
{
    /// <summary>
    /// The lead in weight that tips the bar fully: 15 ahead for the player gives a target of 0, 15
    /// ahead for the opponent gives 1.
    /// </summary>
    public const float Threshold = 15;
    /// <summary>
    /// Multiplied by the frame time to give the share of the remaining distance covered in one
    /// redraw.
    /// </summary>
    public const float ProgressSpeed = 10;
    private const float AvatarSize = 76;

    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly Image _ownShare = new Image(FillShade.White) { Fit = Fit.Stretch, FillDirection = FillDirection.Right }.Tinted(Palette.Blue);
    private readonly Image _playerAvatar = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _opponentAvatar = Picture((Sprite?)null, Fit.Cover);
    private readonly SceneObject _opponentFillVfx = Theme.Glow(Palette.Red, 80).Glowing().On(Anchor.Right, -20, 0).Named("OpponentGain").Hide().Object;
    private readonly SceneObject _playerFillVfx = Theme.Glow(Palette.Blue, 80).Glowing().On(Anchor.Left, 20, 0).Named("PlayerGain").Hide().Object;

    /// <summary>0 when the player holds the board, 1 when the opponent does.</summary>
    public float Value { get; private set; } = 0.5f;

    public bool PlayerGaining => _playerFillVfx.Active;

    public bool OpponentGaining => _opponentFillVfx.Active;

    public SceneObject Build(float width) =>
        Row(Space.Small,
                Avatar(_playerAvatar, Palette.Blue),
                Box(
                        Box(
                                new Solid(Palette.Red) { CornerRadius = 12 }.Fill(),
                                _ownShare.Fill(),
                                new Solid(Palette.Paper) { CornerRadius = 2 }.Sized(4, 34).On(Anchor.Center))
                            .Fill().Named("Shares").With(new Flattened()),
                        _playerFillVfx, _opponentFillVfx)
                    .Sized(width, 24).Named("Balance"),
                Avatar(_opponentAvatar, Palette.Red))
            .Across(Align.Center).Named("WinningBar").With(this);

    protected override void OnStart()
    {
        Show(0.5f);
        if (!_ftue.IsAllDone())
            return;
        Listen(_deployments.Updated, Redraw);
        SetAvatars();
    }

    public void Redraw()
    {
        // Without player data this is -1, which matches no valid spawn point, so cards at valid
        // ones weigh for the opponent.
        var own = _player.Get()?.SpawnPointIndex ?? -1;
        var (ownWeight, oppWeight) = (0f, 0f);
        foreach (var card in _deployments.Get())
        {
            if (card.Preview)
                continue;
            // Each cell walked adds 7.5 percent, compounded: a card of 4 energy weighs 4 at its
            // start and about 8.2 ten cells on.
            var weight = card.Sorvel * MathF.Pow(1.075f, CellsWalked(card));
            if (card.SpawnPointIndex == own)
                ownWeight += weight;
            else
                oppWeight += weight;
        }

        // Equal weights give 0.5. With 10 for the player and 4 for the opponent it is (4 - 10 +
        // 15) / 30 = 0.3, on the player's side.
        var target = Math.Clamp((oppWeight - ownWeight + Threshold) / (2 * Threshold), 0, 1);
        // A side glows only when the target lies in its half and is still moving its way, so a
        // recovery from 0.2 to 0.4 lights neither. This has to be read before Show changes Value.
        _opponentFillVfx.Active = target >= 0.5f && target > Value;
        _playerFillVfx.Active = target < 0.5f && target < Value;
        // A frame of 0.02 seconds covers a fifth of the gap. The clamp keeps a long frame from
        // overshooting the target.
        Show(Value + (target - Value) * Math.Clamp(Time.Delta * ProgressSpeed, 0, 1));
    }

    /// <summary>How far a card stands from the cell its owner deploys to on its lane.</summary>
    private int CellsWalked(Zelvane.Core.Records.Match.Deployment card)
    {
        // A missing layout or an index out of range counts as no distance, so the card weighs just
        // its energy.
        if (_layout.Get()?.SpawnPoints is not { } spawns || card.SpawnPointIndex < 0 || card.SpawnPointIndex >= spawns.Length ||
            spawns[card.SpawnPointIndex].Deployments is not { } starts || card.LaneIndex < 0 || card.LaneIndex >= starts.Length)
            return 0;
        var start = _layout.GetLaneAndCellIndex(starts[card.LaneIndex].X, starts[card.LaneIndex].Y).Cell;
        // The absolute difference counts the same whichever way the cell indexes run for the
        // card's owner.
        return Math.Abs(card.CellIndex - start);
    }

    private void Show(float value)
    {
        Value = value;
        // The blue share lies over a full red bar, so it is the complement of Value.
        _ownShare.FillAmount = 1 - value;
    }

    private void SetAvatars()
    {
        _playerAvatar.Sprite = AvatarPictures.Named(_account.Get()?.AvatarUrl);
        // The opponent's picture is left to a component of its own, which can look again when the
        // record arrives late.
        Object.Attach(new OpponentAvatar(_opponentAvatar));
    }

    private static SceneObject Avatar(Image picture, Color ring) =>
        Box(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = ring }.Fill(), picture.Fill(5)).Sized(AvatarSize).With(new Flattened());
}
