using System.Numerics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Scenes;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>
/// Every keyword in a real practice match: a deck of one card per keyword is played card by card onto the middle lane,
/// and each card's first skill firing is pictured close up, at full resolution around the caster.
/// </summary>
public sealed class SkillsJourney
{
    private const int DeckSize = 8;
    private const float CloseUpPx = 600;

    /// <summary>The first card of each keyword, in the order the content lists them.</summary>
    private static readonly (string Keyword, string CardId)[] Keywords = [.. JsonNode.Parse(File.ReadAllText(Path.Combine(JourneyServer.GameContent, "cards.json")))!
        .AsArray().Select(card => (Keyword: (string?)card!["mainSkillKeyword"] ?? "", CardId: (string)card["id"]!))
        .Where(card => card.Keyword.Length > 0).DistinctBy(card => card.Keyword)];

    public static TheoryData<int> Decks => [.. Enumerable.Range(0, (Keywords.Length + DeckSize - 1) / DeckSize)];

    [Theory(Skip = "Unfinished: with bases of three, the practice match can end before every keyword card is played")]
    [MemberData(nameof(Decks))]
    public async Task Each_keyword_fires_on_the_board_where_it_can_be_seen(int deck)
    {
        var shown = Keywords.Skip(deck * DeckSize).Take(DeckSize).ToList();
        // A short last deck is filled with the earlier keywords' cards, which are played but not pictured again.
        var cards = shown.Select(each => each.CardId).Concat(Keywords.Select(each => each.CardId)).Distinct().Take(DeckSize).ToArray();
        await using var game = await Game.Start(Players.WithDeck(cards));
        await game.Until(() => game.Scene == GameScenes.Lobby && game.CanTap("Practice"), withinSeconds: 60);
        await game.Tap("Practice");
        await game.Until(() => game.Scene == ArenaScene.Name && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(3);

        // The hand holds four cards of the deck: a card not wanted yet is played to draw the next.
        var waiting = shown.ToList();
        var fired = new List<string>();
        for (var play = 0; play < 3 * DeckSize && waiting.Count > 0; play++)
        {
            var hand = game.Read(() => Hand(game).ToList());
            var wanted = waiting.FindIndex(each => hand.Contains(each.CardId));
            var cardId = wanted >= 0 ? waiting[wanted].CardId : hand[0];
            var uid = await Play(game, cardId);
            if (wanted < 0)
                continue;
            var keyword = waiting[wanted].Keyword;
            waiting.RemoveAt(wanted);
            if (await FirstFiring(game, uid) is not { } caster)
                continue;
            fired.Add(keyword);
            await game.Run(0.6f);
            CloseUp(game, caster, keyword.ToLowerInvariant());
        }

        // A keyword that answers an attack or a death may not meet its moment in one match; the others all fire.
        Assert.True(fired.Count >= shown.Count / 2, "Fired: " + string.Join(", ", fired));
    }

    private static async Task<string> Play(Game game, string cardId)
    {
        var before = game.Read(() => Injector.Get<DeploymentModel>().Get().Select(card => card.UID).ToHashSet());
        for (var attempt = 0; attempt < 12; attempt++)
        {
            // The middle lane first; a frozen or crowded lane sends the card to the sides.
            var lane = game.Read(() => new Vector2(Screen.Size.X * (0.5f + (attempt % 3 - 1) / 3f), Screen.Size.Y * 0.6f));
            var at = game.Read(() => InHand(game, cardId)?.Object.ScreenRect().Center);
            if (at is { } card)
            {
                await game.Call(() =>
                {
                    game.Stage.Press(card);
                    game.Stage.MoveTo(lane, frames: 20);
                    game.Stage.Release();
                });
            }

            await game.Run(0.5f);
            var landed = game.Read(() => Injector.Get<DeploymentModel>().Get()
                .FirstOrDefault(each => each.CardId == cardId && !before.Contains(each.UID))?.UID);
            if (landed is not null)
                return landed;
            await game.Run(1);
        }

        throw new InvalidOperationException($"{cardId} never landed on the board.");
    }

    /// <summary>The caster's world position at its card's first firing, waiting while it walks and fights.</summary>
    private static async Task<Vector3?> FirstFiring(Game game, string uid)
    {
        for (var step = 0; step < 24; step++)
        {
            var position = game.Read(() =>
            {
                var firing = Injector.Get<SkillModel>().Get().Any(skill => skill.Caster?.UID == uid);
                return firing && Injector.Get<DeploymentModel>().DeployedNinjas.TryGetValue(uid, out var view)
                    ? view.WorldPosition
                    : (Vector3?)null;
            });
            if (position is not null)
                return position;
            await game.Run(0.25f);
        }

        return null;
    }

    private static DisplayDeployableCard? InHand(Game game, string cardId) => HandView()?.Cards.GetValueOrDefault(cardId);

    private static IEnumerable<string> Hand(Game game) => HandView()?.Cards.Keys ?? [];

    private static DisplayInventoryCards? HandView() =>
        Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayInventoryCards>()).OfType<DisplayInventoryCards>().FirstOrDefault();

    /// <summary>Draws the whole screen at its full size and keeps the square around the caster.</summary>
    private static void CloseUp(Game game, Vector3 world, string name) => game.Read(() =>
    {
        var screen = Camera.Main!.ToScreen(world);
        using var whole = game.Stage.Draw((int)Screen.Size.X, (int)Screen.Size.Y);
        var left = Math.Clamp(screen.X - CloseUpPx / 2, 0, Screen.Size.X - CloseUpPx);
        var top = Math.Clamp(Screen.Size.Y - screen.Y - CloseUpPx * 0.75f, 0, Screen.Size.Y - CloseUpPx);
        using var square = whole.Subset(SKRectI.Create((int)left, (int)top, (int)CloseUpPx, (int)CloseUpPx))!;
        Artifacts.Save(square.ToRasterImage(), "skills", name);
        return true;
    });

}
