/*
 * Chooses the key and direction by which the collection is ordered. A click on a chip goes to
 * SetSorting, which writes only to CollectionFilterModel; the model's Updated signal then runs
 * Redraw, which lights the chosen chip and sets its arrow. Build makes one chip for each row of
 * s_keys and records it in the list Redraw walks, so a new row needs no other change here.
 */
using Zelvane.Client.Model.Collection;

namespace Zelvane.Client.Collection.Filters;

/// <summary>The sorting panel: three keys, the chosen one lit with an arrow for its direction; choosing it again turns it round.</summary>
public sealed class DisplayCollectionSorting : InjectableBehaviour
{
    private static readonly (string Text, FilterOrderProperty Key)[] s_keys =
    [
        ("Number", FilterOrderProperty.CardId), ("Charge", FilterOrderProperty.Sorvel), ("Cost", FilterOrderProperty.EnergyCost),
    ];

    [Inject] private CollectionFilterModel _model = null!;

    private readonly List<(Toggle Button, Label Arrow, FilterOrderProperty Key)> _buttons = [];

    public static SceneObject Build()
    {
        var sorting = new DisplayCollectionSorting();
        var row = Row(Space.Small);
        foreach (var (text, key) in s_keys)
        {
            var arrow = Theme.Strong().TextSize(30).Tinted(Palette.Gold);
            // The arrow has a fixed width, so the text keeps its place when the arrow goes blank.
            var chip = Theme.Chip(Row(Space.Tiny, Theme.Strong(text).TextSize(30), arrow.Object.Wide(40)).Along(Align.Center))
                .Named(text).Growing().OnClick(() => sorting.SetSorting(key));
            sorting._buttons.Add((chip, arrow, key));
            row.Add(chip);
        }

        return Theme.Panel(Column(Space.Medium, Theme.Caption("Sort by").Lines(1).AlignedLeft(), row))
            .Blocking().Named("SortPanel").With(sorting);
    }

    public void SetSorting(FilterOrderProperty key)
    {
        // From Cost ascending, choosing Cost gives Cost descending; choosing Charge after that
        // gives Charge ascending.
        if (_model.OrderProperty == key)
        {
            _model.SetOrder(_model.Order == FilterOrder.Descending ? FilterOrder.Ascending : FilterOrder.Descending);
            return;
        }

        _model.SetOrderProperty(key);
        // A newly chosen key does not inherit the direction of the last one.
        _model.SetOrder(FilterOrder.Ascending);
    }

    protected override void OnStart() => Follow(Redraw, _model.Updated);

    private void Redraw()
    {
        foreach (var (button, arrow, key) in _buttons)
        {
            var chosen = _model.OrderProperty == key;
            button.SetQuietly(chosen);
            // Chips that are not chosen get a blank arrow, which also clears the one left from an
            // earlier choice.
            arrow.Text = !chosen ? "" : _model.Order == FilterOrder.Descending ? "▼" : "▲";
        }
    }
}
