using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Collection.Legends;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Collection.Screen;

/// <summary>The lobby's cards page: the collection, the decks and the legends, one at a time under their tabs.</summary>
public static class DisplayCollectionScreen
{
    public static SceneObject Build()
    {
        var tabs = new ToggleGroup();
        var overlay = Group().Named("CardOverlay");
        var collection = DisplayCollectionCards.Build(overlay);
        var decks = DisplayDecksPage.Build(overlay);
        var legends = new DisplayLegendChapters().Build();
        // The lobby fills the page with what this returns, so the margins sit one level in.
        return Group(Column(Space.Medium,
                Row(Space.Small,
                    DisplayCollectionTab.Build("Collection", CollectionStates.Collection, tabs),
                    DisplayCollectionTab.Build("Decks", CollectionStates.Decks, tabs).With(new RegisterSceneObjectReference(SceneObjectRef.DecksTab)),
                    DisplayCollectionTab.Build("Legends", CollectionStates.Legends, tabs)),
                Box(collection.Fill(), decks.Fill().Hide(), legends.Fill().Hide()).Growing()
                    .With(new CollectionTabsNavigator(collection, decks, legends)))
            .Fill(new Insets(Space.Gutter, Space.Header + Space.Small, Space.Gutter, Space.Footer + Space.Small)), overlay.Fill())
            .Named("CollectionScreen");
    }

    /// <summary>
    /// While the page rests out of sight, makes its grid and has it drawn once off screen, so that the frame that first
    /// shows it only places what was made and draws what was drawn before.
    /// </summary>
    /// <param name="content">What <see cref="Build"/> returned.</param>
    public static void PrepareAhead(SceneObject content)
    {
        content.GetBelow<DisplayCollectionCards>()?.MakeTilesAhead();
        Display.Current.Rehearse(content);
    }
}
