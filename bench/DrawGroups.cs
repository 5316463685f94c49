/*
 * Works out what each part of the picture costs by comparing frames that lack it with whole
 * frames. BenchWindow.Measure makes one instance for a measurement and sets it as the renderer's
 * probe. For each frame it calls Before, then Started once the game has stepped, then Recorded and
 * Ended around the GPU flush, while Skips answers for the objects being drawn. Those calls share
 * fields describing the current frame, so their order matters. Ended stores a FrameCost for each
 * timed frame, and Report turns the list into text at the end.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Zelvane.Client.Arena;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;

namespace Zelvane.Bench;

/// <summary>
/// Where a measurement's frames spend their time, with <c>--groups</c>. Every other frame leaves one part of the
/// picture out, the parts in turn, and a part costs what its frames save against the whole frames just before them,
/// neighbours sharing the machine's load. Beside it: the pixels and draws of each part, how a frame splits between
/// the game's step, the drawing's recording and the GPU's work, and which frames are slow and what runs in them.
/// </summary>
internal sealed class DrawGroups : IDrawProbe
{
    /// <summary>The parts, by where their objects are in the scene; an object belongs to the first that takes it.</summary>
    private static readonly Group[] Groups =
    [
        new("impact grade", (kind, path) => kind == "pass" && path.EndsWith("/Impact grade", StringComparison.Ordinal)),
        new("flicker overlay", (kind, path) => kind == "pass" && path.EndsWith("/" + BoardScreenEffects.FlickerName, StringComparison.Ordinal)),
        new("other passes", (kind, _) => kind == "pass"),
        new("backdrop", (_, path) => path.EndsWith("/Sky and pond", StringComparison.Ordinal)),
        new("bamboo", (_, path) => path.EndsWith("/Bamboo", StringComparison.Ordinal)),
        new("kept ground", (kind, _) => kind == "ground"),
        new("sparks", (kind, _) => kind == "sparks"),
        new("card faces", (_, path) => path.Contains("/Card/Motion/Face", StringComparison.Ordinal)),
        new("card badges", (_, path) => path.Contains("/Cards/Card/", StringComparison.Ordinal) && path.Contains("/Badge", StringComparison.Ordinal)),
        new("card shadows", (_, path) => path.EndsWith("/Card/Shadow", StringComparison.Ordinal)),
        new("card marks", (_, path) => path.EndsWith(" mark", StringComparison.Ordinal) && path.Contains("/Cards/Card/", StringComparison.Ordinal)),
        new("card effects", (_, path) => path.Contains("/Cards/Card/", StringComparison.Ordinal)),
        new("cells drawn live", (_, path) => path.Contains("/Board/Arena/", StringComparison.Ordinal)),
        new("board else", (_, path) => path.Contains("/Board/", StringComparison.Ordinal)),
        new("hand panel", (_, path) => path.Contains("/HandPanel", StringComparison.Ordinal)),
        new("interface else", (_, _) => true),
    ];

    /// <summary>
    /// Keeps each object's path so that the string is built once. The weak keys let objects that
    /// have left the scene be collected, and a path stays as it was when first seen.
    /// </summary>
    private readonly ConditionalWeakTable<SceneObject, string> _paths = [];
    private readonly List<FrameCost> _frames = [];
    /// <summary>
    /// Sums over whole timed frames only, as are the draws and things below, so dividing by
    /// _fullFrames gives an average frame.
    /// </summary>
    private readonly double[] _pixels = new double[Groups.Length];
    private readonly int[] _draws = new int[Groups.Length];
    private readonly List<ScreenPass> _passes = [];
    private readonly Dictionary<(int Group, string What), (int Draws, double Pixels)> _things = [];
    private int _fullFrames;
    /// <summary>
    /// The index in Groups of the part left out of the current frame, or -1 when the frame is
    /// whole.
    /// </summary>
    private int _skipped = -1;
    private bool _isTimed;
    private string _running = "";
    private long _startedAt;
    private double _processorAt;
    private double _threadAt;
    private long _recordedAt;
    private int _collections;
    private int _frameNumber;

    /// <summary>
    /// Read as a measurement starts, so it has to be set before then. The bare frame's measurement
    /// obeys it too.
    /// </summary>
    public static bool IsOn { get; set; }

    /// <summary>Outside the frame's time: chooses what the frame leaves out and notes the passes that run in it.</summary>
    public void Before(int frame)
    {
        (_isTimed, _frameNumber) = (frame >= 0, frame);
        // Even frames and warm-up frames stay whole, while odd ones take the parts in turn: frame
        // 1 leaves out part 0, frame 3 part 1, frame 31 part 15, and frame 33 starts again at part
        // 0. A frame with a part left out therefore follows a whole one, which Report relies on
        // for its pairs.
        _skipped = _isTimed && frame % 2 == 1 ? frame / 2 % Groups.Length : -1;
        // Walking the whole scene is kept to one frame in sixty, so a pass added in between is not
        // seen until the next walk. After a warm-up of 30 frames the first walk falls on frame 0.
        if (frame % 60 == 0)
        {
            _passes.Clear();
            foreach (var at in Scenes.Objects)
                _passes.AddRange(at.Components.OfType<ScreenPass>());
        }

        // This string is the key by which Report groups and pairs frames, so two frames match only
        // if the same passes run in the same order.
        _running = string.Join(" + ", _passes.Where(pass => pass is { Enabled: true, IsRunning: true, Strength: > 0 }).Select(pass => pass.GetType().Name));
    }

    /// <summary>
    /// Called after the game's step, so the processor and thread times cover the drawing alone. The
    /// step's own time is later found by subtraction.
    /// </summary>
    public void Started()
    {
        _processorAt = ProcessorMilliseconds();
        _threadAt = ThreadMilliseconds();
        _startedAt = Stopwatch.GetTimestamp();
        _collections = GC.CollectionCount(0);
    }

    /// <summary>
    /// Marks the border between recording the drawing and waiting for the GPU.
    /// </summary>
    public void Recorded() => _recordedAt = Stopwatch.GetTimestamp();

    public bool Skips(string kind, SceneObject what, SKRect pixels)
    {
        if (!_paths.TryGetValue(what, out var path))
            _paths.Add(what, path = what.ToString());

        // The first match wins, so a narrow part must stand before a broader one in Groups. The
        // last entry takes everything, which ends the loop.
        var part = 0;
        while (!Groups[part].Takes(kind, path))
            part++;
        // Frames with a part left out are not counted, since their totals would no longer describe
        // the full picture.
        if (_isTimed && _skipped < 0)
        {
            var area = pixels.IsEmpty ? 0 : pixels.Width * pixels.Height;
            _pixels[part] += area;
            _draws[part]++;
            var (draws, covered) = _things.GetValueOrDefault((part, kind + " " + path));
            _things[(part, kind + " " + path)] = (draws + 1, covered + area);
        }

        // True tells the renderer to leave the object out. In a whole frame _skipped is -1, which
        // no part equals.
        return part == _skipped;
    }

    public void Ended(bool isTick, double frameMilliseconds)
    {
        if (!_isTimed)
            return;

        var end = Stopwatch.GetTimestamp();
        // The flush is synchronous and has finished by now, so the second span includes the wait
        // for the GPU.
        var (recording, flushing) = (Stopwatch.GetElapsedTime(_startedAt, _recordedAt).TotalMilliseconds, Stopwatch.GetElapsedTime(_recordedAt, end).TotalMilliseconds);
        var collections = GC.CollectionCount(0);
        var processor = ProcessorMilliseconds() - _processorAt;
        var thread = ThreadMilliseconds() - _threadAt;
        _frames.Add(new FrameCost(_skipped, frameMilliseconds, processor, thread, recording, flushing, isTick, _running, collections - _collections, _frameNumber));
        _collections = collections;
        _fullFrames += _skipped < 0 ? 1 : 0;
    }

    /// <summary>
    /// Returns an empty string if no whole frame was timed, which also keeps the divisions by
    /// _fullFrames below from dividing by zero.
    /// </summary>
    public string Report(string name)
    {
        if (_fullFrames == 0)
            return "";

        var text = new StringBuilder();
        var whole = _frames.Where(frame => frame.Skipped < 0).ToList();
        var median = Median(whole.Select(frame => frame.Milliseconds));
        text.AppendLine($"{name}: {whole.Count} whole frames, median {median:0.00} ms; of it the step "
            + $"{Median(whole.Select(frame => frame.Milliseconds - frame.Recording - frame.Flushing)):0.00}, the recording "
            + $"{Median(whole.Select(frame => frame.Recording)):0.00} and the GPU {Median(whole.Select(frame => frame.Flushing)):0.00} ms; "
            + $"the drawing keeps the processors busy {Median(whole.Select(frame => frame.Processor)):0.00} ms, all threads together, "
            + $"and the frame's own thread {Median(whole.Select(frame => frame.Thread)):0.00} ms");
        // A part is measured apart in each kind of quiet frame that is common, since the passes that run change its cost.
        var kinds = whole.Where(frame => !frame.IsTick).GroupBy(frame => frame.Running).Where(kind => kind.Count() >= whole.Count / 10)
            .OrderByDescending(kind => kind.Count()).Select(kind => kind.Key).ToList();
        text.AppendLine($"{name}: what each part saves when left out (median ms of the frame, of the processors' time, of the frame thread's, and pairs), in quiet frames with "
            + string.Join(", with ", kinds.Select(kind => kind.Length == 0 ? "no pass" : kind)));
        text.Append($"{"draws",6} {"kpx",6}");
        // One set of four columns for each kind of quiet frame; the widths must match those of the
        // rows written below.
        foreach (var _ in kinds)
            text.Append($" {"saves",6} {"cpu",6} {"own",6} {"pairs",5}");
        text.AppendLine("  part");
        for (var part = 0; part < Groups.Length; part++)
        {
            text.Append($"{(double)_draws[part] / _fullFrames,6:0.0} {_pixels[part] / _fullFrames / 1000,6:0}");
            foreach (var kind in kinds)
            {
                var (savings, processor, thread) = (new List<double>(), new List<double>(), new List<double>());
                // Starts at 1 because each frame is compared with the one before it.
                for (var i = 1; i < _frames.Count; i++)
                {
                    var (left, before) = (_frames[i], _frames[i - 1]);
                    // A pair counts only if the earlier frame is whole, neither is a tick and both
                    // ran the passes of this kind; otherwise the difference would include more
                    // than the missing part.
                    if (left.Skipped == part && before.Skipped < 0 && !left.IsTick && !before.IsTick && left.Running == kind && before.Running == kind)
                    {
                        // Positive when leaving the part out made the frame faster: 9.0 ms whole
                        // and 8.2 ms without it is a saving of 0.8. Noise can make it negative for
                        // a cheap part.
                        savings.Add(before.Milliseconds - left.Milliseconds);
                        processor.Add(before.Processor - left.Processor);
                        thread.Add(before.Thread - left.Thread);
                    }
                }

                // Without any pairs the medians print as NaN beside a count of 0.
                text.Append($" {Median(savings),6:0.00} {Median(processor),6:0.00} {Median(thread),6:0.00} {savings.Count,5}");
            }

            text.AppendLine($"  {Groups[part].Name}");
        }

        text.AppendLine($"{name}: what the parts of many draws hold, the most drawn first");
        // Only parts with more than four draws in an average whole frame are broken down: over 300
        // whole frames, that is more than 1200 draws.
        foreach (var group in _things.GroupBy(pair => pair.Key.Group).Where(group => group.Sum(pair => pair.Value.Draws) > 4 * _fullFrames))
        {
            text.AppendLine($"  {Groups[group.Key].Name}:");
            foreach (var ((_, what), (draws, pixels)) in group.OrderByDescending(pair => pair.Value.Draws).Take(8))
                text.AppendLine($"{(double)draws / _fullFrames,6:0.0} {pixels / _fullFrames / 1000,7:0}  {what}");
        }

        text.AppendLine($"{name}: whole frames by kind, slowest first");
        // Ticks are listed here as kinds of their own, though the savings above leave them out.
        foreach (var kind in whole.GroupBy(frame => (frame.IsTick ? "tick" : "quiet") + (frame.Running.Length > 0 ? " + " + frame.Running : ""))
            .OrderByDescending(kind => Median(kind.Select(frame => frame.Milliseconds))))
        {
            text.AppendLine($"{Median(kind.Select(frame => frame.Milliseconds)),9:0.00} ms median, {kind.Max(frame => frame.Milliseconds),7:0.00} max, "
                + $"{kind.Count(),4} frames: {kind.Key}");
        }

        // With 250 whole frames the index is 247, so the three slowest are listed, along with any
        // that tie with the first of them.
        var p99 = whole.Select(frame => frame.Milliseconds).Order().ElementAt(Math.Min(whole.Count - 1, (int)(whole.Count * 0.99)));
        text.AppendLine($"{name}: the slowest hundredth, from {p99:0.00} ms: "
            + string.Join("; ", whole.Where(frame => frame.Milliseconds >= p99).Select(frame => $"\n  #{frame.Frame} {frame.Milliseconds:0.0} ms (recording {frame.Recording:0.0}, GPU {frame.Flushing:0.0}"
                + $"{(frame.Collections > 0 ? ", a collection" : "")}) {(frame.IsTick ? "tick" : "quiet")} {frame.Running}")));
        text.AppendLine();
        return text.ToString();
    }

    /// <summary>The time that every thread of the process, the GPU's among them, has spent on a processor.</summary>
    private static double ProcessorMilliseconds() => ClockGetTime(ProcessClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    /// <summary>
    /// The time that the frame's own thread has spent on a processor: what it records and sends, steady however busy
    /// the machine is, where the GPU's threads wait their turn.
    /// </summary>
    private static double ThreadMilliseconds() => ClockGetTime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    /// <summary>
    /// Linux's numbers for the processor-time clocks of the whole process and of the calling
    /// thread.
    /// </summary>
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>
    /// Returns 0 on success; on any other result the two readers above give 0 ms rather than throw.
    /// </summary>
    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// Filled in by native code, so the order and size of the two fields must match the C timespec
    /// of 64-bit Linux.
    /// </summary>
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    /// <summary>
    /// For an even count it takes the upper of the two middle values, so 1, 2, 3, 4 gives 3. An
    /// empty sequence gives NaN instead of failing.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private sealed record Group(string Name, Func<string, string, bool> Takes);

    /// <summary>
    /// Milliseconds spans the step, the recording and the flush, while Processor and Thread start
    /// only after the step. Skipped is -1 for a whole frame.
    /// </summary>
    private readonly record struct FrameCost(
        int Skipped, double Milliseconds, double Processor, double Thread, double Recording, double Flushing, bool IsTick, string Running, int Collections, int Frame);
}
