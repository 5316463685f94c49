/*
 * Writes the player's level into controls its creator hands in: a number, a bar and, if given, an
 * experience count. OnStart subscribes Redraw to wallet updates and draws at once only when the
 * wallet already holds data. Redraw takes all three from one lookup of the wallet's experience in
 * the content.
 */
using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>The player's level, and how much experience the next one still wants.</summary>
public sealed class DisplayLevel : InjectableBehaviour
{
    [Inject] private WalletModel _wallet = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Label _levelLabel;
    private readonly Label? _xpLabel;
    private readonly string _levelFormat;
    private readonly ProgressBar _progressBar;

    /// <param name="levelFormat">How the level is told, "{0}" being the number from 1.</param>
    public DisplayLevel(Label levelLabel, ProgressBar progressBar, Label? xpLabel = null, string levelFormat = "{0}") =>
        (_levelLabel, _progressBar, _xpLabel, _levelFormat) = (levelLabel, progressBar, xpLabel, levelFormat);

    public string LevelText => _levelLabel.Text;

    public float Fill => _progressBar.Value;

    protected override void OnStart()
    {
        Listen(_wallet.Updated, Redraw);
        if (_wallet.Get() is not null)
            Redraw();
    }

    public void Redraw()
    {
        var xp = _wallet.GetXp();
        var (level, start, next) = _content.GetLevelForXp(xp);
        // The level counts from 0 and its fraction is the share of the bar: 4.25 shows as 5 with
        // the bar a quarter full.
        var whole = (int)level;
        _xpLabel?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", xp - start, next - start);
        _levelLabel.Text = string.Format(CultureInfo.InvariantCulture, _levelFormat, whole + 1);
        _progressBar.Value = level - whole;
    }
}
