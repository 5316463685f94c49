using System.Numerics;
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelvane.Client.Arena;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>
/// Every keyword in a real practice match: a deck of one card per keyword is played card by card, and each card's first
/// skill firing is pictured close up, at full resolution around the caster. A card whose skill answers a meeting, a
/// fight or a death goes down the lane of the rival nearest to the player's base. Whenever a base is hit the player
/// restarts the practice, so that the match outlasts the deck.
/// </summary>
public sealed class SkillsJourney
{
    private const int DeckSize = 10;
    private const float CloseUpPx = 600;

    /// <summary>How long after a firing its picture is taken: the effects are in bloom and the skill's name has risen.</summary>
    private const float BloomSeconds = 0.55f;

    /// <summary>How long a restarted practice takes to count down and show its board again.</summary>
    private const float RestartSeconds = 4;

    /// <summary>How finely the journey steps the match while it waits, so that it sees a firing soon after it comes.</summary>
    private const float StepSeconds = 0.1f;

    /// <summary>How long a card may take to meet a rival, walking, before it is tried again.</summary>
    private const float MeetingSeconds = 20;

    /// <summary>A card that fires as it lands does so within the tick; a little more allows for the message.</summary>
    private const float LandingSeconds = 3;

    /// <summary>A keyword's first card, whether it fires only once a rival is near, and whether it acts on other cards.</summary>
    private sealed record Keyword(string Name, string CardId, bool AnswersRival, bool ReachesOthers);

    /// <summary>
    /// A card's first firing: when, in game time, where its caster and its targets stood, whether it reached a card
    /// other than its caster, and whether the caster, drawn as it fired, sends them a stream of what it gives or takes.
    /// </summary>
    private sealed record Fired(float AtSeconds, Vector3[] Points, bool ReachedOthers, bool Streams);

    /// <summary>The caster effects that stream toward the targets.</summary>
    private static readonly int[] StreamVisuals = [4, 5];

    /// <summary>The first card of each keyword, in the order the content lists them.</summary>
    private static readonly Keyword[] Keywords = ReadKeywords();

    public static TheoryData<int> Decks => [.. Enumerable.Range(0, (Keywords.Length + DeckSize - 1) / DeckSize)];

    [Theory]
    [MemberData(nameof(Decks))]
    public async Task Each_keyword_fires_on_the_board_where_it_can_be_seen(int deck)
    {
        var shown = Keywords.Skip(deck * DeckSize).Take(DeckSize).ToList();
        // A short last deck is filled with the earlier keywords' cards, which are played but not pictured again.
        var cards = shown.Select(each => each.CardId).Concat(Keywords.Select(each => each.CardId)).Distinct().Take(DeckSize).ToArray();
        await using var game = await Game.Start(Players.WithDeck(cards));
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Practice"), withinSeconds: 60);
        await game.Tap("Practice");
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        var watch = MatchWatch.On(game);
        await game.Run(3);

        // The hand holds four cards of the deck: a card not wanted yet is played to draw the next.
        var waiting = shown.ToList();
        for (var turn = 0; turn < 12 * DeckSize && waiting.Count > 0; turn++)
        {
            await KeepTheMatchGoing(game, watch);
            var hand = game.Read(() => Hand().ToList());
            var rival = game.Read(NearestRivalLane);
            var wanted = waiting.Find(each => hand.Contains(each.CardId) && (!each.AnswersRival || rival >= 0));
            if (wanted is null)
            {
                // Nothing wanted can show yet: a spare card draws the next, or the trainer is given time to send a rival.
                if (hand.Find(card => !waiting.Exists(each => each.CardId == card)) is { } spare)
                    await Play(game, watch, spare, lane: 0);
                else
                    await game.Run(1);
                continue;
            }

            if (await Play(game, watch, wanted.CardId, Math.Max(0, rival)) is not { } uid)
                continue;
            // A skill for other cards that found none shows only its caster: the card is tried again.
            if (await FirstFiring(game, watch, uid, wanted.AnswersRival ? MeetingSeconds : LandingSeconds) is not { } fired
                || (wanted.ReachesOthers && !fired.ReachedOthers))
                continue;
            waiting.Remove(wanted);
            var since = game.Read(() => Time.Now) - fired.AtSeconds;
            if (since < BloomSeconds)
                await game.Run(BloomSeconds - since);
            CloseUp(game, fired.Points, wanted.Name.ToLowerInvariant());
            if (fired.Streams)
                Assert.True(game.Read(() => Zelvane.Engine.Scenes.Objects.Any(at => at.Name.EndsWith(" stream", StringComparison.Ordinal))), wanted.Name + " sent no stream.");
        }

        Assert.True(waiting.Count == 0, "Never fired: " + string.Join(", ", waiting.Select(each => each.Name)));
    }

