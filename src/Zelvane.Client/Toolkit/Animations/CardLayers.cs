namespace Zelvane.Client.Toolkit;

/// <summary>
/// The stacked layers of a card, each drawn in its own order. While the card turns its back to the viewer the order
/// is reversed, so that the back shows over the face.
/// </summary>
internal sealed class CardLayers
{
    private readonly SceneObject _card;
    private readonly List<Sorting> _sortings = [];

    public CardLayers(SceneObject card)
    {
        _card = card;
        for (var i = 0; i < card.Children.Count; i++)
        {
            var child = card.Children[i];
            var sorting = child.Get<Sorting>() ?? child.Object.Attach(new Sorting());
            sorting.Order = i;
            _sortings.Add(sorting);
        }
    }

    public bool IsInverted { get; private set; }

    /// <summary>Whether a card turned this way shows its back: its y angle lies strictly between 90 and 270 degrees.</summary>
    public static bool ShowsBack(Quaternion worldRotation)
    {
        var y = worldRotation.ToAngles().Y % 360;
        if (y < 0)
            y += 360;
        return y is > 90 and < 270;
    }

    public void Set(bool invert)
    {
        var count = _sortings.Count;
        for (var i = 0; i < count; i++)
        {
            var order = invert ? count - 1 - i : i;
            _sortings[i].Order = order;
            if (i < _card.Children.Count)
                _card.Children[i].SiblingIndex = order;
        }

        IsInverted = invert;
    }

    /// <summary>Runs on every step of the card's motion.</summary>
    public void FollowFacing()
    {
        var showsBack = ShowsBack(_card.WorldRotation);
        if (showsBack != IsInverted)
            Set(showsBack);
    }
}
