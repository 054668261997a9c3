using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Raylib_cs;
using Yorp.Content;
using Yorp.Content.City;
using Yorp.Game.Infrastructure;

namespace CityFrames;

/// <summary>Loads the first level straight away and times the frames from each view in turn: on the plaza,
/// over the roofs and flying low along a street.</summary>
/// <remarks>
/// Options: --quality N, --seconds S per view, --no-shadows, --direct (no off-screen pass),
/// --shots DIR (a screenshot of each view), --view NAME (only that one).
/// </remarks>
internal static class Program
{
    private const double SettleSeconds = 1.0;

    private static int Main(string[] args)
    {
        var quality = Option(args, "--quality", 2);
        var seconds = Option(args, "--seconds", 4);
        var shadows = !args.Contains("--no-shadows");
        var direct = args.Contains("--direct");
        var shots = Text(args, "--shots");
        var only = Text(args, "--view");
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"CityFrames: {problem}");
            return 1;
        }

        var folder = Path.Combine(Path.GetTempPath(), "yorp-cityframes-" + Environment.ProcessId);
        Preferences.Current = new PreferencesStore(folder);
        QualityLevels.Set(quality);
        Application.TargetFrameRate = 1000;
        var views = View.All(CityPlan.Level1).Where(v => only is null || v.Name == only).ToArray();
        var times = new List<double>();
        var viewIndex = 0;
        var clock = Stopwatch.StartNew();
        var startedAt = -1.0;
        var shot = false;
        var cpu = default(CpuTime);
        World? world = null;
        var host = new DesktopHost
        {
            Title = "City frames",
            FrameDrawn = (frame, renderer) =>
            {
                renderer.OffScreen = !direct;
                renderer.Shadows = shadows;
                if (world is null || viewIndex >= views.Length || Camera.MainOf(world) is not { } camera)
                    return;
                var view = views[viewIndex];
                if (startedAt < 0)
                    startedAt = clock.Elapsed.TotalSeconds;
                var t = clock.Elapsed.TotalSeconds - startedAt;
                if (t > SettleSeconds)
                {
                    if (times.Count == 0)
                        cpu = CpuTime.Read();
                    times.Add(frame);
                    if (shots is not null && !shot)
                    {
                        // The window library writes screenshots to the working folder under their bare name.
                        var name = $"{view.Name}-q{quality}{(shadows ? "" : "-noshadow")}.png";
                        Raylib.TakeScreenshot(name);
                        Directory.CreateDirectory(shots);
                        File.Move(name, System.IO.Path.Combine(shots, name), overwrite: true);
                        shot = true;
                    }
                }
                if (t > SettleSeconds + seconds)
                {
                    Report(view.Name, quality, times, CpuTime.Read() - cpu, renderer.DrawCount, renderer.TriangleCount, renderer.ShadowTriangleCount);
                    times.Clear();
                    shot = false;
                    startedAt = -1;
                    if (++viewIndex >= views.Length)
                    {
                        world.RequestQuit();
                        return;
                    }
                    view = views[viewIndex];
                    t = 0;
                }
                view.Place(camera.Transform, (float)Math.Max(t, 0));
            },
        };
        var code = host.Run(() =>
        {
            world = new World(GameScenes.CreateCatalog(), seed: 1);
            world.LoadScene(nameof(SceneNames.Level1));
            return world;
        });
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        return code;
    }

    private static void Report(string view, int quality, List<double> times, CpuTime cpu, int draws, int triangles, int shadowTriangles)
    {
        if (times.Count == 0)
            return;
        times.Sort();
        var mean = times.Average();
        Console.WriteLine($"{view} {QualityLevels.Names[quality]}: {1 / mean:0.0} fps mean, median {times[times.Count / 2] * 1000:0.0} ms, " +
                          $"95th {times[(int)(times.Count * 0.95)] * 1000:0.0} ms, cpu {cpu.Process * 1000 / times.Count:0.0} ms a frame " +
                          $"({cpu.Thread * 1000 / times.Count:0.0} on the main thread), {draws} draws, {triangles} triangles, {shadowTriangles} in shadow, {times.Count} frames");
    }

    private static int Option(string[] args, string name, int fallback) =>
        int.TryParse(Text(args, name), out var v) ? v : fallback;

    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

/// <summary>A camera path through the city: where it stands <c>t</c> seconds into the view.</summary>
internal sealed record View(string Name, Func<float, (Vector3 Eye, Vector3 Target)> Path)
{
    public void Place(Engine.Scenes.Transform transform, float t)
    {
        var (eye, target) = Path(t);
        transform.Position = eye;
        transform.LookAt(target);
    }

    public static IEnumerable<View> All(CityPlan plan)
    {
        var spawn = plan.SpawnPoints[0];
        var street = spawn.Position + new Vector3(0, 1.7f, -4f);
        var ahead = spawn.Position + spawn.Forward * 30f + new Vector3(0, 4f, 0);
        yield return new View("street", _ => (street, ahead));

        // Over the roofs from one corner, looking across the city, turning slowly.
        yield return new View("roofs", t =>
        {
            var eye = new Vector3(-70, 48, -70);
            var angle = 0.785f + 0.08f * t;
            return (eye, eye + new Vector3(MathF.Sin(angle), -0.35f, MathF.Cos(angle)) * 50);
        });

        // Low along the street nearest the middle, at the speed of a gliding animal.
        var road = plan.Streets.OrderBy(s => Vector3.Distance((s.From + s.To) / 2, Vector3.Zero)).First();
        yield return new View("glide", t =>
        {
            var along = Math.Clamp(0.1f + t * 12f / road.Length, 0, 1);
            var eye = Vector3.Lerp(road.From, road.To, along) + new Vector3(0, 7, 0);
            return (eye, eye + road.Direction * 20 + new Vector3(0, -2, 0));
        });
    }
}

/// <summary>Processor seconds used so far by the whole process and by the calling thread.</summary>
/// <remarks>
/// The machine is shared, so wall-clock frame times swing with its load; the processor time a frame takes
/// holds still. The software renderer shades pixels on worker threads but transforms vertices on the thread
/// that draws, so the two figures tell the pixel cost from the geometry cost.
/// </remarks>
internal readonly record struct CpuTime(double Process, double Thread)
{
    private const double TicksPerSecond = 100;

    public static CpuTime Read() => new(Seconds("/proc/self/stat"), Seconds("/proc/thread-self/stat"));

    public static CpuTime operator -(CpuTime a, CpuTime b) => new(a.Process - b.Process, a.Thread - b.Thread);

    // Fields 14 and 15 (user and system time) counted after the command name, which may hold spaces.
    private static double Seconds(string path)
    {
        var text = File.ReadAllText(path);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond;
    }
}
