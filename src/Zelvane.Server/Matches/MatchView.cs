using System.Buffers;
using System.Text;
using System.Text.Json;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;

namespace Zelvane.Server.Matches;

/// <summary>
/// The board as one side may see it, and what changed since that side last saw it. An opponent's hidden card, or any
/// card of the opponent's on a lane that hides cards, shows no face; a disguised card shows only its disguise.
/// </summary>
public sealed class MatchView(int side)
{
    private readonly SentJson _json = new();
    private readonly Dictionary<string, SentCard> _sent = [];
    private readonly List<string> _gone = [];
    private readonly List<byte[]?> _diffJson = [];
    private readonly ArrayBufferWriter<byte> _body = new(16 * 1024);
    private byte[]? _player;
    private int _look;

    public int Side { get; } = side;

    /// <summary>Every card as this side sees it now; the next diff starts from here.</summary>
    public List<Deployment> Whole(LanesMatchState state)
    {
        var cards = new List<Deployment>(state.Deployments.Count);
        _sent.Clear();
        foreach (var card in state.Deployments)
        {
            var seen = Seen(state, card);
            cards.Add(seen);
            var sent = new SentCard { Look = _look };
            _json.Changed(Partial(seen), ref sent.Json);
            _sent[seen.UID ?? ""] = sent;
        }

        return cards;
    }

    /// <summary>The cards that changed or went since the last look, each changed one in full.</summary>
    public List<DeploymentDiff> Diff(LanesMatchState state)
    {
        var diffs = new List<DeploymentDiff>();
        _diffJson.Clear();
        var look = ++_look;
        foreach (var card in state.Deployments)
        {
            // Every tick, every card: copied field by field, never through a round of JSON.
            var partial = SeenPartial(state, card);
            var uid = card.UID ?? "";
            if (!_sent.TryGetValue(uid, out var sent))
                _sent[uid] = sent = new SentCard();
            sent.Look = look;
            if (_json.Changed(partial, ref sent.Json))
            {
                diffs.Add(new DeploymentDiff { Uid = uid, Diff = partial });
                _diffJson.Add(sent.Json);
            }
        }

        _gone.Clear();
        foreach (var (uid, sent) in _sent)
        {
            if (sent.Look != look)
                _gone.Add(uid);
        }

        foreach (var uid in _gone)
        {
            _sent.Remove(uid);
            diffs.Add(new DeploymentDiff { Uid = uid, Removed = true });
            _diffJson.Add(null);
        }

        return diffs;
    }

