/*
 * Draws the player's energy as a number and a row of segments. Redraw runs on the player model's
 * updates, creates the segments as needed and sets those that are plainly full or empty, while
 * OnUpdate sets the one at index Sorvel each frame from the time since the last gain. Both work on
 * the same list of units, so the frame update does nothing until Redraw has made them. Build has
 * to come before the first Redraw, because the segments take their size from the width it stores.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Hud;

/// <summary>The player's energy: the count in its drop, and a bar of segments of which the next one is filling.</summary>
public sealed class DisplayPlayerSorvel : InjectableBehaviour
{
    private const float SegmentHeight = 34;

    [Inject] private PlayerModel _player = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    private readonly List<DisplaySorvelUnit> _sorvelUnits = [];
    private readonly SceneObject _sorvelContainer = Row(6).Named("Segments").With(new Flattened());

    /// <summary>Over the kept segments, the filling of the one that fills: the only part of the bar drawn live.</summary>
    private readonly SceneObject _fillingRow = Row(6).Named("Fillings");
    private readonly Label _sorvelCount = Theme.Number();
    private readonly Label _maxSorvelLabel = Theme.Caption().TextSize(26).Tinted(Palette.Mist);
    private float _width;
    /// <summary>
    /// Stays -1 until the first redraw, so the energy already held at that point makes no sound.
    /// </summary>
    private int _currentSorvel = -1;

    public SceneObject Build(float width)
    {
        _width = width;
        return Row(Space.Small,
                Theme.CostDrop(_sorvelCount, 96).Named("EnergyCount"),
                Column(4, Box(_sorvelContainer, _fillingRow), _maxSorvelLabel.AlignedLeft().Lines(1).Wide(width)).Along(Align.Start))
            .Across(Align.Center).Named("Energy").With(this);
    }

    public IReadOnlyList<DisplaySorvelUnit> Units => _sorvelUnits;

    protected override void OnStart() => Follow(Redraw, _player.Updated);

    public void Redraw()
    {
        if (_player.Get() is not { } data || _content.GetConfig() is not { } config)
            return;
        var sorvel = data.Sorvel;
        _sorvelCount.Text = Math.Max(sorvel, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _maxSorvelLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Energy Max: {0}", config.MaxPlayerSorvel);
        // The 6 is the gap of both rows: a width of 594 and a maximum of 10 leave (594 - 54) / 10
        // = 54 for each segment.
        var segment = config.MaxPlayerSorvel > 0 ? (_width - 6 * (config.MaxPlayerSorvel - 1)) / config.MaxPlayerSorvel : 0;
        while (_sorvelContainer.Children.Count < config.MaxPlayerSorvel)
        {
            _sorvelUnits.Add(_sorvelContainer.Add(DisplaySorvelUnit.Segment(segment, SegmentHeight, out var filling)));
            _fillingRow.Add(filling);
        }
        // With 3 energy, segments 0 to 2 are full and those from 4 on are empty. Segment 3 is left
        // to OnUpdate, as emptying it here would make it jump back.
        for (var i = 0; i < _sorvelUnits.Count; i++)
        {
            if (i != sorvel)
                _sorvelUnits[i].SetFilled(i < sorvel ? 1 : 0);
        }

        if (_currentSorvel >= 0 && _currentSorvel < sorvel)
            _playSfx.Dispatch(SoundID.SfxMatchNewPlayerEnergyPoint);
        _currentSorvel = sorvel;
    }

    protected override void OnUpdate()
    {
        // At full energy the index equals the segment count, so nothing is filling.
        if (_player.Get() is not { } data || data.Sorvel < 0 || data.Sorvel >= _sorvelUnits.Count)
            return;
        var interval = data.EnergyRefillInterval;
        // One second into an interval of 4, at scale 1, gives 0.25. SetFilled clamps an overshoot,
        // so a late update leaves the segment full.
        var filling = interval > 0 ? (Time.RealNow - _player.LastSorvelUpdate) * Time.Scale / interval : 0;
        _sorvelUnits[data.Sorvel].SetFilled(filling);
    }
}
