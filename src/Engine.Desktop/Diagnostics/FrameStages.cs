using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Diagnostics;

/// <summary>Times the stages of each window frame when YORP_FRAME_STAGES is set, and prints their means to stderr.</summary>
/// <remarks>
/// Wall time and the drawing thread's own processor time are kept apart: under a software renderer the
/// thread both issues GL calls and transforms vertices, while pixels are shaded on worker threads, so the gap
/// between the two is time spent waiting. With YORP_FRAME_STAGES=finish each stage ends with glFinish, which
/// charges a stage with the pixels it drew, at the price of the overlap the renderer would otherwise have.
/// When the driver runs on a thread of its own, the GL calls only queue work, and a stage's wall time shows where
/// the game waited for the queue to drain rather than what the stage cost.
/// </remarks>
internal static partial class FrameStages
{
    private const int ReportEvery = 60;
    private const int MaxStages = 16;
    private const int ThreadCpuClock = 3;

    public static readonly bool Enabled = Environment.GetEnvironmentVariable("YORP_FRAME_STAGES") is { Length: > 0 };
    private static readonly bool Finish = Environment.GetEnvironmentVariable("YORP_FRAME_STAGES") == "finish";
    private static readonly string[] Names = new string[MaxStages];
    private static readonly double[] Wall = new double[MaxStages];
    private static readonly double[] Cpu = new double[MaxStages];
    private static readonly Dictionary<string, long> Counts = new();
    private static int _stageCount;
    private static int _frames;
    private static long _lastWall;
    private static double _lastCpu;

    /// <summary>Starts timing a frame.</summary>
    public static void Begin()
    {
        if (!Enabled)
            return;
        _lastWall = Stopwatch.GetTimestamp();
        _lastCpu = ThreadCpu();
    }

    /// <summary>Ends the stage called <paramref name="name"/> here and starts the next.</summary>
    public static void Mark(string name)
    {
        if (!Enabled)
            return;
        if (Finish)
            GlFinish();
        var wall = Stopwatch.GetTimestamp();
        var cpu = ThreadCpu();
        var i = Array.IndexOf(Names, name, 0, _stageCount);
        if (i < 0 && _stageCount < MaxStages)
            Names[i = _stageCount++] = name;
        if (i >= 0)
        {
            Wall[i] += Stopwatch.GetElapsedTime(_lastWall, wall).TotalMilliseconds;
            Cpu[i] += (cpu - _lastCpu) * 1000;
        }
        _lastWall = wall;
        _lastCpu = cpu;
    }

    /// <summary>Adds to a per-frame count, such as draws of a kind.</summary>
    public static void Count(string name, int amount = 1)
    {
        if (!Enabled)
            return;
        Counts[name] = Counts.GetValueOrDefault(name) + amount;
    }

    /// <summary>Ends a frame; every so often prints the means per frame and starts again.</summary>
    public static void End()
    {
        if (!Enabled || ++_frames < ReportEvery)
            return;
        var line = new System.Text.StringBuilder("stages ms (wall/cpu):");
        double wall = 0, cpu = 0;
        for (var i = 0; i < _stageCount; i++)
        {
            line.Append($" {Names[i]} {Wall[i] / _frames:0.0}/{Cpu[i] / _frames:0.0}");
            wall += Wall[i];
            cpu += Cpu[i];
        }
        line.Append($" | frame {wall / _frames:0.0}/{cpu / _frames:0.0}");
        foreach (var (name, count) in Counts)
            line.Append($" {name} {(double)count / _frames:0}");
        Console.Error.WriteLine(line);
        Array.Clear(Wall);
        Array.Clear(Cpu);
        Counts.Clear();
        _frames = 0;
    }

    private static double ThreadCpu() => ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
