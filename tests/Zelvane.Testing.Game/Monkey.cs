using System.Globalization;
using System.Numerics;
using Zelvane.Client.DevTools;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Footer;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Tutorial.Director;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Testing.Game;

/// <summary>
/// A player who knows nothing and tries everything: from its seed it clicks controls and empty places, drags, turns
/// the wheel, types and presses keys. An error in the log stops it with its seed and its last inputs.
/// </summary>
public sealed class Monkey(Game game, int seed)
{
    private const int Remembered = 24;

    /// <summary>One prompt in so many that come up sends the monkey home through the lesson it belongs to.</summary>
    private const int OneTripIn = 6;

    /// <summary>How many half-second waits a lesson gets to say its next line before the monkey looks for a way out.</summary>
    private const int QuietAttempts = 6;

    /// <summary>The way home's last steps that a failure tells, after the inputs that led there.</summary>
    private const int RememberedHomeSteps = 40;

    /// <summary>The log's last lines that a failure tells, for what the game itself was doing.</summary>
    private const int LoggedLines = 16;

    private static readonly string[] Words =
        ["a", "Moon Tide", "<b>bold</b>", "{0}", "🦊 ünïcödé", "'; DROP TABLE users; --", "\n", "   ", new string('w', 300), "12345678901234567890"];

    private static readonly Key[] Keys =
        [Key.Enter, Key.Backspace, Key.Delete, Key.Tab, Key.Left, Key.Right, Key.Home, Key.End, Key.Space, Key.Grave, Key.F1, Key.F12];

    /// <summary>The ways out that screens offer, in the order that a player wanting the lobby would take them.</summary>
    private static readonly string[] Exits =
        ["Stay", "Accept", "Skip tutorial", "Close", "Cancel", "Continue", "Tap to continue", "Back", "Skip", "OK", "Done", "Leave", "No"];

    /// <summary>The ways out of a way home that plays a lesson through: the tutorial's skip would end every lesson.</summary>
    private static readonly string[] ExitsThroughLessons = [.. Exits.Where(exit => exit != "Skip tutorial")];

    /// <summary>Controls that end a scene early, tapped only one time in twenty so that what they skip is played too.</summary>
    private static readonly string[] Rare = ["SkipFtue"];

    private readonly Random _random = new(seed);

    /// <summary>
    /// Half the rounds never skip the tutorial, so that its lessons are met under way: their trips home and the way
    /// home at their end play each lesson through. The others skip now and then, and hurry home past any lesson.
    /// </summary>
    private readonly bool _learns = seed % 2 == 0;
    private readonly Queue<string> _recent = new();
    private readonly List<(string Step, int Times)> _homeSteps = [];
    private string _situation = "";
    private FtuePrompt? _lastPrompt;

    public int Seed => seed;

    public int Inputs { get; private set; }

    /// <summary>How often it broke off to go home through a lesson under way.</summary>
    public int TripsThroughLessons { get; private set; }

    /// <summary>The real time that its inputs took, the way home included.</summary>
    public TimeSpan Spent { get; private set; }

