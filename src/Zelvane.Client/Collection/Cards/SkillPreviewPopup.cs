using Zelvane.Client.Collection.Keywords;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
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

    private readonly Label _title = Theme.Title().TextSize(54);
    private readonly Label _skillDescription = Theme.Body().AlignedLeft();
    private readonly Label _keywordText = Theme.Body().TextSize(30).AlignedLeft();
    private string? _cardId;

    /// <summary>The demonstration's match, on the popup's object so that it ends with the popup.</summary>
    public PreviewMatchRunner Runner { get; } = new();

    /// <summary>Where the demonstration's board is drawn.</summary>
    public SceneObject BoardSlot { get; } = Theme.Well().Named("Board");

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
        return Group(
                Theme.Scrim(),
                Theme.Popup(_title, onClose, BoardSlot.Tall(760), _skillDescription.Object).On(Anchor.Center),
                tooltip)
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
        Runner.Initialise(_cardId!, skill.PreviewSetup, skill.PreviewDeployments).Forget();
    }
}
