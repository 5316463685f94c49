using System.Globalization;
using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Bots;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Content;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Services.Rewards;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Store;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Services.User;

/// <summary>The player's own state on the server: loaded at start-up, refreshed after matches, changed by the economy requests.</summary>
[Singleton]
public sealed partial class UserService : BaseService
{

    /// <summary>
    /// The player's collections and where each goes. The manifest is asked for all but the last, the win rate, which
    /// is read only when the server lists it unasked.
    /// </summary>
    private static readonly (string Collection, Action<UserService, ExternalUserData, string> Read)[] OwnCollections =
    [
        (StorageCollections.Cards, static (_, answer, json) => answer.Cards = Read<Dictionary<string, ExternalCard?>>(json)),
        (StorageCollections.Missions, static (_, answer, json) => answer.Missions = Read<Dictionary<string, ExternalMissionProgress?>>(json)),
        (StorageCollections.StorySeasons, static (_, answer, json) => answer.StorySeasons = Read<StorySeasonsProgress>(json)),
        (StorageCollections.Progression, static (_, answer, json) => answer.Progression = Read<PlayerProgressionStatus>(json)),
        (StorageCollections.Rivalry, static (_, answer, json) => answer.RivalryScores = Read<Dictionary<string, int[]>>(json)),
        (StorageCollections.Decks, static (service, _, json) => service._decks.Set(Read<DecksData>(json))),
        (StorageCollections.Customization, static (_, answer, json) => answer.Customization = Read<UserCustomization>(json)),
        (StorageCollections.ArenaProgression, static (_, answer, json) => answer.ArenaProgression = Read<ArenaProgressionStatus>(json)),
        (StorageCollections.Winrate, static (service, _, json) => service._bot.SetWinrate(Read<UserWinrate>(json))),
    ];

    [Inject] private DeckService _deckService = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private ClanInteractionModel _clanInteraction = null!;
    [Inject] private ShowNewCards _showNewCards = null!;
    [Inject] private LeaderboardModel _leaderboardModel = null!;
    [Inject] private RemoteConfigModel _remoteConfig = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private BotModel _bot = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private RewardGrant _grant = null!;
    [Inject] private ReviewManager _review = null!;
    [Inject] private ShowToastNotification _toast = null!;

    private bool _initialized;

    /// <summary>The cards of the first set, which the developer's cheat grants.</summary>
    private const int AllCardsCount = 85;

    public UserService() => Cheats.Register(CheatIds.GrantAllCards, Cheat_GrantAllCards);

    /// <summary>Brings the collection, the decks and the bot win rate up to date. A failure starts the game again.</summary>
    public async Task LoadUserData()
    {
        var loaded = await Request(async client =>
        {
            if (_initialized && await LoadDataFromStorage())
                return;
            var payload = JsonSerializer.Serialize(new { timezone = Time.Clock.LocalTimeZone.Id, tag = _remoteConfig.GetString(RemoteConfigModel.UserTagKey) });
            _grant.MergeCollection(RecordJson.Read<ExternalUserData>(await client.RpcAsync(CurrentSession, Procedures.LoadOrInitUser, payload)));
            await _deckService.LoadDecks();
            _initialized = true;
        }, Failure.Fatal);

        // Half a collection or deck list would pass for the player's; the next start loads them whole.
        if (!loaded)
        {
            _collection.Set(null);
            _decks.Reset();
        }
    }

    /// <summary>Reads the player's changed objects through the device cache; false when the server listed none.</summary>
    public async Task<bool> LoadDataFromStorage()
    {
        var client = Client.Get();
        var session = CurrentSession;
        var names = string.Join(',', OwnCollections[..^1].Select(own => own.Collection));
        var manifest = Read<List<VersionedRecord>>(await client.RpcAsync(session, Procedures.GetManifest, names));
        if (manifest.Count == 0)
            return false;
        await DeviceCache.Refresh(manifest, entry => new StorageId(entry.Collection, entry.Key, entry.Key), ids => client.ReadStorageAsync(session, ids));

        var target = _collection.Get() ?? new CollectionData();
        var answer = new ExternalUserData();
        DeviceCache.ReadEach(manifest, (entry, json) =>
        {
            var own = Array.Find(OwnCollections, own => own.Collection == entry.Collection);
            if (own.Read is null)
                Log.Error("Unknown record type: " + entry.Collection);
            else
                own.Read(this, answer, json);
        });
        CollectionData.ApplyPartialUpdate(target, answer);
        _collection.Set(target);
        return true;
    }

    public void Reset() => _initialized = false;

    public async Task GrantAllCards()
    {
        var ids = string.Join(',', Enumerable.Range(1, AllCardsCount).Select(n => "S1_" + n.ToString("D3", CultureInfo.InvariantCulture)));
        await Client.Get().RpcAsync(CurrentSession, Procedures.AddCards, ids);
        StartScene.Load();
    }

    public void Cheat_GrantAllCards() => GrantAllCardsAndSay().Forget();

    /// <summary>The game starts again whatever came of the cheat, so a toast says which it was.</summary>
    private async Task GrantAllCardsAndSay()
    {
        try
        {
            await GrantAllCards();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            _toast.Dispatch(new ToastNotification("The cards could not be granted", Palette.Red));
            throw;
        }

        _toast.Dispatch(new ToastNotification(string.Create(CultureInfo.InvariantCulture, $"All {AllCardsCount} cards granted")));
    }

    private static T Read<T>(string json) => RecordJson.Read<T>(json) ?? throw new FormatException("An empty record: " + typeof(T).Name);
}
