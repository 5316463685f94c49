using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Social.Chat;

/// <summary>
/// A chat room of the player's clan: its latest lines, new ones as they come, the server's news as lines of its own,
/// and the player's messages. It follows the clan: a change of clan takes it out of the old room and into the new.
/// </summary>
public class ChatChannelUI : InjectableBehaviour
{
    public const string PendingText = "The clan's room opens once your request to join is accepted.";
    private const int HistoryLength = 10;
    private static readonly Color RefusalColor = new(1, 0, 0, 1);

    [Inject] private ServerClient _serverClient = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private ClanInteractionModel _clanInteraction = null!;
    [Inject] private ArenaService _arenaService = null!;
    [Inject] private ShowToastNotification _toast = null!;

    private readonly SceneObject _content = Column(Space.Small).Across(Align.Stretch).Named("Room lines");
    private readonly TextField _chatInputField = Field(TextStyles.Body, "Write to your clan");
    private readonly SceneObject _pending = Theme.EmptyNote("Lock", PendingText);
    private ScrollView _scroll = null!;
    private GameSocket? _listening;
    private readonly ChatLineSender _sender;
    private bool _joining;

    protected ChatChannelUI() => _sender = new ChatLineSender(_chatInputField, ChatText.ClanKey, "Error writing chat message: ",
        reason => _toast.Dispatch(new ToastNotification(reason, RefusalColor)));

    public Channel? ChatChannel { get; private set; }

    public IEnumerable<ChatMessageUI> Lines => Rows<ChatMessageUI>();

