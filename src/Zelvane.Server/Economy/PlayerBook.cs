/*
 * Loads a player's economy into memory, lets the other economy classes change it, and writes the
 * changed parts back under the same Change. The order is Open, then changes each followed by
 * Touch, then Save, which also builds the answer for the client. The wallet needs no Touch because
 * Save writes it every time. Without Save, changes made to the book's own parts are not stored.
 */
using System.Text.Json.Nodes;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Data;

namespace Zelvane.Server.Economy;

/// <summary>
/// Each part is one bit, so parts combine with | and All is the sum of the eight bits, 255. A new
/// part needs the next power of two and a larger All.
/// </summary>
[Flags]
public enum BookPart
{
    None = 0,
    Cards = 1,
    Missions = 2,
    StorySeasons = 4,
    Progression = 8,
    ArenaProgression = 16,
    Customization = 32,
    Metadata = 64,
    Ledger = 128,
    All = 255,
}

/// <summary>
/// A player's whole economy, read inside one write and saved back by it: the wallet and metadata of the account
/// and the player's own storage objects. Each part an answer carries is the whole part, never a change to it.
/// </summary>
public sealed class PlayerBook
{
    /// <summary>
    /// Which storage collection holds each part. Metadata is not listed because Save writes it to
    /// the account instead.
    /// </summary>
    private static readonly (BookPart Part, string Collection)[] Collections =
    [
        (BookPart.Cards, StorageCollections.Cards),
        (BookPart.Missions, StorageCollections.Missions),
        (BookPart.StorySeasons, StorageCollections.StorySeasons),
        (BookPart.Progression, StorageCollections.Progression),
        (BookPart.ArenaProgression, StorageCollections.ArenaProgression),
        (BookPart.Customization, StorageCollections.Customization),
        (BookPart.Ledger, StorageCollections.Ledger),
    ];

    private readonly Change _change;
    private readonly IEconomyStores _server;
    private readonly JsonObject _metadata;
    /// <summary>
    /// The parts changed since loading; it decides what Save writes and answers.
    /// </summary>
    private BookPart _touched;

    private PlayerBook(Change change, IEconomyStores server, string userId)
    {
        _change = change;
        _server = server;
        UserId = userId;
        Content = EconomyContent.Of(server.Content);
        Wallet = RecordJson.Read<WalletData>(server.Users.WalletOf(change, userId)) ?? new WalletData();
        _metadata = server.Users.StoredMetadata(change, userId);
        // A missing claimed level reads as 0.
        ClaimedLevel = _metadata["claimedLevel"]?.GetValue<int>() ?? 0;
        // Times are Unix seconds at which each slot is ready. A null entry or a player without
        // stored times gets 0, which lies in the past, so the slot is due at once.
        NextDailyBoosters = _metadata["nextDailyBoosters"] is JsonArray times
            ? [.. times.Select(time => time?.GetValue<long>() ?? 0)]
            : new long[DailyScrolls.Slots];
        // A part with nothing stored starts empty, so the properties are never null, though
        // members inside them may be until NewPlayer.SetUp fills them.
        Cards = Load<Dictionary<string, ExternalCard>>(StorageCollections.Cards) ?? [];
        Missions = Load<Dictionary<string, ExternalMissionProgress>>(StorageCollections.Missions) ?? [];
        Story = Load<StorySeasonsProgress>(StorageCollections.StorySeasons) ?? new StorySeasonsProgress();
        Progression = Load<PlayerProgressionStatus>(StorageCollections.Progression) ?? new PlayerProgressionStatus();
        Arena = Load<ArenaProgressionStatus>(StorageCollections.ArenaProgression) ?? new ArenaProgressionStatus();
        Customization = Load<UserCustomization>(StorageCollections.Customization) ?? new UserCustomization();
        Ledger = Load<EconomyLedger>(StorageCollections.Ledger) ?? new EconomyLedger();
    }

    public string UserId { get; }
    public EconomyContent Content { get; }
    public DateTimeOffset Now => _change.Now;
    public Change Change => _change;
    public WalletData Wallet { get; }
    public int ClaimedLevel { get; set; }
    /// <summary>
    /// DailyScrolls.Claim changes and sorts this array in place, then touches Metadata so that it
    /// is stored.
    /// </summary>
    public long[] NextDailyBoosters { get; }
    public Dictionary<string, ExternalCard> Cards { get; }
    public Dictionary<string, ExternalMissionProgress> Missions { get; }
    public StorySeasonsProgress Story { get; }
    public PlayerProgressionStatus Progression { get; }
    public ArenaProgressionStatus Arena { get; }
    public UserCustomization Customization { get; }
    public EconomyLedger Ledger { get; }

