using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Arena.Board;

/// <summary>A side's base on its hex, showing how much of its health is left; at the match's end the fallen one is focused.</summary>
public sealed class DisplaySpawnPoint : InjectableBehaviour, ICellContent
{
    [Inject] private GameCompletedNotification _completed = null!;
    [Inject] private BaseDamagedNotification _damaged = null!;
    [Inject] private FocusOnPoint _focus = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private SceneObjectRefModel _refs = null!;

    private bool _isOwn;

    /// <summary>The own base's look at each damage level, then the opponent's.</summary>
    public required SceneObject[] BlueSideDamageVfxs { get; init; }

    public required SceneObject[] RedSideDamageVfxs { get; init; }

    public bool IsOwn => _isOwn;

    private SceneObject[] Chosen => _isOwn ? BlueSideDamageVfxs : RedSideDamageVfxs;

    public void SetCellContent(int x, int y, CellContentType value)
    {
        var spawn = _layout.GetSpawnPointByLocation(x, y);
        _isOwn = spawn.Owner is not null && spawn.Owner == _account.Get()?.Id;

        // Whose base this is is known only now, so it registers here rather than as it is made.
        _refs.Set(_isOwn ? SceneObjectRef.PlayerBase : SceneObjectRef.OpponentBase, Object);
        foreach (var look in BlueSideDamageVfxs)
            look.Active = false;
        foreach (var look in RedSideDamageVfxs)
            look.Active = false;
        // The pagoda's stand turns itself to the local player, so the looks need no turn of their own.
        ShowDamage(Chosen.Length - 1);
    }

    public void ShowDamage(int level)
    {
        var looks = Chosen;
        if (level < 0 || level >= looks.Length)
            return;
        foreach (var look in looks)
            look.Active = false;
        looks[level].Active = true;
    }

    protected override void OnStart()
    {
        Listen(_damaged, OnDamaged);
        Listen(_completed, OnCompleted);
    }

    private void OnDamaged((int SpawnPoint, int Charge) hit)
    {
        if ((hit.SpawnPoint == (_player.Get()?.SpawnPointIndex ?? -1)) == _isOwn)
            ShowDamage(hit.Charge);
    }

    private void OnCompleted(MatchResult result, MatchEndedPayload payload)
    {
        if ((result == MatchResult.Victory && !_isOwn) || (result == MatchResult.Defeat && _isOwn))
        {
            ShowDamage(0);
            _focus.Dispatch(Object.WorldPosition);
        }
    }
}
