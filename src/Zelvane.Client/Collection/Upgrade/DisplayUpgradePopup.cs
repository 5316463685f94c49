using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Upgrade;

/// <summary>
/// The celebration of an upgrade: light and sparks as the card turns, then the skill as it was and as it is now, and a
/// way on. The card can be tilted by dragging.
/// </summary>
public sealed class DisplayUpgradePopup : InjectableBehaviour, IPopup
{
    public const float DisableDelay = 2.5f;

    [Inject] private ContentModel _content = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private HidePopups _hidePopups = null!;

    private readonly DisplayLayeredCard _layeredCard = new();
    private readonly Label _oldDescription = Theme.Body().AlignedLeft();
    private readonly Label _newDescription = Theme.Body().AlignedLeft();
    private readonly SceneObject _card;
    private readonly SceneObject _background = new Solid(Palette.Ink.WithAlpha(0.7f)).Fill().Named("Flare").Object;
    private readonly ParticleSystem _sparks = new(200)
    {
        RatePerSecond = 0,
        LifetimeSeconds = 1.6f,
        SpreadDegrees = 180,
        Speed = 520,
        Radius = 200,
        StartColor = Palette.Gold,
        EndColor = Palette.Paper.WithAlpha(0),
        StartSize = 24,
        EndSize = 3,
    };

    private readonly SceneObject[] _vfx;
    private readonly SceneObject _title = Theme.Banner("Upgraded!").TextSize(110).Tinted(Palette.Gold).Object.Named("UpgradedTitle");
    private readonly SceneObject _descriptionContainer;
    private readonly SceneObject _nextButton;
    private readonly DragRotate _dragRotate;
    private readonly CardUpgradeRotationTween _turn = new();

    /// <summary>
    /// What the upgrade turn moves; the card inside stays free to be tilted by a drag, and to scale in. The turn ends
    /// leaning, so the room kept for it is taller than the card, and it sits high in that room, clear of the skill texts.
    /// </summary>
    private readonly SceneObject _turning;
    private string? _id;

    private DisplayUpgradePopup()
    {
        _card = _layeredCard.Object.Sized(480, 672);
        _dragRotate = new DragRotate(_card);
        _turning = Group(_card.On(Anchor.Center)).Sized(480, 672).On(Anchor.Center, 0, 80).Named("UpgradeTurn").With(_turn);
        _vfx = [Theme.Glow(Palette.Gold, 1300).Object.Named("UpgradeGlow"), _sparks.Object];
        _descriptionContainer = Theme.Well(Column(Space.Medium, _oldDescription.Object, Theme.Rule(), _newDescription.Object)).Wide(920);
        _nextButton = Theme.MainButton("Continue", () => _hidePopups.Dispatch()).Named("UpgradeContinue").Object;
    }

    public static SceneObject Build()
    {
        var popup = new DisplayUpgradePopup();
        return Group(
                Theme.Scrim(0.85f),
                popup._background,
                Group(popup._vfx).On(Anchor.Center, 0, 380),
                Column(Space.Large, popup._title.Tall(140), Group(popup._turning).Sized(560, 920), popup._descriptionContainer, popup._nextButton.Wide(600))
                    .Along(Align.Center).On(Anchor.Center, 0, 0))
            .Fill().Named("UpgradeResult").With(popup, popup._dragRotate);
    }

    /// <exception cref="InvalidCastException">The payload is not a card id.</exception>
    public void SetData(object data)
    {
        _id = (string)data;
        if (_content.GetCardContent(_id) is not { } card)
            return;
        (_oldDescription.Markup, _newDescription.Markup) = UpgradeSkillTexts.Of(_content, card);
        _layeredCard.SetData(_id, frameOnly: false, null);
        _dragRotate.Show();
    }

    protected override void OnEnable()
    {
        _playSfx.Dispatch(SoundID.SfxMacroUpgradeCard);
        _title.Hide();
        _descriptionContainer.Hide();
        _nextButton.Hide();
        _background.Show();
        foreach (var effect in _vfx)
        {
            effect.Hide();
            effect.Show();
        }

        _sparks.Clear();
        _sparks.Burst(160);
        _turn.PlayUpgradeAnimation();
        StopRoutines();
        After(DisableDelay, () =>
        {
            _background.FadeTo(0, 0.3f).OnComplete(() => _background.Hide());
            foreach (var shown in (ReadOnlySpan<SceneObject>)[_title, _descriptionContainer, _nextButton])
                shown.Faded(0).Show().FadeTo(1, 0.3f);
        });
    }
}