    /// <summary>The player's book, set up on first use and with the missions' day turned when it has passed.</summary>
    public static PlayerBook Open(Change change, IEconomyStores server, string userId, string tag = "")
    {
        // The tag matters only while the ledger is not initialized; for a known player it is
        // ignored.
        var book = new PlayerBook(change, server, userId);
        if (!book.Ledger.Initialized)
        {
            NewPlayer.SetUp(book, tag);
        }

        // Comes after the setup because turning the day replaces mission entries. For a new player
        // the ledger has no day yet, so this only records today's date.
        MissionDay.Turn(book);
        return book;
    }

    /// <summary>
    /// Must follow every change to a part other than the wallet, or Save leaves that change out of
    /// both storage and answer.
    /// </summary>
    public void Touch(BookPart parts) => _touched |= parts;

    /// <summary>Writes back the wallet and every touched part, then answers with the wallet and those parts.</summary>
    public ExternalUserData Save(BookPart alsoAnswer = BookPart.None)
    {
        // Must come before the wallet is written, because it recomputes the count of ready scrolls
        // from the slot times.
        DailyScrolls.Refresh(Wallet, NextDailyBoosters, Now);
        _server.Users.SetWallet(_change, UserId, RecordJson.Write(Wallet));
        // Written before the answer is built, since ShownMetadata reads the account again and
        // would otherwise miss these values.
        if (_touched.HasFlag(BookPart.Metadata))
        {
            _server.Users.SetMetadata(_change, UserId, "claimedLevel", ClaimedLevel);
            _server.Users.SetMetadata(_change, UserId, "nextDailyBoosters", new JsonArray([.. NextDailyBoosters.Select(time => JsonValue.Create(time))]));
        }

        foreach (var (part, collection) in Collections)
        {
            if (_touched.HasFlag(part))
            {
                _server.Storage.Write(_change, UserId, collection, UserId, ValueOf(part));
            }
        }

        // Parts named only in alsoAnswer are sent but not written, which suits a caller that wants
        // to show an unchanged part.
        return Answer(_touched | alsoAnswer);
    }

    /// <summary>
    /// Parts not asked for stay null. The ledger has no field here, so touching it stores it
    /// without sending it. The card and mission dictionaries are new, but their entries are the
    /// book's own objects.
    /// </summary>
    public ExternalUserData Answer(BookPart parts) => new()
    {
        Wallet = Wallet,
        Metadata = parts.HasFlag(BookPart.Metadata) ? ShownMetadata() : null,
        Cards = parts.HasFlag(BookPart.Cards) ? Cards.ToDictionary(entry => entry.Key, ExternalCard? (entry) => entry.Value) : null,
        Missions = parts.HasFlag(BookPart.Missions) ? Missions.ToDictionary(entry => entry.Key, ExternalMissionProgress? (entry) => entry.Value) : null,
        StorySeasons = parts.HasFlag(BookPart.StorySeasons) ? Story : null,
        Progression = parts.HasFlag(BookPart.Progression) ? Progression : null,
        ArenaProgression = parts.HasFlag(BookPart.ArenaProgression) ? Arena : null,
        Customization = parts.HasFlag(BookPart.Customization) ? Customization : null,
    };

    public CardRarity RarityOf(string cardId) => Content.Card(cardId).Rarity;

    private Metadata? ShownMetadata() => RecordJson.Read<Metadata>(_server.Users.Get(_change, UserId, asOwner: true).Metadata);

    /// <summary>
    /// The last arm serves the ledger. A new part added to Collections needs its own arm here, or
    /// the ledger's JSON would be written into that part's collection.
    /// </summary>
    private string ValueOf(BookPart part) => part switch
    {
        BookPart.Cards => RecordJson.Write(Cards),
        BookPart.Missions => RecordJson.Write(Missions),
        BookPart.StorySeasons => RecordJson.Write(Story),
        BookPart.Progression => RecordJson.Write(Progression),
        BookPart.ArenaProgression => RecordJson.Write(Arena),
        BookPart.Customization => RecordJson.Write(Customization),
        _ => RecordJson.Write(Ledger),
    };

    private T? Load<T>(string collection) => _server.Storage.Own<T>(_change, UserId, collection);
}
