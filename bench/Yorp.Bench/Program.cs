using Engine;
using Engine.Platform;
using Engine.Storage;
using Yorp.Bench;
using Yorp.Content;

// The player's own files stay untouched: the benchmark keeps its preferences in a folder of its own.
var folder = Path.Combine(Path.GetTempPath(), "yorp-bench-" + Environment.ProcessId);
Preferences.Current = new PreferencesStore(folder);
Log.SetSink(new MemoryLogSink());

var world = new World(GameScenes.CreateCatalog(), seed: 1);
world.LoadScene(GameScenes.First);
var frames = new FrameSampler(world, 1 / 60.0);

// Warm up first, so that what is measured is steady play rather than the first uses of each code path.
frames.Run(600);
var timing = frames.Measure(3600);
var allocated = frames.MeasureAllocation(1200);

Console.WriteLine($"frame_ms_60 {timing.Mean:0.000}");
Console.WriteLine($"frame_ms_p99_60 {timing.P99:0.000}");
Console.WriteLine($"alloc_bytes_per_frame {allocated:0.0}");
Console.WriteLine("window_fps skipped: needs a display");

world.Shutdown();
Directory.Delete(folder, recursive: true);
