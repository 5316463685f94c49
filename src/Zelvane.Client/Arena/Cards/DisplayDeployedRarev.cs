using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Cards;

/// <summary>
/// One card on the board. It decides nothing about the match: it turns the stream of records into smooth steps
/// between hexes and into short scenes for what the records imply: a card arrives, meets an enemy, reaches the enemy
/// base, is pushed, falls.
/// </summary>
public sealed partial class DisplayDeployedRarev : InjectableBehaviour, ICardView, IOwnedCardView
{
    /// <summary>Cards hover this high over their hex once they walk.</summary>
    public const float StandHeight = 1.0f;

    /// <summary>World units per unit of the face's canvas, which the texts that float off the card share.</summary>
    public const float FaceScale = 0.0092f;

    [Inject] private ContentModel _content = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private MatchModel _match = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private CollectionModel _collection = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private Deployment? _data;
    private bool _dead;
    private float _deathStartedAt = -1;

    public required CardParts Parts { get; init; }

    /// <summary>The effect a card makes when it arrives, by its rarity.</summary>
    public required Func<SceneObject>[] CreationVFXByRarity { get; init; }

    /// <summary>The effects of falling, by the least damage each needs, in ascending order.</summary>
    public required (int Damage, Func<SceneObject> Template)[] DeathVFXByDamage { get; init; }

    /// <summary>The manager whose views this one meets.</summary>
    public DisplayDeployedNinjas? Manager { get; set; }

    public float SpawnAnimDuration { get; init; } = 1.0f;

    public float ClashAnimDuration { get; init; } = 0.5f;

    public float BaseHitAnimDuration { get; init; } = 0.8f;

    public float BaseHitJumpHeight { get; init; } = 0.6f;

    public float ClashShakeStrength { get; init; } = 0.15f;

    public int ClashShakeVibrato { get; init; } = 10;

    public float DeathAnimDuration { get; init; } = 1.0f;

    public float PushDuration { get; init; } = 0.8f;

    public float PushLift { get; init; } = 3.0f;

    /// <summary>Seconds to wait before the fall plays; a skill effect sets it so the blow lands first.</summary>
    public float DeathAnimDelay { get; set; }

    /// <summary>Seconds to hold a push back, so that the skill's effect reaches the card first.</summary>
    public float PushDelay { get; set; }

    public Deployment? Data => _data;

    public bool IsOwn { get; private set; }

    public Vector3 WorldPosition => Object.WorldPosition;

    public bool IsDead() => _dead;

    /// <summary>A card with a record that is still standing.</summary>
    public bool IsLive => !_dead && _data is not null && !IsDestroyed;

    public SceneObject GetUIContainer() => Parts.UiContainer;

    public Func<SceneObject> GetCreationVFX()
    {
        var rarity = (int)(_content.GetCardContent(_data?.CardId)?.Rarity ?? 0);
        return CreationVFXByRarity[Math.Clamp(rarity, 0, CreationVFXByRarity.Length - 1)];
    }

    public Func<SceneObject>? GetDeathVFX(int damage)
    {
        Func<SceneObject>? chosen = null;
        foreach (var (least, template) in DeathVFXByDamage)
        {
            if (least > damage)
                break;
            chosen = template;
        }

        return chosen;
    }

    protected override void OnStart()
    {
        Listen(_layout.LaneEffectsUpdated, RefreshLaneHiding);
        Listen(_deployments.Updated, RefreshLaneHiding);
        var scale = PreferenceStore.Current.GetFloat("CardScale", 1);
        Object.Scale = new Vector3(scale);
        WhenDestroyed(ClearFloatingTexts);
    }

    /// <summary>Right after the first record: remember the face's rest, and show the card's arrival.</summary>
    public void OnAfterCreated()
    {
        RememberFaceDefaults();
        if (_data is { Preview: false })
            SpawnHere(GetCreationVFX());
    }

    public void SetDeploymentData(Deployment record)
    {
        if (_dead)
            return;
        var d = record.Copy();
        d.MovementDuration = d.MovementDurationMultp == 0 ? d.MovementDuration : d.MovementDuration / d.MovementDurationMultp;
        var previous = _data;
        Parts.TimerContainer.Active = d.Preview && !_deployments.IsLocalSim;
        if (previous is null || previous.CardId != d.CardId)
            RefreshFace(d);
        if (previous is null || previous.LaneIndex != d.LaneIndex || previous.CellIndex != d.CellIndex ||
            previous.MovementDuration != d.MovementDuration || previous.Pushed != d.Pushed)
            PlanMove(previous, d);
        if (previous is null || previous.SpawnPointIndex != d.SpawnPointIndex)
            _fallsLeft = d.SpawnPointIndex > 0;
        if (previous is null || previous.CardId != d.CardId || previous.LaneIndex != d.LaneIndex ||
            previous.SpawnPointIndex != d.SpawnPointIndex)
            ContentBinding.BindDeployment(Object, d);
        _previousPosition = Object.WorldPosition;
        _moving = d.CanMove;
        var isNew = previous is null && IsRealCard(d);
        _data = d;
        IsOwn = d.SpawnPointIndex == (_player.Get()?.SpawnPointIndex ?? -1);
        RefreshMarks(previous, d);
        if (isNew && _spawnStartedAt < 0)
            _spawnStartedAt = Time.Now;
    }

    public void Die(int damage)
    {
        if (_dead)
            return;
        // A falling card has no next firing to count down to.
        Parts.SkillTimerFill.Object.Active = false;
        Parts.SkillInfoContainer.Active = false;
        StopChargeAnimation();
        if (_data is { Preview: true } && !_deployments.IsLocalSim)
        {
            _dead = true;
            Object.Destroy();
            return;
        }

        StartRoutine(DelayedDeath(damage));
        if (_fakeSorvel)
            RevealRealCharge();
        Parts.SorvelChargeLabel.Text = "0";
        Parts.SorvelChargeLabel.Color = SorvelNormalColor;
        Parts.OwnSorvelCharge.Active = IsOwn;
        Parts.OpponentSorvelCharge.Active = !IsOwn;
        Parts.FakeSorvelCharge.Active = false;
        _dead = true;
    }

    private bool IsRealCard(Deployment d) => !d.Preview || _deployments.IsLocalSim;

    private IEnumerator DelayedDeath(int damage)
    {
        var waited = 0f;
        while (waited < DeathAnimDelay)
        {
            waited += Time.Delta;
            yield return null;
        }

        if (GetDeathVFX(damage) is { } effect && Object.Parent is { } parent)
            parent.Add(effect()).Position = Object.Position;
        _playSfx.Dispatch(IsOwn ? SoundID.SfxMatchCardDestruction : SoundID.SfxMatchOpponentCardDestruction);
        _deathStartedAt = Time.Now;
        while (Time.Now - _deathStartedAt < DeathAnimDuration)
        {
            ShowFall((Time.Now - _deathStartedAt) / DeathAnimDuration);
            yield return null;
        }

        Object.Destroy();
    }

    private void SpawnHere(Func<SceneObject> template) => Object.Add(template());
}
