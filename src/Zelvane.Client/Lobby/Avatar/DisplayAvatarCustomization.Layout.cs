/*
 * Builds the avatar screen's widgets once, in the constructor, and wires each one to the handlers
 * in the class's other half. A tab toggle refills the slot grid, a slot opens the selector over
 * that grid, and a choice there goes into the customization model. The selector and the slots
 * share one box, so opening the selector needs no change to the rest of the column. Which tab and
 * build are lit is not decided here but each time the screen is enabled.
 */
using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Lobby.Avatar;

public sealed partial class DisplayAvatarCustomization
{
    /// <summary>
    /// The position of a name is cast to CustomizationTab when its tab is toggled, so the order
    /// must follow that enum: "Clothes" at 1 opens CustomizationTab.Clothes.
    /// </summary>
    private static readonly string[] TabNames = ["Avatar", "Clothes", "Background"];

    private readonly ToggleGroup _tabGroup = new();
    private readonly Toggle[] _tabs;
    private readonly SceneObject _slotsContainer = Grid(4, Space.Small).Named("Groups");
    private readonly SceneObject _selectorContainer = Grid(4, Space.Small).Named("Items");
    private readonly SceneObject _selector;
    private readonly ScrollView _selectorScroll;
    private readonly Label _selectorTitle = Theme.Heading();
    private readonly Label _playerName = Theme.Heading();
    private readonly SceneObject _bodyTypes;
    private readonly Dictionary<BodyTypes, Toggle> _bodyTypeChips = [];
    private readonly Display3DAvatar _avatar;

    private DisplayAvatarCustomization(Action onDone)
    {
        _tabs = Array.ConvertAll(TabNames, name => Theme.Tab(name, _tabGroup, 90));
        for (var i = 0; i < _tabs.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a callback holding i itself would
            // pass 3 for every tab once the loop had ended.
            var index = i;
            _tabs[i].OnChanged(isOn => OnTabToggled(index, isOn));
        }

        var bodies = new List<SceneObject> { Theme.Caption("Build").Object };
        var builds = new ToggleGroup();
        foreach (var (type, (name, _)) in AvatarCustomizationLibrary.BodyTypeMappings)
        {
            // A chip being switched off is ignored; only the one switched on writes its build to
            // the model.
            var chip = Theme.Chip(name).In(builds).OnChanged(isOn =>
            {
                if (isOn)
                    SetBodyType(type);
            });
            // Kept by type so that enabling the screen can light the chip of the loaded build;
            // that lookup throws for a type without a chip.
            _bodyTypeChips[type] = chip;
            bodies.Add(chip.Named("Body " + name).Object.Growing());
        }

        _bodyTypes = Row(Space.Small, bodies).Along(Align.Center).Named("BodyTypes");

        (var view, _avatar) = Display3DAvatar.Build();
        _selectorScroll = Scroll(_selectorContainer);
        _selector = Theme.Panel(Column(Space.Small,
                    Row(Space.Medium, _selectorTitle.AlignedLeft().Object.Growing(), Theme.SmallButton("Confirm", ConfirmItem, Tone.Gold)),
                    _selectorScroll.Growing())
                .Across(Align.Stretch).Fill())
            .Fill().Blocking().Named("Selector").Hide();
        _content = Column(Space.Small,
                Row(Space.Medium, _playerName.AlignedLeft().Object.With(new DisplayUsername(_playerName)).Growing(), Theme.Caption("Drag to turn").Tinted(Palette.Mist)),
                view.Tall(700),
                Row(Space.Small, _tabs),
                _bodyTypes,
                Box(Scroll(_slotsContainer).Fill(), _selector).Growing(),
                Theme.MainButton("Done", () =>
                {
                    // Must run before onDone: it closes the selector and starts the save if
                    // something changed. The save is not awaited, so the screen is left at once,
                    // whether or not it has succeeded.
                    ExitCustomization();
                    onDone();
                }, 110).Named("Done"))
            .Across(Align.Stretch);
    }

    private readonly SceneObject _content;

    /// <summary>The screen, as a panel of the profile; <paramref name="onDone"/> leaves it after the avatar is saved.</summary>
    public static SceneObject Build(Action onDone)
    {
        var screen = new DisplayAvatarCustomization(onDone);
        return screen._content.With(screen);
    }
}