    protected SceneObject Room(SceneObject? aside)
    {
        _chatInputField.MaxLength = ChatText.MaxLength;
        _chatInputField.Submitted += _ => SendChatMessage();
        _scroll = Scroll(_content);
        return Column(Space.Medium,
                Row(Space.Medium, Theme.Well(_scroll.Object.Fill(), _pending.AlongTop(Space.Large, Space.Medium)).Growing(), aside).Across(Align.Stretch).Growing(),
                Row(Space.Medium,
                    Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), _chatInputField.Object.Growing()).Tall(96).Growing()
                        .Named("Clan message"),
                    Theme.SmallButton("Send", SendChatMessage, Tone.Gold).Named("Send to clan")))
            .Across(Align.Stretch);
    }

    protected override void OnEnable()
    {
        if (ChatChannel is null)
            StartChat().Forget();
    }

    protected override void OnStart()
    {
        Listen(_clanInteraction.Invalidate, OnInvalidation);
        Listen(_clanInteraction.Updated, OnClanUpdated);
        Listen(_serverClient.Reconnected, OnReconnected);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LeaveChat();
    }

    public async Task StartChat()
    {
        var (clan, state) = _clanInteraction.Own;
        _pending.Show(clan is not null && state == (int)MembershipState.JoinRequest);
        if (_joining || clan is null || state > (int)MembershipState.Member || _serverClient.Socket() is not { } socket)
            return;
        _joining = true;
        try
        {
            var channel = await socket.JoinChatAsync(clan.Id, ChannelType.Group);
            if (_clanInteraction.Own.Group?.Id == clan.Id && !IsDestroyed)
                SetChatChannel(channel);
            else
                await socket.LeaveChatAsync(channel.Id);
        }
        catch (ApiException exception)
        {
            Log.Warning("Couldn't join chat: " + exception.Message);
        }
        catch (Exception exception)
        {
            Log.Warning("Couldn't join chat: " + exception);
        }
        finally
        {
            _joining = false;
        }
    }

    public virtual void SetChatChannel(Channel channel)
    {
        if (ChatChannel is { } current && current.Id == channel.Id)
            return;
        Detach();
        _content.Clear();
        ChatChannel = channel;
        _listening = _serverClient.Socket();
        if (_listening is { } socket)
        {
            socket.ReceivedChannelMessage += AddMessage;
            socket.ReceivedNotification += OnNotification;
        }

        ReloadChatHistory().Forget();
    }

    public async Task ReloadChatHistory()
    {
        if (ChatChannel is not { } channel)
            return;
        try
        {
            var page = await _serverClient.Get().ListChannelMessagesAsync(_session.Require(), channel.Id, HistoryLength, forward: false);
            if (ChatChannel?.Id != channel.Id)
                return;

            // Lines that came while the history was on its way are shown already, below the place of the history.
            var shown = new HashSet<string>(StringComparer.Ordinal);
            foreach (var line in Lines)
                shown.Add(line.Id);
            var place = 0;
            for (var i = page.Messages.Count - 1; i >= 0; i--)
            {
                var message = page.Messages[i];
                if (!shown.Contains(message.MessageId) && ChatText.Read(message.Content, ChatText.ClanKey) is not null)
                    Show(message, place++).Forget();
            }
        }
        catch (Exception exception)
        {
            Log.Warning("The room's history could not be read: " + exception.Message);
        }
    }

    /// <summary>Every line of every chat comes here; only the room's own, in the room's own form, is drawn.</summary>
    public void AddMessage(ChannelMessage message)
    {
        if (ChatChannel is { } channel && message.ChannelId == channel.Id)
            AddMessageAsync(message).Forget();
    }

    public Task AddMessageAsync(ChannelMessage message) => Show(message, place: null);

    /// <param name="place">Where among the rows the line goes; at the end when null.</param>
    private async Task Show(ChannelMessage message, int? place)
    {
        if (ChatText.Read(message.Content, ChatText.ClanKey) is not { } text)
            return;

        // The row takes its place now, so lines stay in order however long the writers' names take to load.
        var row = ChatMessageUI.Build(own: message.SenderId == _account.Get()?.Id);
        _content.Add(row.Object);
        if (place is { } index)
            row.Object.SiblingIndex = index;
        row.InitMessage(message, null, text);
        try
        {
            await _arenaService.LoadUserNames([message.SenderId]);
            if (!row.IsDestroyed && _users.Has(message.SenderId))
                row.InitMessage(message, _users.Get(message.SenderId), text);
        }
        catch (Exception exception)
        {
            Log.Warning("A writer's name could not be read: " + exception.Message);
        }

        After(0.1f, ScrollToBottom);
    }

    public void OnNotification(Notification notification) => AddServerMessage(notification.Id, notification.Content, historical: false);

    public void AddServerMessage(string messageId, string value, bool historical)
    {
        var row = ChatServerMessageUI.Build();
        _content.Add(row.Object);
        row.Init(value);
        if (!historical)
            After(0.1f, ScrollToBottom);
    }

    /// <summary>Writes what is typed to the room; the text stays in the field until the server has taken it.</summary>
    public void SendChatMessage() => _sender.Send(_listening, ChatChannel?.Id).Forget();

    public void ScrollToBottom() => _scroll.GlideTo(_scroll.MaxOffset);

    /// <summary>The player's clan changed: out of the old room now, into the new one once the clan is read again.</summary>
    public void OnInvalidation() => LeaveChat();

    public void LeaveChat()
    {
        if (ChatChannel is not { } channel)
            return;
        Detach();
        ChatChannel = null;
        foreach (var row in _content.Children)
            row.Destroy();
        Leave(channel.Id).Forget();
    }

    private void OnClanUpdated()
    {
        if (ChatChannel is { } channel && _clanInteraction.Own.Group is { } clan && !channel.Id.EndsWith(clan.Id, StringComparison.Ordinal))
            LeaveChat();
        if (ChatChannel is null && Object.IsActiveInScene)
            StartChat().Forget();
    }

    /// <summary>
    /// A new socket is in no room: the room is joined again on it, and its history read again for what came meanwhile.
    /// </summary>
    private void OnReconnected()
    {
        if (ChatChannel is null)
            return;
        Detach();
        ChatChannel = null;
        if (Object.IsActiveInScene)
            StartChat().Forget();
    }

    private void Detach()
    {
        if (_listening is { } socket)
        {
            socket.ReceivedChannelMessage -= AddMessage;
            socket.ReceivedNotification -= OnNotification;
        }

        _listening = null;
    }

    private async Task Leave(string channelId)
    {
        try
        {
            if (_serverClient.Socket() is { } socket)
                await socket.LeaveChatAsync(channelId);
        }
        catch (Exception exception)
        {
            Log.Warning("Error leaving chat: " + exception.Message);
        }
    }

    private IEnumerable<T> Rows<T>() where T : Component
    {
        foreach (var row in _content.Children)
        {
            if (!row.IsDestroyed && row.Get<T>() is { } found)
                yield return found;
        }
    }
}