    /// <summary>
    /// The diff as the JSON that a tick sends, each changed card's part taken from the bytes that were written to tell
    /// whether it changed, rather than written a second time.
    /// </summary>
    public string DiffJson(LanesMatchState state)
    {
        var diffs = Diff(state);
        _body.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(_body))
        {
            writer.WriteStartArray();
            for (var i = 0; i < diffs.Count; i++)
            {
                // The names and their order are those of the diff's record, as the serializer writes it.
                writer.WriteStartObject();
                writer.WriteString("uid", diffs[i].Uid);
                writer.WritePropertyName("diff");
                if (_diffJson[i] is { } json)
                    writer.WriteRawValue(json, skipInputValidation: true);
                else
                    writer.WriteNullValue();
                writer.WriteBoolean("removed", diffs[i].Removed);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        return Encoding.UTF8.GetString(_body.WrittenSpan);
    }

    /// <summary>The own player's record when it changed since the last look, else null.</summary>
    public PartialPlayerData? PlayerChange(PlayerData player, bool force = false)
    {
        var partial = new PartialPlayerData
        {
            SpawnPointIndex = player.SpawnPointIndex,
            Sorvel = player.Sorvel,
            EnergyRefillInterval = player.EnergyRefillInterval,
            ActiveEffects = player.ActiveEffects ?? [],
            Cards = [.. player.Cards ?? []],
            Deck = [.. player.Deck ?? []],
        };
        // Whether a point just came in is news only along with the point itself.
        if (!_json.Changed(partial, ref _player) && !force)
            return null;
        partial.PlayerSorvelJustUpdated = player.PlayerSorvelJustUpdated;
        return partial;
    }

    /// <summary>The firings with the faces of the opponent's hidden cards taken off, as the board shows them.</summary>
    public List<TriggeredSkill> Firings(LanesMatchState state, List<TriggeredSkill> firings)
    {
        var seen = new List<TriggeredSkill>(firings.Count);
        foreach (var firing in firings)
        {
            seen.Add(new TriggeredSkill
            {
                Skill = firing.Skill,
                NewSkillID = firing.NewSkillID,
                Caster = Masked(state, firing.Caster),
                Targets = firing.Targets?.Select(target => Masked(state, target)!).ToArray(),
                TargetsVisualsID = firing.TargetsVisualsID,
                CasterVisualsID = firing.CasterVisualsID,
                DisplayName = firing.DisplayName,
                Lanes = firing.Lanes,
                SFXsID = firing.SFXsID,
            });
        }

        return seen;
    }

    private SkillTarget? Masked(LanesMatchState state, SkillTarget? target)
    {
        if (target is null || target.PlayerIndex == Side || state.FindCard(target.UID) is not { } card ||
            !(card.Hidden || HidesCards(state, card.LaneIndex)))
            return target;
        return new SkillTarget
        {
            PlayerIndex = target.PlayerIndex,
            LaneIndex = target.LaneIndex,
            CellIndex = target.CellIndex,
            CardId = "",
            UID = target.UID,
            Type = target.Type,
            IsRandom = target.IsRandom,
        };
    }

    private Deployment Seen(LanesMatchState state, Deployment card)
    {
        var seen = RecordJson.Read<Deployment>(RecordJson.Write(card))!;
        seen.Sealed = card.Sealed;
        seen.Hidden = card.Hidden;
        seen.OriginalCardId = card.OriginalCardId;
        seen.OverrideCanMove = card.OverrideCanMove;
        var (faceless, disguised) = Masking(state, card);
        if (faceless)
        {
            seen.Hidden = true;
            seen.CardId = "";
            seen.Skill = null;
            seen.NewSkill = null;
        }

        if (faceless || disguised)
        {
            seen.OriginalCardId = "";
            seen.OriginalSorvel = 0;
        }

        return seen;
    }

    /// <summary>The same as <see cref="Seen"/>, as the partial record that a diff carries.</summary>
    private PartialDeployment SeenPartial(LanesMatchState state, Deployment card)
    {
        var seen = Partial(card);
        var (faceless, disguised) = Masking(state, card);
        if (faceless)
        {
            seen.Hidden = true;
            seen.CardId = "";
            seen.Skill = null;
            seen.NewSkill = null;
        }

        if (faceless || disguised)
        {
            seen.OriginalCardId = "";
            seen.OriginalSorvel = 0;
        }

        return seen;
    }

    /// <summary>
    /// Whether this side sees the card without its face, or sees only its disguise: the opponent must not learn what
    /// hides under one.
    /// </summary>
    private (bool Faceless, bool Disguised) Masking(LanesMatchState state, Deployment card)
    {
        if (card.SpawnPointIndex == Side)
            return (false, false);
        var faceless = card.Hidden || HidesCards(state, card.LaneIndex);
        return (faceless, !faceless && card.OriginalSorvel > 0);
    }

    private static bool HidesCards(LanesMatchState state, int lane) =>
        state.Board.Lanes is { } lanes && lane >= 0 && lane < lanes.Length &&
        Array.Exists(lanes[lane].LaneEffects ?? [], effect => effect.EffectType == (int)LaneEffectType.HideCards);

    public static PartialDeployment Partial(Deployment card) => new()
    {
        SpawnPointIndex = card.SpawnPointIndex,
        LaneIndex = card.LaneIndex,
        CellIndex = card.CellIndex,
        CardId = card.CardId,
        Direction = card.Direction,
        Sorvel = card.Sorvel,
        OriginalSorvel = card.OriginalSorvel,
        TicksTillNextMove = card.TicksTillNextMove,
        MovementDuration = card.MovementDuration,
        MovementDurationMultp = card.MovementDurationMultp,
        Clone = card.Clone,
        UID = card.UID,
        CanMove = card.CanMove,
        Skill = card.Skill,
        NewSkill = card.NewSkill,
        ActiveEffects = card.ActiveEffects,
        StartTick = card.StartTick,
        IsAboutToDie = card.IsAboutToDie,
        IsLastKiller = card.IsLastKiller,
        Tags = card.Tags,
        Pushed = card.Pushed,
        Sealed = card.Sealed,
        Hidden = card.Hidden,
        OriginalCardId = card.OriginalCardId,
        Preview = card.Preview,
        OverrideCanMove = card.OverrideCanMove,
    };

    /// <summary>A card's JSON as this side last got it, and the look that last saw the card on the board.</summary>
    private sealed class SentCard
    {
        public byte[]? Json;
        public int Look;
    }
}
