using System.Globalization;
using Zelvane.Client.Model.Social;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Clans;

/// <summary>A clan at a glance: its emblem, name, language and how full it is. Tapped in a search, it opens the clan.</summary>
public sealed class DisplayClanEntry : InjectableBehaviour, IClickHandler
{
    [Inject] private ClanInteractionModel _clanInteraction = null!;

    // A clan's name is its founder's words, shown as typed.
    private readonly Label _clanName = Theme.Strong().AlignedLeft();
    private readonly Label _memberCount = Theme.Number().TextSize(36);
    private readonly Image _clanAvatar = Picture((Sprite?)null).Sized(104);
    private readonly Image _langImage = Picture((Sprite?)null).Sized(72, 50);
    private bool _selects;

    public Group? Clan { get; private set; }

    /// <param name="selects">Whether a tap opens the clan: true in a search, false as a clan's own header.</param>
    public static DisplayClanEntry Build(bool selects)
    {
        var entry = new DisplayClanEntry { _selects = selects };
        Theme.ListRow(entry._clanAvatar, entry._clanName.Growing(), entry._langImage, entry._memberCount)
            .Tall(136).Named("Clan").With(entry);
        return entry;
    }

    public void SetClan(Group? clan)
    {
        if (clan is null)
            return;
        Clan = clan;
        Object.Named("Clan " + clan.Name);
        _clanName.Text = clan.Name;
        _clanAvatar.Sprite = SocialPictures.ClanEmblem(clan.AvatarUrl);
        _langImage.Sprite = SocialPictures.Language(clan.LangTag);
        _memberCount.Text = string.Create(CultureInfo.InvariantCulture, $"{clan.MemberCount}/{clan.MaxCount}");
    }

    public void OnClick()
    {
        if (_selects && Clan is { } clan)
            _clanInteraction.SetSelectedClan(clan);
    }
}
