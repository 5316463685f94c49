using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Skills;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Arena.Skills;

/// <summary>
/// On a card view: what this tick's firings show on this card. Effects on it as a target, and, as their caster, the
/// skill's name and sounds.
/// </summary>
public sealed partial class DisplaySkill : InjectableBehaviour, IDeploymentContent, ICellContent
{
    [Inject] private ContentModel _content = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private SkillModel _skills = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private SettingsModel _settings = null!;
    [Inject] private SkillEffectPool _pool = null!;
    [Inject] private PlaySfxOnSourceNotification<SkillSoundID> _playSkillSfx = null!;

    private int _laneIndex = -1;
    private int _cellIndex = -1;
    private string? _uid;
    private string? _cardId;
    private int _playerIndex = -1;

    public required SkillVFXLibrary VfxLibrary { get; init; }

    public AudioSource? SkillAudioSource { get; init; }

    /// <summary>The least room, in screen units, between a skill's name and a side of the screen.</summary>
    private const float NameMargin = 24;

    /// <summary>Makes the rising name of a skill.</summary>
    public Func<string, SceneObject>? FloatingText { get; init; }

    public void SetCellContent(int x, int y, CellContentType value) => (_laneIndex, _cellIndex) = _layout.GetLaneAndCellIndex(x, y);

    public void SetDeploymentContent(string uid, string cardId, int laneIndex, int playerIndex)
    {
        var changed = uid != _uid;
        (_uid, _cardId, _laneIndex, _playerIndex, _cellIndex) = (uid, cardId, laneIndex, playerIndex, -1);
        Object.Angles = new Vector3(0, playerIndex == (_player.Get()?.SpawnPointIndex ?? -1) ? 0 : 180, 0);
        if (changed)
            OnSkillUpdated();
    }

    // Heard from the moment the view is made, not its first frame: a card that lands and fires in one frame shows it.
    protected override void OnCreate()
    {
        Listen(_skills.Updated, OnSkillUpdated);
        Listen(_skills.PotentialTargetsUpdated, OnTargetsUpdated);
        Listen(_skills.SkillPreviewUpdated, OnSkillPreview);
    }

    private void OnSkillUpdated()
    {
        foreach (var skill in _skills.Get())
        {
            if (skill.NewSkillID <= 0)
                continue;
            try
            {
                DisplayNewSkill(skill);
            }
            catch (Exception error)
            {
                Log.Error($"Error displaying skill {skill.NewSkillID}: {error.Message}. Ignoring.");
            }
        }
    }

    private void DisplayNewSkill(TriggeredSkill skill)
    {
        if (_uid is not null && skill.Caster?.UID == _uid)
        {
            if (skill.DisplayName && _content.GetNewSkill(skill.NewSkillID)?.Name is { Length: > 0 } name)
                ShowNameSoon(name);
            foreach (var id in skill.CasterVisualsID ?? [])
                TryToInstantiateVFX(id, skill, [skill.Caster]);
            if (SkillAudioSource is not null && skill.SFXsID is { } sounds)
            {
                foreach (var sound in sounds)
                    _playSkillSfx.Dispatch(new SkillSoundID(sound), SkillAudioSource);
            }
        }

        foreach (var id in skill.TargetsVisualsID ?? [])
            TryToInstantiateVFX(id, skill, skill.Targets ?? []);
    }

    /// <summary>
    /// Shows the name once the burst has begun. Kept out of <see cref="DisplayNewSkill"/>, which every card hears for
    /// every skill: a closure there would be made at each call, the caster's or not.
    /// </summary>
    private void ShowNameSoon(string name) => After(0.5f, () => ShowName(name));

    private void ShowName(string name)
    {
        if (FloatingText is null || Object.Parent?.Parent is not { } board)
            return;
        var text = board.Add(FloatingText(name + "!"));
        text.Position = board.ToLocal(Object.WorldPosition) + new Vector3(0, 2, 0);
        KeepInSight(text, board);
    }

    /// <summary>
    /// Moves a name that would run past a side of the screen along the lanes' width until it is whole, so that the
    /// long name of a card on an outer lane is read to its end. It is reckoned where the name has risen to, its nearest
    /// to the camera and so its widest.
    /// </summary>
    private static void KeepInSight(SceneObject text, SceneObject board)
    {
        if (Camera.Of(text) is not { } camera || text.Tree().Select(node => node.Get<Label>()).FirstOrDefault(label => label is not null) is not { } label)
            return;
        var halfWidth = label.Measure(float.PositiveInfinity).X / 2 * text.Scale.X;
        var risen = text.Position + (text.Get<DisplayFloatingText>()?.MoveDirection ?? Vector3.Zero);
        var left = camera.ToScreen(board.ToWorld(risen - new Vector3(halfWidth, 0, 0))).X;
        var right = camera.ToScreen(board.ToWorld(risen + new Vector3(halfWidth, 0, 0))).X;
        var perUnit = (right - left) / (2 * halfWidth);
        if (!float.IsFinite(perUnit) || MathF.Abs(perUnit) < 1e-3f)
            return;
        var (low, high) = (MathF.Min(left, right), MathF.Max(left, right));
        var push = high > Screen.Size.X - NameMargin ? Screen.Size.X - NameMargin - high : low < NameMargin ? NameMargin - low : 0;
        text.Position += new Vector3(push / perUnit, 0, 0);
    }

    private void TryToInstantiateVFX(int visualsId, TriggeredSkill skill, SkillTarget[] targets)
    {
        if (!_settings.IsOn(SettingTypes.VFX))
            return;
        if (visualsId == 2 && !_ftue.IsAllDone())
            visualsId = 3;
        if (VfxLibrary.GetVFX(visualsId) is not { Type: SkillVFXType.Target } entry || _uid is null)
            return;
        SkillTarget? target = null;
        foreach (var each in targets)
        {
            if (each.UID == _uid)
            {
                target = each;
                break;
            }
        }

        if (target is null)
            return;
        // The effect rides with the card view, not with this part of it, which is turned to face the caster's side.
        var card = Object.Parent ?? Object;
        SceneObject effect;
        if (entry.SpawnInParent && card.Parent is { } board)
            effect = _pool.Take(entry, board, at: board.ToLocal(Object.WorldPosition));
        else
            effect = _pool.Take(entry, card);
        ContentBinding.BindSkill(effect, skill, target);
    }
}