    /// <summary>The scenes that were open at some input, with how many inputs each saw.</summary>
    public SortedDictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays so many inputs, then makes its way back to the lobby by pointer and keys.</summary>
    public async Task Play(int inputs)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            await game.Call(() => Pictured(() =>
            {
                for (var i = 0; i < inputs; i++)
                {
                    Act();
                    if (PromptIsNew() && _random.Next(OneTripIn) == 0)
                    {
                        Remember("home through the lesson under way");
                        TripsThroughLessons++;
                        GoHomePatiently(throughLessons: true);
                    }
                }
            }));
            await game.Call(() => Pictured(() => GoHomePatiently(throughLessons: _learns)));
            Spent += clock.Elapsed;
        }
        catch (Exception failure) when (failure is not MonkeyFailure)
        {
            throw new MonkeyFailure(seed, Inputs, [.. _recent], HomeSteps(), _situation, failure);
        }
    }

    /// <summary>Makes its way back to the lobby by pointer and keys, from wherever the game is, and fails when it cannot.</summary>
    public async Task ReturnToLobby()
    {
        try
        {
            await game.Call(() => Pictured(() => GoHomePatiently(throughLessons: false)));
        }
        catch (Exception failure) when (failure is not MonkeyFailure)
        {
            throw new MonkeyFailure(seed, Inputs, [.. _recent], HomeSteps(), _situation, failure);
        }
    }

    /// <summary>
    /// Notes where the game stood when something stopped the monkey, and leaves a picture of it named after the seed,
    /// so that each failed round of a long run keeps its own.
    /// </summary>
    private void Pictured(Action play)
    {
        try
        {
            play();
        }
        catch
        {
            game.Stage.Picture($"seed-{seed}");
            _situation = $"{Situation.Now()}\nThe log ends:\n  {string.Join("\n  ", game.Stage.Log.TakeLast(LoggedLines))}";
            throw;
        }
    }

    /// <summary>
    /// The way home waits on the game's own clock, so it runs unhurried: a hurried frame gives a socket that reconnects
    /// no real time, and on a busy machine the waits would run out before the server has answered.
    /// </summary>
    private void GoHomePatiently(bool throughLessons)
    {
        var hurried = game.Hurried;
        game.Hurried = false;
        RememberHome(throughLessons ? "home through the lessons" : "home");
        try
        {
            GoHome(throughLessons);
        }
        finally
        {
            game.Hurried = hurried;
        }
    }

    private void Act()
    {
        var stage = game.Stage;
        var scene = Engine.Scenes.OpenName;
        Scenes[scene] = Scenes.GetValueOrDefault(scene) + 1;
        Inputs++;
        var roll = _random.Next(100);
        var controls = roll < 38 ? stage.Tappable() : [];
        if (_learns || _random.Next(20) > 0)
            controls.RemoveAll(control => Array.IndexOf(Rare, control.Name) >= 0);
        switch (roll)
        {
            case < 38 when controls.Count > 0:
                var control = controls[_random.Next(controls.Count)];
                Remember($"tap {control.Name} at {Point(control.ScreenRect().Center)}");
                stage.Tap(control.ScreenRect().Center);
                break;
            case < 52:
                var anywhere = Anywhere();
                Remember($"tap at {Point(anywhere)}");
                stage.Tap(anywhere);
                break;
            case < 66:
                var draggable = stage.Draggable();
                var from = draggable.Count > 0 && _random.Next(3) > 0 ? draggable[_random.Next(draggable.Count)].ScreenRect().Center : Anywhere();
                var to = Anywhere();
                var frames = _random.Next(2, 16);
                Remember($"drag from {Point(from)} to {Point(to)} in {frames} frames");
                stage.Drag(from, to, frames);
                break;
            case < 70:
                var at = Anywhere();
                var notches = _random.Next(-4, 5);
                Remember($"wheel {notches} at {Point(at)}");
                stage.Runtime.Input.MovePointer(at);
                stage.Runtime.Input.TurnWheel(notches);
                stage.Step();
                break;
            case < 77:
                var text = Words[_random.Next(Words.Length)];
                Remember($"type \"{(text.Length > 20 ? text[..20] + "…" : text)}\"");
                stage.Type(text);
                break;
            case < 82:
                var key = Keys[_random.Next(Keys.Length)];
                Remember($"key {key}");
                stage.PressKeys(key);
                break;
            case < 92:
                Remember("key Escape");
                stage.PressKeys(Key.Escape);
                break;
            default:
                var seconds = (float)Math.Round(_random.NextDouble() * 2, 1);
                Remember($"wait {seconds.ToString(CultureInfo.InvariantCulture)} s");
                stage.Run(seconds);
                break;
        }
    }

    /// <summary>
    /// Leaves whatever the inputs left open, as a player would who wants the lobby: the ways out that screens offer,
    /// what the tutorial's prompt asks, else the back key, a tap somewhere or a moment's wait.
    /// </summary>
    private void GoHome(bool throughLessons)
    {
        var exits = throughLessons ? ExitsThroughLessons : Exits;
        var stage = game.Stage;
        var quiet = 0;
        for (var attempt = 0; attempt < 400; attempt++)
        {
            // Home is the lobby's Arena screen with its footer in view, uncovered. Elsewhere in the lobby the Arena tab
            // leads there, once it has rested from the last screen change; a lesson that holds the footer says what it
            // waits for, and with no prompt to follow the monkey only waits. A tap can be lost to a restart that
            // reopens the lobby on another screen, so home is checked again.
            if (Engine.Scenes.OpenName == SceneNames.Lobby && Injector.Get<CurrentScreenModel>().OpenedPopup is null
                && FooterTab(LobbyScreen.Arena) is { } arena)
            {
                if (Injector.Get<CurrentScreenModel>().Get().Screen == (int)LobbyScreen.Arena)
                {
                    stage.Until(() => stage.Shows("Quick Match"), 10, "the arena's Quick Match");
                    return;
                }

                if (arena.Interactable)
                {
                    RememberHome("tap Arena");
                    stage.Tap(arena.Object.ScreenRect().Center);
                }
                else if (!FollowPrompt(stage))
                {
                    RememberHome("wait for the Arena tab");
                }

                stage.Run(0.5f);
                continue;
            }

            // Through the lessons it does what a lesson asks before it looks for a way out: one that leaves the lesson's
            // screen would only have the lesson lead it back.
            if (throughLessons && FollowPrompt(stage))
            {
                quiet = 0;
                stage.Run(0.5f);
                continue;
            }

            // A lesson between two lines is given a few seconds to say the next, as a player waits for it to go on.
            if (throughLessons && quiet < QuietAttempts && Engine.Scenes.Find<FtueMetaScript>() is { IsScriptRunning: true })
            {
                RememberHome("wait for the lesson's next line");
                quiet++;
                stage.Run(0.5f);
                continue;
            }

            // A way out that leads nowhere is passed over now and then for the back key.
            var exit = attempt % 7 == 6 ? null : Array.Find(exits, stage.CanTap);
            if (exit is not null)
                TakeExit(stage, exit);
            else if (!FollowPrompt(stage))
                Fumble(stage, attempt);
            stage.Run(0.5f);
        }

        throw new InvalidOperationException(
            $"The lobby could not be reached, with the Arena tab {(FooterTab(LobbyScreen.Arena) is { Interactable: true } ? "within" : "out of")} reach. " +
            $"The screen shows: {string.Join(" | ", stage.Texts)}");
    }

    /// <summary>Taps a way out; one that goes while it is reached, as a closing panel's does, is looked for again later.</summary>
    private void TakeExit(Stage stage, string exit)
    {
        if (stage.TryReach(exit, withinSeconds: 1) is { } at)
        {
            RememberHome($"tap {exit}");
            stage.Tap(at);
        }
        else
        {
            RememberHome($"{exit} went away");
        }
    }

    /// <summary>What a player does with no way out in sight: taps beside a panel, presses the back key, taps or waits.</summary>
    private void Fumble(Stage stage, int attempt)
    {
        if (Stage.Beside() is { } beside && attempt % 7 != 6)
        {
            RememberHome($"tap beside at {Point(beside)}");
            stage.Tap(beside);
        }
        else if (attempt % 3 == 0)
        {
            RememberHome("key Escape");
            stage.PressKeys(Key.Escape);
        }
        else if (attempt % 3 == 1)
        {
            var anywhere = Anywhere();
            RememberHome($"tap at {Point(anywhere)}");
            stage.Tap(anywhere);
        }
        else
        {
            RememberHome("wait");
        }
    }

    /// <summary>
    /// The footer's tab of a screen when nothing covers it; whether it takes a tap now is its own to say. Other
    /// controls share the tabs' captions, as a deck's "Cards" row does, so the tab is looked for in the footer.
    /// </summary>
    private static Toggle? FooterTab(LobbyScreen screen)
    {
        if (Injector.Get<SceneObjectRefModel>().Get(SceneObjectRef.Footer)?.Get<DisplayFooter>() is not { IsRunning: true } footer)
            return null;
        var tab = footer.Toggles[(int)screen];
        return HitTest.At(tab.Object.ScreenRect().Center) is { } hit && hit.IsWithin(tab.Object) ? tab : null;
    }

    /// <summary>
    /// Does what the tutorial's prompt asks, as a player who wants to get on: reads a prompt that waits to be read,
    /// taps where its finger or its hole points, drags along its finger's path. False when there is nothing to do:
    /// no prompt, or one that waits on the game itself.
    /// </summary>
    private bool FollowPrompt(Stage stage)
    {
        if (Engine.Scenes.Find<HandleFtuePrompt>() is not { Current: { } prompt } || Covered(prompt)
            || PromptAnswer.Give(stage, prompt) is not { } done)
            return false;
        RememberHome($"{done} of the prompt \"{prompt.PromptText}\"");
        return true;
    }

    /// <summary>
    /// Whether the bug report or the debug panel lies over where the prompt points: a player closes it before doing
    /// what the prompt asks, which would only reach the form.
    /// </summary>
    private static bool Covered(FtuePrompt prompt)
    {
        var at = prompt.Gesture is [var finger, ..] ? finger : prompt.Cutouts is [var hole, ..] ? hole.Center : (Vector2?)null;
        return at is { } point && HitTest.At(point) is { } hit && hit.GetAbove<DeveloperOverlay>() is not null;
    }

    /// <summary>
    /// Whether a tutorial prompt came up since the last input: a moment when a lesson is under way, from which the
    /// monkey now and then goes home by the lesson's own way rather than skipping it, as a player may leave a lesson
    /// half done. A lesson that cannot be left or finished from there strands them.
    /// </summary>
    private bool PromptIsNew()
    {
        var prompt = Engine.Scenes.Find<HandleFtuePrompt>()?.Current;
        if (prompt is null || ReferenceEquals(prompt, _lastPrompt))
            return false;
        _lastPrompt = prompt;
        return true;
    }

    private Vector2 Anywhere() => new(_random.NextSingle() * Screen.Width, _random.NextSingle() * Screen.Height);

    private static string Point(Vector2 at) => $"({at.X:0}, {at.Y:0})";

    private void Remember(string input) => Keep(_recent, Remembered, $"{Inputs}: {input}");

    /// <summary>A step taken over and over, such as a wait, is told once with its count, so that what led to it stays in view.</summary>
    private void RememberHome(string step)
    {
        if (_homeSteps is [.., (var last, var times)] && last == step)
        {
            _homeSteps[^1] = (step, times + 1);
            return;
        }

        if (_homeSteps.Count == RememberedHomeSteps)
            _homeSteps.RemoveAt(0);
        _homeSteps.Add((step, 1));
    }

    private List<string> HomeSteps() => [.. _homeSteps.Select(each => each.Times == 1 ? each.Step : $"{each.Step} ({each.Times} times)")];

    private static void Keep(Queue<string> kept, int most, string line)
    {
        if (kept.Count == most)
            kept.Dequeue();
        kept.Enqueue(line);
    }
}

/// <summary>What stopped a monkey, where the game stood then, and the inputs that led there.</summary>
public sealed class MonkeyFailure(int seed, int inputs, IReadOnlyList<string> recent, IReadOnlyList<string> homeSteps,
    string situation, Exception cause)
    : Exception($"The monkey with seed {seed} failed at input {inputs}: {cause.Message}\n{situation}\n" +
        $"Its last inputs:\n  {string.Join("\n  ", recent)}\nIts last steps home:\n  {string.Join("\n  ", homeSteps)}", cause);
