/*
 * Checks when components receive their callbacks, how objects are destroyed, and how scenes
 * replace one another. Most tests attach a Recorder, which writes its callbacks to a shared log,
 * and step the stage frame by frame to compare their order. Create and enable come at once when an
 * object becomes active; start waits for the next frame and comes only once. Destroy waits for the
 * end of the frame, while DestroyNow acts immediately.
 */
using Zelvane.Engine.Animation;
using Zelvane.Engine.Interface;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.SceneObjects;

public sealed class LifecycleTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_component_is_created_when_its_object_is_first_active_and_started_before_its_first_frame()
    {
        // The object is hidden before it is added, so it has never been active and nothing may be
        // called.
        var hidden = new SceneObject("Hidden").Hide().With(new Recorder(_log));
        Scenes.Add(hidden);
        _stage.Step();
        Assert.Empty(_log);

        hidden.Active = true;
        Assert.Equal(["create", "enable"], _log);
        _stage.Step();
        Assert.Equal(["create", "enable", "start", "update", "late"], _log);

        _log.Clear();
        // Switching off and on again repeats only disable and enable; a second create or start
        // would show in the cleared log.
        hidden.Active = false;
        hidden.Active = true;
        _stage.Step();
        Assert.Equal(["disable", "enable", "update", "late"], _log);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame_and_a_destroyed_object_knows_it()
    {
        // The recorder destroys its own object during its update. It must still get its late call,
        // since the object goes only once the frame is over.
        var doomed = _stage.Add(new SceneObject("Doomed").With(new Recorder(_log)
        {
            OnEachUpdate = () => Scenes.Find<Recorder>()?.Object.Destroy(),
        }));

        _stage.Step();

        Assert.True(doomed.IsDestroyed);
        // Only the last four entries are compared, because create, enable and start come before
        // them.
        Assert.Equal(["update", "late", "disable", "destroy"], _log[^4..]);
        Assert.Null(Scenes.Find<Recorder>());
    }

    [Fact]
    public void Objects_that_a_disable_destroys_as_their_parent_leaves_are_disabled_and_step_no_more()
    {
        // A pool that throws its kept objects away as its owner goes, as the match board does with its effects.
        var kept = new SceneObject("Kept").With(new Recorder("kept", _log));
        var owner = _stage.Add(new SceneObject("Owner").With(new DestroyChildrenOnDisable()).Holding(kept));
        _stage.Step();
        _log.Clear();

        // Disabling the owner destroys its child in the middle of the owner's own destruction. The
        // child must hear disable and destroy once each, and no update in the three frames after.
        owner.DestroyNow();
        _stage.Step(3);

        Assert.Equal(["kept disable", "kept destroy"], _log);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_of_the_frame_still_run()
    {
        // The message is announced as expected before the frame that throws it.
        _stage.AllowError("Broken on purpose");
        // The broken object stands before the fine one, so the exception must not stop the walk
        // through the rest.
        _stage.Add(Ui.Group(
            new SceneObject("Broken").With(new Recorder(_log) { OnEachUpdate = () => throw new InvalidOperationException("Broken on purpose") }),
            new SceneObject("Fine").With(new Recorder("fine", _log))));

        _stage.Step();

        Assert.Contains("fine update", _log);
        Assert.Contains("fine late", _log);
        Assert.Contains(_stage.Log, line => line.Contains("Broken on purpose"));
    }

    [Fact]
    public void Routines_and_tweens_end_with_their_object()
    {
        var carrier = _stage.Add(new SceneObject("Carrier").With(new Recorder(_log)));
        var recorder = carrier.Get<Recorder>()!;
        var ticks = 0;
        var routine = recorder.StartRoutine(Forever());
        // Five seconds is far longer than the frames stepped here, so the tween can only be done
        // because its object is gone.
        var tween = carrier.FadeTo(0, 5);
        _stage.Step(3);

        carrier.Destroy();
        _stage.Step(3);

        Assert.True(routine.IsDone);
        Assert.True(tween.IsDone);
        // Three frames pass before the destruction, with up to two more ticks allowed for the
        // first and last frame. A routine that lived on through the other three would reach at
        // least six.
        Assert.InRange(ticks, 3, 5);

        System.Collections.IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Scenes_open_by_name_or_index_a_held_one_waits_and_kept_objects_outlive_them()
    {
        Scenes.Register("Lobby", () => new SceneObject("Lobby"));
        Scenes.Register("Arena", () => new SceneObject("Arena"));
        var lasting = Scenes.Keep(new SceneObject("Music"));

        // Indexes follow the order of registration from zero, so 1 is the Arena.
        Scenes.Load(1);
        _stage.Step();
        Assert.Equal("Arena", Scenes.OpenName);

        // A held scene does not open however many frames pass; clearing Held lets it open in the
        // next one.
        var held = Scenes.LoadHeld("Lobby");
        _stage.Step(5);
        Assert.Equal("Arena", Scenes.OpenName);
        Assert.False(held.IsDone);

        held.Held = false;
        _stage.Step();
        Assert.True(held.IsDone);
        // The pattern picks the objects directly below a root. The Arena's object has gone with
        // its scene, while the kept one remains beside the Lobby's.
        Assert.Equal(["Lobby", "Music"], Scenes.Objects.Where(at => at.Parent is { Parent: null }).Select(at => at.Name));
        Assert.False(lasting.IsDestroyed);
    }

    private sealed class DestroyChildrenOnDisable : Component
    {
        protected override void OnDisable()
        {
            // The children are copied first, so that destroying one cannot disturb the loop.
            foreach (var child in Object.Children.ToList())
                child.DestroyNow();
        }
    }
}
