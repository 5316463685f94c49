/*
 * Eases a progress bar toward the latest value dispatched through UpdateLoadingProgress.
 * UpdateProgress only stores the target; OnUpdate moves the fill and rewrites the label when the
 * whole percent changes.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Startup;

/// <summary>The loading bar: glides toward the last progress reported, and says how far it is in whole percent.</summary>
public sealed class AppLoadingScreen : InjectableBehaviour
{
    [Inject] private UpdateLoadingProgress _updateLoadingProgress = null!;

    private readonly ProgressBar? _progressBar;
    private readonly Label? _progressPercentText;
    private float _progressValue;
    private float _fill;
    /// <summary>
    /// No real percent is -1, so the first update writes the label even at 0%.
    /// </summary>
    private int _shownPercent = -1;

    public AppLoadingScreen(ProgressBar? progressBar, Label? progressPercentText) =>
        (_progressBar, _progressPercentText) = (progressBar, progressPercentText);

    /// <summary>Where the bar is now, from 0 to 1.</summary>
    public float Fill => _fill;

    /// <summary>
    /// Clamping matters because StartupSequence dispatches values above 1 for its last step.
    /// </summary>
    public void UpdateProgress(float value) => _progressValue = Math.Clamp(value, 0, 1);

    protected override void OnStart() => Listen(_updateLoadingProgress, UpdateProgress);

    protected override void OnUpdate()
    {
        // Covers a share of the remaining gap: from 0 toward 1 with a delta of 0.1, the fill goes
        // to 0.1, then 0.19. The cap at 1 keeps a long frame from overshooting.
        _fill += (_progressValue - _fill) * Math.Min(1, Time.Delta);
        _progressBar?.Jump(_fill);
        var percent = (int)Math.Round(_fill * 100, MidpointRounding.ToEven);
        if (_progressPercentText is null || percent == _shownPercent)
            return;
        _shownPercent = percent;
        _progressPercentText.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
