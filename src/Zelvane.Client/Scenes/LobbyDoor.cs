/*
 * Draws a welcome panel over the dusk picture and keeps its two texts in step with the account,
 * metadata and deck models. Build creates the behaviour first, because the labels it lays out are
 * that instance's own fields, and then attaches it to the scene. From OnStart on, a change in one
 * of the three models leads to Redraw, which reads them all afresh.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Startup;

namespace Zelvane.Client.Scenes;

/// <summary>What the lobby shows until its own screens are in: who is signed in, their deck, and the way to sign in.</summary>
public sealed class LobbyDoor : InjectableBehaviour
{
    [Inject] private AccountModel _account = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private DecksModel _decks = null!;

    private readonly Label _greeting = Theme.Title().Lines(1);
    private readonly Label _summary = Theme.Body().Lines(2);

    public static SceneObject Build()
    {
        var door = new LobbyDoor();
        return Layer(0,
                Picture(StartScenery.Dusk, Fit.Cover).Fill(),
                Theme.Panel(Column(Space.Medium,
                        door._greeting,
                        door._summary.Tinted(Palette.Mist),
                        Theme.Button("Sign in", DisplayAuth.Open).Wide(560)).Along(Align.Center))
                    .Wide(880).At(Anchor.Bottom, 0, 420))
            .Named(GameScenes.Lobby).With(door);
    }

    protected override void OnStart() => Follow(Redraw, _account.Updated, _metadata.Updated, _decks.Updated);

    /// <summary>
    /// Missing data falls back step by step: without an account the greeting is "Welcome,
    /// traveller", and without metadata the level is 0. Only null falls through, so an empty
    /// DisplayName is shown as it is.
    /// </summary>
    private void Redraw()
    {
        var user = _account.Get();
        _greeting.Text = $"Welcome, {user?.DisplayName ?? user?.Username ?? "traveller"}";
        var cards = _decks.GetCurrentDeckSize();
        _summary.Text = $"Level {_metadata.Get()?.ClaimedLevel ?? 0}, a deck of {cards} cards. The lanes open soon.";
    }
}
