namespace Zelvane.Client.Collection.Boosters;

/// <summary>
/// Plays a card's film full screen over the reveal. It is prepared ahead by the film's name, so that its pictures
/// are in place before the card comes up, and tells when the film has run to its end.
/// </summary>
public sealed class CardVideoPlayer : Component
{
    private const string Folder = "LegendaryVideo/";
    private const string FileEnding = ".mp4";
    private const int LongestName = 64;
    private const float FadeInSeconds = 0.2f;

    private readonly List<(SceneObject Shown, VideoLayer Layer)> _layers = [];
    private CardVideo? _video;
    private float _seconds;

    /// <summary>Raised when a film has played to its end, not when it is stopped.</summary>
    public Action? LoopPointReached { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The film prepared, or none.</summary>
    public string? Url => _video?.Name;

    /// <summary>
    /// The resource of a card's film: its name is a plain name, with or without the ending of a film file. A path or an
    /// address names no film.
    /// </summary>
    public static string? PathOf(string? video)
    {
        if (video is null)
            return null;
        var name = video.EndsWith(FileEnding, StringComparison.OrdinalIgnoreCase) ? video[..^FileEnding.Length] : video;
        if (name.Length is 0 or > LongestName)
            return null;
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-'))
                return null;
        }

        return Folder + name;
    }

    /// <summary>Lays out the pictures of the named film, or clears them for none.</summary>
    public void Prepare(string? video)
    {
        Stop();
        var film = PathOf(video) is { } path ? Resources.Load<CardVideo>(path) : null;
        if (film == _video)
            return;

        _video = film;
        foreach (var (shown, _) in _layers)
            shown.Destroy();
        _layers.Clear();
        foreach (var layer in film?.Layers ?? [])
        {
            Graphic graphic = layer.Sprite is { } sprite ? new Image(sprite) { Fit = Fit.Stretch } : new Solid(layer.Color);
            var shown = graphic.Object.Sized(layer.Size).On(Anchor.Center);
            shown.Interactive = false;
            Object.Add(shown);
            _layers.Add((shown, layer));
        }
    }

    public void Play()
    {
        if (_video is null)
            return;
        (_seconds, IsPlaying) = (0, true);
        Pose();
        Object.Alpha = 0;
        Object.Show();
        Object.KillTweens().FadeTo(1, FadeInSeconds);
    }

    public void Stop()
    {
        IsPlaying = false;
        Object.Hide();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || _video is null)
            return;

        _seconds += Time.Delta;
        if (_seconds < _video.Seconds)
        {
            Pose();
            return;
        }

        Stop();
        LoopPointReached?.Invoke();
    }

    private void Pose()
    {
        foreach (var (at, layer) in _layers)
        {
            var pose = layer.PoseAt(_seconds);
            at.AnchoredPosition = pose.Offset;
            at.Scale = new Vector3(pose.Scale, pose.Scale, 1);
            at.Angles = new Vector3(0, 0, pose.Degrees);
            at.Alpha = pose.Alpha;
        }
    }
}
