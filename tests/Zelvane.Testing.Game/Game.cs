using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Scenes;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;
using Zelvane.Engine;
using Zelvane.Server;

namespace Zelvane.Testing.Game;

/// <summary>
/// The real game, headless, against the real server on loopback, on a clock that the journey drives and that waits
/// while a message is under way. It acts only as a player would: a covered, hidden or off-screen control fails it, and
/// so does an error in the log.
/// </summary>
public sealed class Game : IAsyncDisposable
{
    private static readonly TimeSpan OffTheLoopPatience = TimeSpan.FromMinutes(3);

    private readonly Computer _computer;
    private readonly GameStage _stage;
    private bool _handedOn;

    private Game(Computer computer)
    {
        _computer = computer;
        var clock = computer.Server.Test.Clock;
        _stage = new GameStage(computer.Server, new StageOptions
        {
            Resources = new ArtLibrary(),
            Preferences = new PreferenceStore(computer.Preferences),
            Clock = (clock, clock.Advance),
            Album = computer.Album,
        });
        computer.Device.InstallIn(Injector.Get<DeviceServices>());
        Injector.Get<ServerClient>().Configure(
            ConnectionConfig.From(computer.Server.Test.Running.Address, WireFormat.DefaultServerKey), computer.Cable.Handler,
            computer.Server.Test.Traffic);
        GameScenes.Register();
        Engine.Scenes.Load(0);
        _stage.Step();
    }

    /// <summary>The low-level host, for what a journey cannot say through the game's own controls.</summary>
    public Stage Stage => _stage;

    public JourneyServer Server => _computer.Server;

    public TestDevice Device => _computer.Device;

    /// <summary>
    /// Spares an idle frame its moment of real time, for a driver that plays a great many frames and needs no
    /// socket to have finished its handshake within a frame.
    /// </summary>
    public bool Hurried
    {
        get => _stage.Hurried;
        set => _stage.Hurried = value;
    }

    /// <summary>The wire to the server, to cut it and to see what went along it.</summary>
    public Cable Cable => _computer.Cable;

    /// <summary>The signed-in player's id; empty before sign-in.</summary>
    public string UserId => Within(() => Injector.Get<SessionModel>().Get()?.UserId ?? "");

    public string Scene => Within(() => Engine.Scenes.OpenName);

    public IEnumerable<string> Texts => Within(() => _stage.Texts.ToList());

    /// <summary>Opens the game on a computer that has the player's account, and plays it up to its first real scene.</summary>
    /// <param name="server">Changes the server's settings, such as maintenance.</param>
    public static async Task<Game> Start(PlayerRecipe player, Func<ServerSettings, ServerSettings>? server = null,
        [CallerFilePath] string journey = "")
    {
        var game = await Launch(player, server, journey);
        await game.UntilPlaying();
        return game;
    }

    /// <summary>Opens the game and stops at its first frame.</summary>
    public static Task<Game> Launch(PlayerRecipe player, Func<ServerSettings, ServerSettings>? server = null,
        [CallerFilePath] string journey = "")
    {
        var album = Path.GetFileNameWithoutExtension(journey).Replace("Journey", "", StringComparison.Ordinal).ToLowerInvariant();
        var computer = OffTheLoop(() => Computer.Make(player, server, album.Length > 0 ? album : "journey"));
        return Task.FromResult(new Game(computer));
    }

    /// <summary>Ends this run and opens the game again on the same computer and server, at its first frame.</summary>
    public Task<Game> Restart()
    {
        _handedOn = true;
        _stage.Dispose();
        return Task.FromResult(new Game(_computer));
    }

    /// <summary>
    /// Ends this run, lets the time pass on the shared clock as for a player who put the game away, and opens the game
    /// again on the same computer, at its first frame.
    /// </summary>
    public Task<Game> RestartAfter(TimeSpan away)
    {
        _handedOn = true;
        _stage.Dispose();
        _computer.Server.Test.Clock.Advance(away);
        return Task.FromResult(new Game(_computer));
    }

    /// <summary>Accepts the consent when it is asked for, skips the intro, and waits for the start-up to open the first real scene.</summary>
    public async Task UntilPlaying(float withinSeconds = 60)
    {
        await Until(() => Scene != SceneNames.Start || _stage.CanTap("Accept"), withinSeconds);
        if (Scene == SceneNames.Start)
            await Tap("Accept");
        // The intro of a computer's first run has a journey of its own; every other journey passes it by.
        await Until(() => Scene != SceneNames.Start || _stage.CanTap("Skip"), withinSeconds);
        if (Scene == SceneNames.Start)
            await Tap("Skip");
        await Until(() => Scene != SceneNames.Start, withinSeconds);
    }

    public Task Tap(string control, float withinSeconds = 10) => Act(() => _stage.Tap(control, withinSeconds));

