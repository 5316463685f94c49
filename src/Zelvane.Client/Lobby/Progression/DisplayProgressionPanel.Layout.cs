/*
 * Lays out the rank panel: a bar that stays on the page, and a details box that starts hidden
 * beneath it. The constructor composes the details from the fields, and Build adds the face, the
 * closing behaviour and the scene reference. The labels, bars and containers made here get their
 * content from Redraw, and a tap on the face runs Toggle.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Progression;

public sealed partial class DisplayProgressionPanel
{
    private readonly Label _title = Theme.Heading().AlignedLeft();
    /// <summary>
    /// Starts without a sprite; ShowIcon loads one by the milestone's name and hides the image when
    /// there is none.
    /// </summary>
    private readonly Image _icon = Picture((Sprite?)null).Sized(128);
    private readonly Label _nextTitle = Theme.Caption().Lines(1).AlignedLeft().Tinted(Palette.Mist);
    /// <summary>
    /// Redraw gives this bar and the one in the details the same value, the share of the next
    /// rank's objectives that are met: 2 of 3 fills both to two thirds.
    /// </summary>
    private readonly ProgressBar _objectiveProgressBar = Theme.Bar(Tone.Green, 26);
    private readonly SceneObject _tooltip;
    private readonly Label _panelNextTitle = Theme.Heading().AlignedLeft().Tinted(DisplayProgressionMilestone.InProgressColor);
    private readonly Image _nextIcon = Picture((Sprite?)null).Sized(96);
    private readonly SceneObject _rewardContainer = Row(Space.Small).Named("Rewards");
    private readonly ProgressBar _panelObjectiveProgressBar = Theme.Bar(Tone.Green, 30);
    private readonly Label _panelObjectiveProgressValue = Theme.Number().TextSize(36);
    private readonly SceneObject _objectiveContainer = Column(Space.Small).Named("Objectives");

    private DisplayProgressionPanel()
    {
        _tooltip = Theme.On(Surfaces.Panel, 32,
                Column(Space.Medium,
                    Row(Space.Medium, _nextIcon, Column(Space.Tiny, Theme.Caption("Next rank").Tinted(Palette.Mist).Object, _panelNextTitle.Object)
                        .Across(Align.Start).Growing()),
                    Row(Space.Medium, _panelObjectiveProgressBar.Wide(700), _panelObjectiveProgressValue.Object),
                    _objectiveContainer,
                    Theme.Caption("Rewards").Tinted(Palette.Mist).Object,
                    _rewardContainer).Across(Align.Start))
            .Wide(900).Named("RankDetails").Blocking();
    }

    /// <summary>The rank bar of the progress page, with the way to the whole ladder; its details open beneath it.</summary>
    public static SceneObject Build()
    {
        var panel = new DisplayProgressionPanel();
        var face = Theme.On(Surfaces.Panel, new Insets(Space.Medium, Space.Small),
                Row(Space.Medium,
                    panel._icon,
                    Column(Space.Tiny, panel._title.Object, panel._nextTitle.Object, panel._objectiveProgressBar.Wide(420)).Across(Align.Start).Growing(),
                    LevelGate.Around(Theme.SmallButton("Ranks").With(new PopupCTA(PopupType.PlayerProgression)))))
            .Clickable(panel.Toggle).Named("Rank").Fill();
        // Toggle closes the details through this component and expects to find it, so it must stay
        // on the tooltip. The face is passed as opener because its own tap already opens and
        // closes them.
        panel._tooltip.With(new CloseOnClickOutside(opener: face.Object));
        return Box(face, panel._tooltip.On(Anchor.Bottom, 0, -Space.Small).Pivoted(Anchor.Top).Hide())
            .Tall(200).Named("RankPanel")
            .With(panel, new RegisterSceneObjectReference(SceneObjectRef.PlayerProgressionPanel));
    }
}
