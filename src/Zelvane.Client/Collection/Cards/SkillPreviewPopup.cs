using Zelvane.Client.Arena.Board;
using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Simulation;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// Plays a card's skill on a small board of its own, over and over, with the skill's text beneath, whose keywords
/// explain themselves when tapped.
/// </summary>
public sealed class SkillPreviewPopup : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private ArenaService _arenaService = null!;

    private readonly Label _title = Theme.Title().TextSize(54);
    private readonly Label _skillDescription = Theme.Body().AlignedLeft();
    private readonly Label _keywordText = Theme.Body().TextSize(30).AlignedLeft();
    private string? _cardId;

    /// <summary>The demonstration's match, on the popup's object so that it ends with the popup.</summary>
    public PreviewMatchRunner Runner { get; } = new();

    /// <summary>Where the demonstration's board is drawn.</summary>
    public SceneObject BoardSlot { get; } = Theme.Well().Named("Board");

    /// <summary>The match's own board, drawn small: it shows what the demonstration puts in the match models.</summary>
    private readonly ArenaBoard _board = new();

    public SceneObject Build(Action? onClose = null)
    {
        var tooltip = Theme.On(Surfaces.Raised, Space.Medium, Column(0, _keywordText.Object.Wide(560))).Named("KeywordTooltip")
            .Pivoted(Anchor.Bottom).Hide();
        _skillDescription.Object.With(new RegisterSceneObjectReference(SceneObjectRef.SkillPreviewInfo), new SkillKeywordClickHandler
        {
            Text = _skillDescription,
            TooltipText = _keywordText,
            TooltipContainer = tooltip,
            CardId = () => _cardId,
        });
        BoardSlot.Holding(
            new SceneObject("Sky and pond").With(new Image(BoardScenery.Backdrop) { Fit = Fit.Cover }).Fill(),
            new SceneObject("Board view").With(new CameraView(_board.Camera)).Fill());
        return Group(
                Theme.Scrim(),
                Theme.Popup(_title, onClose, BoardSlot.Tall(760), _skillDescription.Object).On(Anchor.Center),
                tooltip,
                new SceneObject("PreviewBoard").With(new WorldSpace()).Holding(
                    _board.Rig.Build(),
                    new SceneObject("Moonlight").With(new Light { Color = Color.Hex(0xdcd6ff), Intensity = 1.05f }).Turned(50, 20, 0),
                    _board.Arena.Object.Holding(_board.Arena.CellContainer),
                    _board.Cards.Object,
                    _board.Preview.Object))
            .Fill().Named("SkillPreview").With(this, Runner);
    }

    /// <summary>Opened by the popup manager with the card's id.</summary>
    public void SetData(object data)
    {
        _cardId = data as string;
        if (_content.GetCardContent(_cardId) is not { } card || _content.GetNewSkill(card, _user.Get()) is not { } skill)
            return;

        _title.Text = skill.Name;
        _skillDescription.Markup = skill.Description ?? "";
        // Before the first match of a run the board's cells are not loaded yet, and the demonstration waits for them.
        _arenaService.LoadArenaCells().Forget();
        Runner.Initialise(_cardId!, skill.PreviewSetup, skill.PreviewDeployments).Forget();
    }
}