    /// <summary>
    /// A skill answers a rival when none of its rules fires as the card lands, or when it reaches only other cards, which
    /// the trainer must have put on the board first.
    /// </summary>
    private static Keyword[] ReadKeywords()
    {
        JsonArray Read(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(JourneyServer.GameContent, file)))!.AsArray();
        var skills = Read("skills.json").ToDictionary(skill => (int)skill!["id"]!, skill => skill!["rules"]!.AsArray());
        return [.. Read("cards.json")
            .Where(card => ((string?)card!["mainSkillKeyword"] ?? "").Length > 0)
            .DistinctBy(card => (string)card!["mainSkillKeyword"]!)
            .Select(card =>
            {
                var rules = skills[(int)card!["newSkillIDs"]![0]!];
                var onLanding = rules.Any(rule => (int)rule!["trigger"]! == (int)SkillTrigger.OnInvoke && (int)rule["target"]! == (int)SkillTargetType.Self);
                var reaches = (int)rules[0]!["target"]! != (int)SkillTargetType.Self;
                return new Keyword((string)card["mainSkillKeyword"]!, (string)card["id"]!, !onLanding, reaches);
            })];
    }

    /// <summary>
    /// A hit on either base is answered by a restart, long before three of them could end the match, and so is a
    /// practice whose clock has run through most of its time.
    /// </summary>
    private static async Task KeepTheMatchGoing(Game game, MatchWatch watch)
    {
        Assert.False(game.Get<MatchModel>().MatchJustEnded, "The practice ended before every keyword fired.");
        var clock = game.Read(() => Time.Now - watch.RestartedAtSeconds);
        if (watch.HitsSinceRestart == 0 && clock < game.Get<ContentModel>().GetConfig()!.MatchDuration / 2)
            return;
        var restarts = watch.Restarts;
        await game.Tap(ResetMatch.ControlName);
        await game.Until(() => watch.Restarts > restarts);
        // The fresh practice opens with its countdown over a dimmed board, as the first did.
        await game.Run(RestartSeconds);
    }

    /// <summary>
    /// Drags a card from the hand onto a lane, the other lanes next when that one is locked; null when it never lands,
    /// or when a base is hit meanwhile and the practice must be restarted first.
    /// </summary>
    private static async Task<string?> Play(Game game, MatchWatch watch, string cardId, int lane)
    {
        var before = game.Read(() => Injector.Get<DeploymentModel>().Get().Select(card => card.UID).ToHashSet());
        for (var attempt = 0; attempt < 6; attempt++)
        {
            var to = game.Read(() => LaneOnScreen((lane + attempt) % 3));
            var at = game.Read(() => InHand(cardId)?.Object.ScreenRect().Center);
            if (at is not { } card || watch.HitsSinceRestart > 0)
                return null;
            await game.Call(() =>
            {
                game.Stage.Press(card);
                game.Stage.MoveTo(to, frames: 20);
                game.Stage.Release();
            });

            for (var waited = 0f; waited < 1; waited += StepSeconds)
            {
                await game.Run(StepSeconds);
                var landed = game.Read(() => Injector.Get<DeploymentModel>().Get()
                    .FirstOrDefault(each => each.CardId == cardId && !each.Preview && !before.Contains(each.UID))?.UID);
                if (landed is not null)
                    return landed;
            }
        }

        return null;
    }

    /// <summary>Waits for the card's first firing; nothing when the card left the board without one, or a base was hit first.</summary>
    private static async Task<Fired?> FirstFiring(Game game, MatchWatch watch, string uid, float withinSeconds)
    {
        var gone = false;
        for (var waited = 0f; waited < withinSeconds && !gone && watch.HitsSinceRestart == 0; waited += StepSeconds)
        {
            if (watch.FirstFirings.TryGetValue(uid, out var fired))
                return fired;
            // A card's last firing may come in the message after the one that takes it off the board.
            gone = !game.Read(() => Injector.Get<DeploymentModel>().Get().Exists(card => card.UID == uid));
            await game.Run(StepSeconds);
        }

        if (watch.FirstFirings.TryGetValue(uid, out var last))
            return last;

        return null;
    }

    /// <summary>The lane of the rival card nearest to the player's base, or -1 with none on the board.</summary>
    private static int NearestRivalLane()
    {
        var side = Injector.Get<PlayerModel>().Get()?.SpawnPointIndex ?? 0;
        var rivals = Injector.Get<DeploymentModel>().Get().Where(card => card.SpawnPointIndex != side && !card.Preview);
        var nearest = side == 0 ? rivals.MinBy(card => card.CellIndex) : rivals.MaxBy(card => card.CellIndex);
        return nearest?.LaneIndex ?? -1;
    }

    /// <summary>The middle of a lane above the hand: lane 0 in the middle third, the side lanes mirrored for side 1.</summary>
    private static Vector2 LaneOnScreen(int lane)
    {
        var left = (Injector.Get<PlayerModel>().Get()?.SpawnPointIndex ?? 0) == 0 ? 1 : 2;
        var share = lane == 0 ? 0.5f : lane == left ? 1 / 6f : 5 / 6f;
        return new Vector2(Screen.Size.X * share, Screen.Size.Y * 0.6f);
    }

    private static DisplayDeployableCard? InHand(string cardId) => HandView()?.Cards.GetValueOrDefault(cardId);

    private static IEnumerable<string> Hand() => HandView()?.Cards.Keys ?? [];

    private static DisplayInventoryCards? HandView() =>
        Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayInventoryCards>()).OfType<DisplayInventoryCards>().FirstOrDefault();

    /// <summary>
    /// Draws the whole screen at its full size and keeps the part around the caster and its targets, at least a square
    /// of <see cref="CloseUpPx"/>, with room above them for the badges and the skill's name.
    /// </summary>
    private static void CloseUp(Game game, Vector3[] points, string name) => game.Read(() =>
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var screen = Camera.Main!.ToScreen(point);
            var fromTop = new Vector2(screen.X, Screen.Size.Y - screen.Y);
            (min, max) = (Vector2.Min(min, fromTop), Vector2.Max(max, fromTop));
        }

        var margin = new Vector2(CloseUpPx / 2, CloseUpPx * 0.75f);
        var size = Vector2.Min(Vector2.Max(max - min + margin, new Vector2(CloseUpPx)), Screen.Size);
        var centre = (min + max) / 2 - new Vector2(0, CloseUpPx / 4);
        var corner = Vector2.Clamp(centre - size / 2, Vector2.Zero, Screen.Size - size);
        using var whole = game.Stage.Draw((int)Screen.Size.X, (int)Screen.Size.Y);
        using var part = whole.Subset(SKRectI.Create((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y))!;
        Artifacts.Save(part.ToRasterImage(), "skills", name);
        return true;
    });

    /// <summary>
    /// What the journey hears from the match as it happens, between its own steps: each card's first firing with where
    /// its caster stood, and the hits on the bases since the last restart.
    /// </summary>
    private sealed class MatchWatch
    {
        public Dictionary<string, Fired> FirstFirings { get; } = [];

        public int HitsSinceRestart { get; private set; }

        public int Restarts { get; private set; }

        /// <summary>When the practice last began, in game time.</summary>
        public float RestartedAtSeconds { get; private set; }

        public static MatchWatch On(Game game)
        {
            var watch = new MatchWatch();
            game.Call(() =>
            {
                watch.RestartedAtSeconds = Time.Now;
                var skills = Injector.Get<SkillModel>();
                skills.Updated.Add(() => watch.Heard(skills.Get()));
                Injector.Get<BaseDamagedNotification>().Add(_ => watch.HitsSinceRestart++);
                Injector.Get<ArenaService>().TurnReset.Add(watch.Restarted);
            }).GetAwaiter().GetResult();
            return watch;
        }

        /// <summary>A restarted practice counts its ticks from 0 again, and so its cards' ids come round again.</summary>
        private void Restarted()
        {
            (HitsSinceRestart, Restarts, RestartedAtSeconds) = (0, Restarts + 1, Time.Now);
            FirstFirings.Clear();
        }

        private void Heard(List<TriggeredSkill> firings)
        {
            foreach (var firing in firings)
            {
                if (firing.Caster?.UID is { } uid && !FirstFirings.ContainsKey(uid))
                {
                    var targets = firing.Targets ?? [];
                    var drawn = Injector.Get<DeploymentModel>().DeployedNinjas.ContainsKey(uid);
                    var streams = drawn && (firing.CasterVisualsID ?? []).Any(StreamVisuals.Contains);
                    FirstFirings[uid] = new Fired(Time.Now, [.. targets.Prepend(firing.Caster).Select(Where)], targets.Any(each => each.UID != uid), streams);
                }
            }
        }

        /// <summary>A card that dies as it fires, or fires as it lands, may have no view: its cell stands in for it.</summary>
        private static Vector3 Where(SkillTarget card)
        {
            if (card.UID is { } uid && Injector.Get<DeploymentModel>().DeployedNinjas.TryGetValue(uid, out var view))
                return view.WorldPosition;
            var cell = Injector.Get<ArenaLayoutModel>().GetCellCoords(card.LaneIndex, card.CellIndex);
            return BoardGrid.GetWorldCoord(cell.X, cell.Y) + Vector3.UnitY;
        }
    }
}
