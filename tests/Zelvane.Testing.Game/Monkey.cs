using System.Globalization;
using System.Numerics;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Testing.Game;

/// <summary>
/// A player who knows nothing and tries everything: from its seed it clicks controls and empty places, drags, turns
/// the wheel, types and presses keys. An error in the log stops it with its seed and its last inputs.
/// </summary>
public sealed class Monkey(Game game, int seed)
{
    private const int Remembered = 24;

    private static readonly string[] Words =
        ["a", "Moon Tide", "<b>bold</b>", "{0}", "🦊 ünïcödé", "'; DROP TABLE users; --", "\n", "   ", new string('w', 300), "12345678901234567890"];

    private static readonly Key[] Keys =
        [Key.Enter, Key.Backspace, Key.Delete, Key.Tab, Key.Left, Key.Right, Key.Home, Key.End, Key.Space, Key.Grave, Key.F1, Key.F12];

    /// <summary>Controls that end a scene early, tapped only one time in twenty so that what they skip is played too.</summary>
    private static readonly string[] Rare = ["SkipFtue"];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _recent = new();

    public int Seed => seed;

    public int Inputs { get; private set; }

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
            await game.Call(() =>
            {
                for (var i = 0; i < inputs; i++)
                    Act();
            });
            await game.Call(GoHomePatiently);
            Spent += clock.Elapsed;
        }
        catch (Exception failure) when (failure is not MonkeyFailure)
        {
            throw new MonkeyFailure(seed, Inputs, [.. _recent], failure);
        }
    }

    /// <summary>Makes its way back to the lobby by pointer and keys, from wherever the game is, and fails when it cannot.</summary>
    public async Task ReturnToLobby()
    {
        try
        {
            await game.Call(GoHomePatiently);
        }
        catch (Exception failure) when (failure is not MonkeyFailure)
        {
            throw new MonkeyFailure(seed, Inputs, [.. _recent], failure);
        }
    }

    /// <summary>
    /// The way home waits on the game's own clock, so it runs unhurried: a hurried frame gives a socket that reconnects
    /// no real time, and on a busy machine the waits would run out before the server has answered.
    /// </summary>
    private void GoHomePatiently()
    {
        var hurried = game.Hurried;
        game.Hurried = false;
        try
        {
            GoHome();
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
        if (_random.Next(20) > 0)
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
    /// else the back key, a tap somewhere or a moment's wait.
    /// </summary>
    private void GoHome()
    {
        string[] exits = ["Stay", "Accept", "Skip tutorial", "Close", "Cancel", "Continue", "Tap to continue", "Back", "Skip", "OK", "Done", "Leave", "No"];
        var stage = game.Stage;
        for (var attempt = 0; attempt < 400; attempt++)
        {
            // The footer's tabs are within reach from every lobby screen but their own: Arena's, or Cards' beside it.
            // Arena's also rests for a moment after any screen change, so only the lobby's own screen says it is home;
            // and a tap can be lost to a restart that reopens the lobby on another screen, so home is checked again.
            if (Engine.Scenes.OpenName == SceneNames.Lobby && Injector.Get<CurrentScreenModel>().OpenedPopup is null
                && (stage.CanTap("Arena") || stage.CanTap("Cards")))
            {
                if (Injector.Get<CurrentScreenModel>().Get().Screen == (int)LobbyScreen.Arena)
                {
                    stage.Until(() => stage.Shows("Quick Match"), 10, "the arena's Quick Match");
                    return;
                }

                if (stage.CanTap("Arena"))
                {
                    Remember("home: tap Arena");
                    stage.Tap(stage.Reach("Arena"));
                }
                else
                {
                    Remember("home: wait for the Arena tab");
                }

                stage.Run(0.5f);
                continue;
            }

            // A way out that leads nowhere is passed over now and then for the back key.
            var exit = attempt % 7 == 6 ? null : Array.Find(exits, stage.CanTap);
            if (exit is not null)
            {
                Remember($"home: tap {exit}");
                stage.Tap(stage.Reach(exit));
            }
            else if (Stage.Beside() is { } beside && attempt % 7 != 6)
            {
                Remember($"home: tap beside at {Point(beside)}");
                stage.Tap(beside);
            }
            else if (attempt % 3 == 0)
            {
                Remember("home: key Escape");
                stage.PressKeys(Key.Escape);
            }
            else if (attempt % 3 == 1)
            {
                var anywhere = Anywhere();
                Remember($"home: tap at {Point(anywhere)}");
                stage.Tap(anywhere);
            }
            else
            {
                Remember("home: wait");
            }

            stage.Run(0.5f);
        }

        throw new InvalidOperationException(
            $"The lobby could not be reached from the scene {Engine.Scenes.OpenName}, with the popup " +
            $"{Injector.Get<CurrentScreenModel>().OpenedPopup?.ToString() ?? "none"} open and the Arena tab {(stage.CanTap("Arena") ? "" : "out of reach")}. " +
            $"The screen shows: {string.Join(" | ", stage.Texts)}");
    }

    private Vector2 Anywhere() => new(_random.NextSingle() * Screen.Width, _random.NextSingle() * Screen.Height);

    private static string Point(Vector2 at) => $"({at.X:0}, {at.Y:0})";

    private void Remember(string input)
    {

        if (_recent.Count == Remembered)
            _recent.Dequeue();
        _recent.Enqueue($"{Inputs}: {input}");
    }
}

/// <summary>What stopped a monkey, with what it takes to play the same inputs again.</summary>
public sealed class MonkeyFailure(int seed, int inputs, IReadOnlyList<string> recent, Exception cause)
    : Exception($"The monkey with seed {seed} failed at input {inputs}: {cause.Message}\nIts last inputs:\n  {string.Join("\n  ", recent)}", cause);
