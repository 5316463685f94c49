using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// A base's health as beads within a given width, in one row or two, smaller the more there are; a bead goes dark,
/// with a jolt, for each point the base loses.
/// </summary>
public sealed class DisplayBaseHp : InjectableBehaviour
{
    private const float BeadSize = 34;

    /// <summary>The gap between beads, as a share of a bead.</summary>
    private const float GapShare = 0.25f;

    [Inject] private PlayerModel _player = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private BaseDamagedNotification _baseDamaged = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private FtueModel _ftue = null!;

    private readonly bool _own;
    private readonly List<SceneObject> _hpCircles = [];
    private readonly float _widthPx;
    private readonly SceneObject _container = Box().Named("Beads");
    private readonly SceneObject _hitVfx;
    private int _playerIdx = -1;
    private bool _built;

    public DisplayBaseHp(bool own, float widthPx)
    {
        _own = own;
        _widthPx = widthPx;
        _hitVfx = Theme.Glow(own ? Palette.Blue : Palette.Red, BeadSize * 3).Glowing().On(Anchor.Center).Hide().Object;
    }

    public SceneObject Build() => Box(_container, _hitVfx).Named(_own ? "PlayerBaseHp" : "OpponentBaseHp").With(this);

    public int Count => _hpCircles.Count;

    /// <summary>How many beads are marked lost.</summary>
    public int Marked
    {
        get
        {
            var marked = 0;
            foreach (var circle in _hpCircles)
                marked += circle.Children[0].Active ? 1 : 0;
            return marked;
        }
    }

    protected override void OnStart()
    {
        Listen(_baseDamaged, HPUpdated);
        if (_selectedMatch.Practice)
        {
            Object.Active = false;
            return;
        }

        if (_player.Get() is { } data)
            _playerIdx = _own ? data.SpawnPointIndex : data.SpawnPointIndex == 0 ? 1 : 0;
        else if (!_ftue.IsAllDone())
            _playerIdx = _own ? 1 : 0;
        HPUpdated((_playerIdx, InitialBaseSorvel));
    }

    /// <summary>The points a base starts with when the battle is played here rather than on the server.</summary>
    public int? StartingPoints { get; set; }

    private int InitialBaseSorvel => StartingPoints ?? _content.GetConfig()?.InitialBaseSorvel ?? 0;

    public void HPUpdated((int SpawnPoint, int Charge) hit)
    {
        if (hit.SpawnPoint != _playerIdx || _playerIdx < 0)
            return;
        Build(InitialBaseSorvel);
        var lost = InitialBaseSorvel - hit.Charge;
        if (lost < 1 || lost > _hpCircles.Count)
            return;

        // Every point lost is marked, also when a single hit takes more than one.
        for (var i = 0; i < lost; i++)
        {
            var mark = _hpCircles[i].Children[0];
            if (mark.Active)
                continue;
            mark.Active = true;
            mark.PunchScale(2, 0.2f, 10, 1);
            _hitVfx.Active = true;
            _hitVfx.KillTweens();
            _hitVfx.Scale = Vector3.One;
            _hitVfx.PunchScale(1, 1.5f, 10, 0).OnComplete(() => _hitVfx.Active = false);
        }
    }

    /// <summary>How many beads a row holds and how large each is: full size while one row holds them all, else two rows.</summary>
    public static (int PerRow, float SizePx) Arrange(int count, float widthPx)
    {
        var fits = (int)((widthPx + BeadSize * GapShare) / (BeadSize * (1 + GapShare)));
        var perRow = Math.Max(1, count <= fits ? count : (count + 1) / 2);
        return (perRow, Math.Min(BeadSize, widthPx / (perRow + (perRow - 1) * GapShare)));
    }

    private void Build(int count)
    {
        if (_built || count < 1)
            return;
        _built = true;
        var (perRow, size) = Arrange(count, _widthPx);
        var rows = (count + perRow - 1) / perRow;
        var gap = size * GapShare;
        var grid = Grid(perRow, gap).Sized((perRow * size) + ((perRow - 1) * gap), (rows * size) + ((rows - 1) * gap));
        _container.Add(grid);
        var color = _own ? Palette.Blue : Palette.Red;
        var inset = size / 8;
        for (var i = 0; i < count; i++)
        {
            var mark = Box(
                    new Image(Surfaces.Disc) { Fit = Fit.Stretch }.Tinted(Palette.Ink).Fill(inset),
                    new Image(Surfaces.Disc) { Fit = Fit.Stretch }.Tinted(Palette.PanelEdge.WithAlpha(0.5f)).Fill(inset * 3))
                .Fill().Hide().Named("Lost");
            var circle = Box(mark).With(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = color }).Sized(size).Named("Bead");

            // The first point lost is the last bead, so the beads empty from their end.
            grid.Add(circle);
            _hpCircles.Insert(0, circle);
        }
    }
}
