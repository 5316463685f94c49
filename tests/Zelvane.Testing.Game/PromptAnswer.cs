using System.Numerics;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;

namespace Zelvane.Testing.Game;

/// <summary>What a tutorial prompt asks of the player, done by pointer as the prompt shows it.</summary>
public static class PromptAnswer
{
    /// <summary>
    /// Drags along the finger's path when it has several points, taps where a lone finger points, reads a prompt that
    /// waits to be read by tapping inside its hole or on its box, and taps what the hole of a waiting prompt shows.
    /// Says what it did; null when the prompt waits on the game itself and asks nothing.
    /// </summary>
    public static string? Give(Stage stage, FtuePrompt prompt)
    {
        var hole = prompt.Cutouts is [var first, ..] && first.Size.Length() > 0 ? first : (Rect?)null;
        switch (prompt.Gesture)
        {
            case [var from, _, ..] path:
                stage.Press(from);
                for (var i = 1; i < path.Length; i++)
                    stage.MoveTo(path[i], 12);
                stage.Release();
                return $"drag along the finger's {path.Length} points";
            case [var finger]:
                stage.Tap(finger);
                return "tap the finger";
        }

        if (prompt.Blocking && hole is null)
            return null;
        var box = Engine.Scenes.Objects.FirstOrDefault(at => at is { Name: "PromptBox", IsActiveInScene: true });
        var at = hole?.Center ?? box?.ScreenRect().Center ?? Screen.Size / 2;
        stage.Tap(at);
        return hole is null ? "read the prompt" : "tap inside the hole";
    }
}
