using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Window;

/// <summary>
/// Logs, once each, how long after the process began its first frame was shown and its lobby first took a click: the
/// two moments by which a player judges the start-up.
/// </summary>
internal sealed class StartMoments(Action<LogLevel, string> log)
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private bool _isFirstShown;
    private bool _isLobbyReady;
    private Vector2? _lastCentre;

    /// <summary>Called after each frame is shown, until both moments have been logged.</summary>
    public void AfterFrame()
    {
        if (_isLobbyReady)
            return;

        if (!_isFirstShown)
        {
            _isFirstShown = true;
            Write("The first frame is shown");
        }

        if (!TakesClicks())
            return;

        _isLobbyReady = true;
        Write("The lobby takes input");
    }

    /// <summary>
    /// The lobby's main button is open, mostly opaque, at rest since the frame before, and the first to meet a click at
    /// its middle: a click there starts a match.
    /// </summary>
    private bool TakesClicks()
    {
        if (Engine.Scenes.OpenName != SceneNames.Lobby
            || Injector.Get<SceneObjectRefModel>().Get(SceneObjectRef.QuickMatch) is not { IsActiveInScene: true } button)
            return false;

        var centre = button.ScreenRect().Center;
        var isResting = _lastCentre is { } last && Vector2.Distance(last, centre) < 1;
        _lastCentre = centre;
        var alpha = 1f;
        for (var at = button; at is not null; at = at.Parent)
            alpha *= at.Alpha;
        return isResting && alpha > 0.9f && HitTest.At(centre) is { } hit && hit.IsWithin(button)
            && HitTest.HandlerFor<IClickHandler>(hit) is Button { Interactable: true };
    }

    private void Write(string moment)
    {
        var seconds = (DateTime.UtcNow - _processStart).TotalSeconds;
        log(LogLevel.Info, string.Create(CultureInfo.InvariantCulture, $"{moment}, {seconds:0.000} s after the process began."));
    }
}
