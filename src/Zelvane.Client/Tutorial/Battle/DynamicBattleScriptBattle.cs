/*
 * Supplies the base script with its player data, steps, starting cards and overrides from one
 * stored record. Each method asks LoadScriptData for the record, which is kept after the first
 * successful read, and builds new collections from its own section on each call, so a battle that
 * changes them leaves the record as it was. Sections fall back separately: a record with good
 * steps but no player data still plays its own steps.
 */
using System.Text.Json;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Tutorial;

namespace Zelvane.Client.Tutorial.Battle;

/// <summary>
/// A scripted battle read from the tutorial content under its key: the first stored battle stands in for a missing
/// one, and with none stored at all a short battle of its own plays, so the tutorial never stops at its first step.
/// </summary>
public sealed class DynamicBattleScriptBattle(string key) : BaseFtueBattleScript
{
    public const string FallbackText = "FTUE data failed to load - using fallback";

    /// <summary>
    /// Spread into a new list on use, so play never alters this array.
    /// </summary>
    private static readonly string[] FallbackDeck =
        ["S1_009", "S1_069", "S1_059", "S1_006", "S1_038", "S1_016", "S1_005", "S1_008", "S1_079", "S1_001"];

    private FtueScriptData? _scriptData;

    public string Key => key;

    /// <summary>
    /// A section that is absent or not a JSON object leads to the fallback side, which has an empty
    /// hand. Missing card lists within a good section become empty ones.
    /// </summary>
    public override PlayerData GetPlayerData()
    {
        if (LoadScriptData()?.PlayerData is { ValueKind: JsonValueKind.Object } element &&
            RecordJson.Read<FtuePlayerData>(element) is { } side)
        {
            return new PlayerData
            {
                SpawnPointIndex = side.SpawnPointIndex,
                Cards = [.. side.Cards ?? []],
                Sorvel = side.Sorvel,
                Deck = [.. side.Deck ?? []],
                EnergyRefillInterval = side.EnergyRefillInterval,
            };
        }

        Log.Error("Failed to load FTUE script data, using fallback");
        return new PlayerData { SpawnPointIndex = 1, Cards = [], Sorvel = 7, Deck = [.. FallbackDeck], EnergyRefillInterval = 2 };
    }

    /// <summary>
    /// An empty stored array counts as valid and gives no steps. The fallback has a single step, so
    /// Run completes a second after it is passed instead of waiting for the match to end.
    /// </summary>
    public override List<FtueStep> GetSteps()
    {
        if (LoadScriptData()?.Steps is { ValueKind: JsonValueKind.Array } element &&
            RecordJson.Read<List<FtueStepData>>(element) is { } steps)
        {
            var read = new List<FtueStep>(steps.Count);
            foreach (var step in steps)
                read.Add(FtueStepReader.Read(step));
            return read;
        }

        Log.Error("Failed to load FTUE script data, using fallback steps");
        return [new FtueStep(BattleFtueStepType.PromptOnly, FallbackText)];
    }

    /// <summary>
    /// Starting cards are optional, so their absence gives an empty board without an error in the
    /// log. Entries without a card id are dropped.
    /// </summary>
    public override Dictionary<int, List<FtueDeployment>> GetInitialDeployments()
    {
        var placed = new Dictionary<int, List<FtueDeployment>>();
        if (LoadScriptData()?.InitialDeployments is not { ValueKind: JsonValueKind.Object } element ||
            RecordJson.Read<Dictionary<int, List<FtueDeploymentData>>>(element) is not { } sides)
            return placed;
        foreach (var (side, cards) in sides)
        {
            var list = placed[side] = [];
            foreach (var card in cards)
            {
                if (card.CardId is { } id)
                    list.Add(new FtueDeployment(id, card.Lane, card.Offset, card.SorvelOverride));
            }
        }

        return placed;
    }

    /// <summary>
    /// Copied because the record holds this dictionary ready-made, while the level overrides are
    /// read anew from JSON.
    /// </summary>
    public override Dictionary<string, int> RankOverrides() => new(LoadScriptData()?.RankOverrides ?? []);

    public override Dictionary<string, int> LevelOverrides() =>
        LoadScriptData()?.LevelOverrides is { ValueKind: JsonValueKind.Object } element
            ? RecordJson.Read<Dictionary<string, int>>(element) ?? []
            : [];

    /// <summary>The record, read once it is there; a failed read is tried again on the next ask.</summary>
    private FtueScriptData? LoadScriptData()
    {
        if (_scriptData is not null)
            return _scriptData;
        try
        {
            // Only InvalidOperationException is caught; the field then stays null and each caller
            // uses its own fallback. Any other exception reaches the caller.
            _scriptData = Injector.Get<ContentModel>().GetFtueScriptData(key);
        }
        catch (InvalidOperationException)
        {
            Log.Error("FTUE script JSON not found!");
        }

        return _scriptData;
    }
}