    public Task Until(Func<bool> condition, float withinSeconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Act(() => _stage.Until(condition, withinSeconds, what));

    /// <summary>
    /// Plays on until the lobby's popups have eased into place: the top one whole, those beneath it gone from view. A
    /// picture taken then shows a popup as the player reads it, not on its way in.
    /// </summary>
    public Task UntilPopupsSettle(float withinSeconds = 3) => Until(() => PopupsSettled(), withinSeconds);

    private static bool PopupsSettled()
    {
        if (Engine.Scenes.Find<PopupManager>() is not { } popups)
            return true;
        var top = true;
        foreach (var popup in popups.Open)
        {
            var settled = top ? popup.Alpha >= 1 && popup.Scale == Vector3.One : !popup.Active || popup.Alpha <= 0;
            if (!settled)
                return false;
            top = false;
        }

        return true;
    }

    /// <summary>Plays on for some seconds of game time.</summary>
    public Task Run(float seconds) => Act(() => _stage.Run(seconds));

    /// <summary>Does what a control that is not built yet will do, such as opening a screen from a popup to come.</summary>
    public Task Call(Action act) => Act(act);

    /// <summary>
    /// Lets another player act through their own client, away from the game's frame loop, which stands still meanwhile.
    /// The work must not touch the game: read what it needs from the game before.
    /// </summary>
    public Task<T> Aside<T>(Func<Task<T>> work) => Task.FromResult(OffTheLoop(work));

    /// <inheritdoc cref="Aside{T}(Func{Task{T}})"/>
    public Task Aside(Func<Task> work) => Aside(async () =>
    {
        await work();
        return true;
    });

    /// <summary>
    /// The server drops the player's socket, as a network that fails for a moment does, and this ends once the game has
    /// connected again by itself.
    /// </summary>
    public async Task DropConnection(float withinSeconds = 60)
    {
        var reconnects = 0;
        void Heard() => reconnects++;
        var client = Get<ServerClient>();
        await Call(() => client.Reconnected.Add(Heard));
        Server.Backend.Hub.Disconnect(UserId);
        try
        {
            await Until(() => reconnects > 0, withinSeconds);
        }
        finally
        {
            await Call(() => client.Reconnected.Remove(Heard));
        }
    }

    public bool Shows(string text) => Within(() => _stage.Shows(text));

    public bool CanTap(string control) => Within(() => _stage.CanTap(control));

    /// <summary>Saves the screen as artifacts/screens/(journey)/(name).png.</summary>
    public void Picture(string name) => Within(() =>
    {
        _stage.Picture(name);
        return true;
    });

    /// <summary>Lets errors that contain this text pass, in a journey that provokes them.</summary>
    public void AllowError(string containing) => _stage.AllowError(containing);

    public T Get<T>() where T : class => Within(Injector.Get<T>);

    /// <summary>Reads what the game holds now, on its loop.</summary>
    public T Read<T>(Func<T> read) => Within(read);

    /// <summary>
    /// Ends the run and hands the caller's thread back without the game's frame loop. Not an async method: one would
    /// put back, as it returns, the loop that the stage has just taken off the thread, and every task awaited on that
    /// thread afterwards would wait for a loop that never runs again.
    /// </summary>
    public ValueTask DisposeAsync()
    {
        if (_handedOn)
            return ValueTask.CompletedTask;
        try
        {
            _stage.Dispose();
        }
        finally
        {
            OffTheLoop(async () =>
            {
                await _computer.DisposeAsync();
                return true;
            });
        }

        return ValueTask.CompletedTask;
    }

    /// <summary>Runs work on another thread and waits for it; work that takes minutes is stuck, and says so.</summary>
    private static T OffTheLoop<T>(Func<Task<T>> work)
    {
        var running = Task.Run(work);
        if (Task.WaitAny([running], OffTheLoopPatience) < 0)
            throw new TimeoutException($"Waited {OffTheLoopPatience.TotalSeconds:0} s in vain for work off the game's loop.");
        return running.GetAwaiter().GetResult();
    }

    private Task Act(Action act)
    {
        _stage.Runtime.Enter();
        act();
        return Task.CompletedTask;
    }

    private T Within<T>(Func<T> read)
    {
        _stage.Runtime.Enter();
        return read();
    }

    /// <summary>A stage whose clock stands still while the game and its server are talking.</summary>
    private sealed class GameStage(JourneyServer server, StageOptions options) : Stage(options)
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

        public bool Hurried { get; set; }

        protected override void Settle()
        {
            var traffic = server.Test.Traffic;
            var waited = Stopwatch.StartNew();
            // What has come back goes on at once, at the same moment: the clock moves only once nothing is under way,
            // however slowly a loaded machine answers.
            while (!traffic.IsQuiet && waited.Elapsed < Patience)
            {
                if (Runtime.HasPendingTasks)
                    Runtime.RunPendingTasks();
                else
                    Thread.Yield();
            }

            // A socket's handshake is no message that the traffic counts: an idle frame gives it a moment of real time.
            if (!Runtime.HasPendingTasks && !Hurried)
                Thread.Sleep(1);
        }
    }
}
