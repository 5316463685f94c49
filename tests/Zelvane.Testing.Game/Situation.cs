using System.Globalization;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;

namespace Zelvane.Testing.Game;

/// <summary>
/// Where the game stands, in one line for a failure: the scene and lobby screen, what is open over it, and what the
/// tutorial runs and shows. A random run seldom fails the same way twice, so its message must say what a picture cannot.
/// </summary>
public static class Situation
{
    public static string Now()
    {
        var screen = Injector.Get<CurrentScreenModel>();
        var (shown, substate) = screen.Get();
        var ftue = Injector.Get<FtueModel>();
        var director = Engine.Scenes.Find<FtueMetaScript>();
        var prompt = Engine.Scenes.Find<HandleFtuePrompt>()?.Current;
        var lesson = director is { IsScriptRunning: true } ? director.Script?.GetType().Name ?? "a script" : "none";
        var step = ftue.IsAllDone() ? "all done" : ftue.GetLastUncompletedStep()?.ToString() ?? "none";
        var told = prompt is null
            ? "no prompt"
            : string.Create(CultureInfo.InvariantCulture,
                $"the {(prompt.Blocking ? "held" : "read")} prompt \"{prompt.PromptText}\" with {prompt.Cutouts?.Count ?? 0} holes{Points(prompt)}");
        return $"Scene {Engine.Scenes.OpenName}, screen {(LobbyScreen)shown}/{substate}, popup {screen.OpenedPopup?.ToString() ?? "none"}, " +
            $"card details {(screen.CardDetailsOpen ? "open" : "closed")}, taps {(Injector.Get<InteractionModel>().Locked ? "locked" : "free")}; " +
            $"tutorial step {step}, lesson {lesson}, {told}; game time runs at ×{Time.Scale.ToString("0.##", CultureInfo.InvariantCulture)}.";
    }

    /// <summary>What a tap at the prompt's finger would reach: a finger over the wrong thing strands the player.</summary>
    private static string Points(FtuePrompt prompt)
    {
        if (prompt.Gesture is not [var finger, ..])
            return "";
        var path = new List<string>();
        for (var at = Zelvane.Engine.Interface.HitTest.At(finger); at is not null && path.Count < 4; at = at.Parent as SceneObject)
            path.Add(at.Name);
        return path.Count == 0 ? ", its finger over nothing that takes a tap" : $", its finger over {string.Join(" in ", path)}";
    }
}
