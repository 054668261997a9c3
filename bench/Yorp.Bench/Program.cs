using System.Diagnostics;
using Engine;
using Engine.Platform;
using Engine.Resources;
using Engine.Storage;
using Yorp.Bench;
using Yorp.Content;

// The player's own files stay untouched: the benchmark keeps its preferences and resources in a folder of its own.
var folder = Path.Combine(Path.GetTempPath(), "yorp-bench-" + Environment.ProcessId);
Log.SetSink(new MemoryLogSink());

try
{
    if (args.Contains("--endurance"))
        return EnduranceBench.Run(args);
    if (args.Contains("--save-kills"))
        return SaveKillBench.Run(args);
    if (args.Contains("--window"))
        return Window(folder);
    Headless(folder);
    return WindowInChild();
}
finally
{
    if (Directory.Exists(folder))
        Directory.Delete(folder, recursive: true);
}

static void Headless(string folder)
{
    // A level played for half a minute first and thrown away: the runtime recompiles hot methods with what it has
    // learnt of them some seconds after their first calls, and without this the first measured frames still paid
    // for that. The measured levels then start afresh, so both crowds are measured at the same point of play.
    using (var warm = BusyLevel.Start(folder, pedestrians: 60))
        new FrameSampler(warm.World, 1 / 60.0).Run(1800);
    using (var crowd = BusyLevel.Start(folder, pedestrians: 60))
    {
        var frames = new FrameSampler(crowd.World, 1 / 60.0);
        // Warm up first, so that what is measured is steady play rather than the first uses of each code path.
        frames.Run(600);
        var timing = frames.Measure(3600);
        var allocated = frames.MeasureAllocation(1200);
        Console.WriteLine($"frame_ms_60 {timing.Mean:0.000}");
        Console.WriteLine($"frame_ms_p99_60 {timing.P99:0.000}");
        Console.WriteLine($"alloc_bytes_per_frame {allocated:0.0}");
        Console.Error.WriteLine("busy scene, 60: " + crowd.Scene.Describe());
    }
    using (var throng = BusyLevel.Start(folder, pedestrians: 600))
    {
        // The same warm-up as the crowd of 60, so that the chase has come as far, but fewer frames measured: each
        // costs many times as much, and the whole run keeps within a minute.
        var frames = new FrameSampler(throng.World, 1 / 60.0);
        frames.Run(600);
        var timing = frames.Measure(300);
        Console.WriteLine($"frame_ms_600 {timing.Mean:0.000}");
        Console.Error.WriteLine("busy scene, 600: " + throng.Scene.Describe());
    }
}

// The window figures come from a process of their own, so that its start-up is a real start.
static int WindowInChild()
{
    var self = Environment.ProcessPath!;
    var info = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        info.ArgumentList.Add(typeof(FrameSampler).Assembly.Location);
    info.ArgumentList.Add("--window");
    using var child = Process.Start(info)!;
    Console.Write(child.StandardOutput.ReadToEnd());
    child.WaitForExit();
    return child.ExitCode;
}

static int Window(string folder)
{
    Preferences.Current = BusyScene.FreePlayStore(folder);
    if (WindowRun.Measure(out var whyNot) is { } window)
    {
        Console.WriteLine($"window_fps {window.Fps:0.0}");
        Console.WriteLine($"startup_s {window.StartupSeconds:0.00}");
        Console.WriteLine($"peak_rss_mb {window.PeakRssMb:0}");
    }
    else
    {
        foreach (var name in new[] { "window_fps", "startup_s", "peak_rss_mb" })
            Console.WriteLine($"{name} skipped: {whyNot}");
    }
    return 0;
}
