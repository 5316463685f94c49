/*
 * Watches the triggered skills and slides a band across the screen when one of the local player's
 * cards with a definition casts. OnSkillsUpdated filters the firings by settings, owner and
 * earlier use, then hands a candidate to DisplayNewSkill, which looks up the card's definition,
 * fills the band and starts its tweens. A deployment is remembered only after its band was shown,
 * so it gets one at most through this path. The definitions are built from the legendary cards
 * when first needed, unless a list was set before.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// A band across the screen with the caster's figure and its skill's title, the first time each of the player's
/// legendary cards on the board casts.
/// </summary>
public sealed class DisplayCutIn : InjectableBehaviour
{
    private const float BandHeight = 420;
    private const float HoldSeconds = 1.4f;

    [Inject] private SkillModel _skills = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private RemoteConfigModel _remoteConfig = null!;
    [Inject] private SettingsModel _settings = null!;
    [Inject] private ContentModel _content = null!;

    /// <summary>
    /// Holds the caster's UID and not its card id, so a second copy of the same card with its own
    /// UID gets its own cut-in.
    /// </summary>
    private readonly HashSet<string> _usedDeployments = [];
    private readonly Image _characterImage = Picture((Sprite?)null, Fit.Cover);
    private readonly Label _skillLabel = Theme.Banner().TextSize(96).Tinted(Palette.Gold);
    private readonly Solid _background = new(Palette.PanelDark);
    private readonly AudioSource _sfxSource = new();
    private readonly SceneObject _cutInRoot;
    private List<CutInDefinition>? _definitions;

    // A band cut from the night with a gold edge above and below, the caster breaking out of it.
    public DisplayCutIn() =>
        _cutInRoot = Box(
                _background.Fill(),
                new Solid(Palette.Gold).Tall(8).AlongTop(),
                new Solid(Palette.Gold).Tall(8).AlongBottom(),
                Theme.Glow(Palette.Gold.WithAlpha(0.35f), BandHeight * 1.4f).Glowing().On(Anchor.Right, -360, 0),
                _characterImage.Sized(BandHeight * 0.72f, BandHeight).At(Anchor.Left, 40, 0),
                _skillLabel.Wide(640).At(Anchor.Right, -40, 0))
            .Tall(BandHeight).Stretched(Anchor.Left, Anchor.Right).Named("CutIn").With(_sfxSource).Hide();

    public SceneObject Build() => Group(_cutInRoot).Fill().Named("CutIns").With(this);

    public bool IsShowing => _cutInRoot.Active;

    public string SkillLabel => _skillLabel.Text;

    /// <summary>The cards that have a cut-in; by default the legendary ones.</summary>
    public List<CutInDefinition> Definitions
    {
        // The list is built once and then kept, so content that arrives after the first read is
        // not picked up.
        get => _definitions ??= LegendaryCutIns();
        set => _definitions = value;
    }

    protected override void OnStart() => Listen(_skills.Updated, OnSkillsUpdated);

    private void OnSkillsUpdated()
    {
        // Either switch turns cut-ins off: the remote config value 0 or the player's own setting.
        // Firings skipped here are not marked as used.
        if (_remoteConfig.GetInt(RemoteConfigModel.CutinsKey) == 0 || !_settings.IsOn(SettingTypes.Cutins))
            return;
        var own = _player.Get()?.SpawnPointIndex;
        foreach (var firing in _skills.Get())
        {
            if (firing.Caster is not { UID: { } uid } caster || _usedDeployments.Contains(uid) || caster.PlayerIndex != own ||
                firing.NewSkillID <= 0)
                continue;
            if (DisplayNewSkill(firing))
            {
                _usedDeployments.Add(uid);
                // One band at most is started per update, because a second call would at once
                // replace the first.
                return;
            }
        }
    }

    public bool DisplayNewSkill(TriggeredSkill skill)
    {
        // The running band is stopped before anything is checked, so a call that returns false
        // also leaves the band hidden. Killing the tweens keeps an old slide-out from moving or
        // hiding the new band.
        _cutInRoot.KillTweens();
        _cutInRoot.Active = false;
        if (skill.Caster is not { } caster || caster.PlayerIndex != _player.Get()?.SpawnPointIndex)
            return false;
        var definition = Definitions.Find(each => each.CardId == caster.CardId);
        if (definition is null)
            return false;
        _characterImage.Sprite = definition.Character;
        _skillLabel.Text = definition.SkillLabel;
        _background.Color = definition.Background;
        if (definition.SfxClip is { } clip && _settings.IsOn(SettingTypes.SFX))
            _sfxSource.PlayOneShot(clip);
        _cutInRoot.Active = true;
        // The band starts one screen width to the left. Both slides are queued now; the second
        // waits 0.25 + 1.4 = 1.65 seconds, so the band is gone after about 1.9 seconds.
        _cutInRoot.AnchoredPosition = new Vector2(-Screen.Width, 0);
        _cutInRoot.SlideXTo(0, 0.25f).Ease(Ease.OutCubic);
        _cutInRoot.SlideXTo(Screen.Width, 0.25f).Ease(Ease.InCubic).Delay(0.25f + HoldSeconds)
            .OnComplete(() => _cutInRoot.Active = false);
        return true;
    }

    private List<CutInDefinition> LegendaryCutIns()
    {
        var list = new List<CutInDefinition>();
        foreach (var id in _content.GetCardList())
        {
            if (_content.GetCardContent(id) is not { Rarity: CardRarity.Legendary } card)
                continue;
            // The title comes from the card's first skill; with no skill or no skill name it falls
            // back to the card's name, then its id.
            var skill = card.NewSkillIDs is [var first, ..] ? _content.GetNewSkill(first) : null;
            list.Add(new CutInDefinition(id,
                Resources.Load<Sprite>("Cards/HD/" + id) ?? Resources.Load<Sprite>("Cards/" + id),
                skill?.Name ?? card.Name ?? id,
                Resources.Load<AudioClip>("Sounds/Keywords/" + card.MainSkillKeyword),
                Palette.PanelDark.WithAlpha(0.92f)));
        }

        return list;
    }
}
