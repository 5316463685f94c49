/*
 * Draws the options as rows inside a hidden window and turns clicks into calls on each entry's
 * delegates. Build wires the window once; Show opens it and fills the list through Redraw, which
 * picks a control for each entry by its kind. Controls pass their edits through Changed, which
 * applies them and schedules another Redraw while the window is still open. Rows are thrown away
 * on each redraw, so they hold no lasting state.
 */
using System.Globalization;

namespace Zelvane.Client.DevTools;

/// <summary>
/// The developers' panel: every debug option as a plain generated list, by category. Values are read afresh each time
/// the panel shows and after each change.
/// </summary>
public sealed class DebugPanel : Component
{
    private readonly SceneObject _list = Column(Space.Small).Across(Align.Stretch).Named("Debug options");
    private SceneObject _window = null!;
    private ScrollView _scroll = null!;
    private DebugOptions _options = null!;
    private Action? _reportBug;

    public bool IsVisible => _window.Active;

    public DebugOptions Options => _options;

    /// <param name="reportBug">Opens the bug report, which the panel offers at its top.</param>
    public static DebugPanel Build(Action reportBug)
    {
        // The panel comes first because the options need its Hide as their callback; that callback
        // works only once the window below is assigned.
        var panel = new DebugPanel { _reportBug = reportBug };
        panel._options = new DebugOptions(panel.Hide);
        panel._scroll = Scroll(panel._list);
        panel._window = Group(
                Theme.Scrim(),
                Theme.Popup("Debug", panel.Hide,
                        Theme.Button("Report a bug", panel.ReportBug, Tone.Violet),
                        panel._scroll.Tall(1300))
                    .On(Anchor.Center))
            .Fill().Named("DebugPanel");
        panel._window.Hide();
        Group(panel._window).Fill().Named("DebugPanelRoot").With(panel);
        return panel;
    }

    /// <summary>Opens at the top, with the account's information first.</summary>
    public void Show()
    {
        _window.Show();
        _scroll.Offset = 0;
        Redraw();
    }

    public void Hide() => _window.Hide();

    private void ReportBug()
    {
        Hide();
        _reportBug?.Invoke();
    }

    private void Redraw()
    {
        foreach (var row in _list.Children)
            row.Destroy();
        var category = "";
        foreach (var entry in _options.Entries)
        {
            if (entry.Category != category)
            {
                category = entry.Category;
                _list.Add(Theme.Section(category));
            }

            _list.Add(Row(entry));
        }
    }

    /// <summary>
    /// The kind decides which delegates must be set: each is called without a null check, so
    /// entries should come from the matching factory of DebugEntry.
    /// </summary>
    private Node Row(DebugEntry entry) => entry.Kind switch
    {
        DebugEntryKind.Value => Theme.ListRow(Theme.Strong(entry.Name), Theme.Caption(entry.Read!()).AlignedLeft().Growing()),
        DebugEntryKind.Action => Theme.SmallButton(entry.Name, () => Changed(entry.Run!), Tone.Quiet),
        DebugEntryKind.Switch => SwitchRow(entry),
        DebugEntryKind.Number => NumberRow(entry),
        _ => ChoiceRow(entry),
    };

    private Toggle SwitchRow(DebugEntry entry)
    {
        var toggle = Theme.Switch(entry.Name);
        toggle.SetQuietly(entry.IsOn!());
        return toggle.OnChanged(isOn => Changed(() => entry.SetOn!(isOn)));
    }

    /// <summary>
    /// Both buttons step from the value read when the row was drawn, so the next step needs a
    /// redraw. With CardSize at 1.9 and step 0.1, up sets 2, and another press stays at 2.
    /// </summary>
    private SceneObject NumberRow(DebugEntry entry)
    {
        var value = entry.Get!();
        var shown = entry.Step < 1 ? value.ToString("0.0", CultureInfo.InvariantCulture) : value.ToString("0", CultureInfo.InvariantCulture);
        return Theme.ListRow(
            Theme.Strong(entry.Name).AlignedLeft().Growing(),
            Theme.IconButton("Back", () => Changed(() => entry.Set!(Math.Max(entry.Min, value - entry.Step))), size: 76).Named(entry.Name + " down"),
            Theme.Number(shown).Wide(110),
            Theme.IconButton("Back", () => Changed(() => entry.Set!(Math.Min(entry.Max, value + entry.Step))), size: 76).Turned(180)
                .Named(entry.Name + " up"));
    }

    private SceneObject ChoiceRow(DebugEntry entry)
    {
        var group = new ToggleGroup();
        var chips = new List<Node> { Theme.Strong(entry.Name).AlignedLeft().Growing() };
        for (var i = 0; i < entry.Choices.Count; i++)
        {
            // Each chip needs its own copy: the handlers run after the loop, when i already equals
            // the number of choices.
            var choice = i;
            var chip = Theme.Chip(entry.Choices[i]).In(group);
            chip.SetQuietly(MathF.Round(entry.Get!()) == choice);
            chips.Add(chip.OnChanged(isOn =>
            {
                // Only the chip switched on writes; one switched off must not set its own choice.
                if (isOn)
                    Changed(() => entry.Set!(choice));
            }));
        }

        return Theme.ListRow(chips);
    }

    /// <summary>Does the change, then shows every value again, unless the change put the panel away.</summary>
    private void Changed(Action change)
    {
        change();
        // Redraw destroys the very control whose handler is running, so it is scheduled rather
        // than called here.
        if (IsVisible)
            After(0, Redraw);
    }
}
