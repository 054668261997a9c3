using System.Diagnostics;
using System.Text.Json;
using Engine.Storage;

namespace Yorp.Game.Tests.Endurance;

/// <summary>What a kill trial saw.</summary>
/// <param name="MidWrite">Kills that left a save's temporary file behind: the ones that landed inside a write.</param>
public sealed record SaveKillReport(int Kills, int MidWrite, int SavesSeen, long LastPlayTime, IReadOnlyList<string> Faults, double WallSeconds)
{
    public override string ToString() =>
        $"save_kills {Kills} mid_write {MidWrite} saves_seen {SavesSeen} last_play_time_s {LastPlayTime} faults {Faults.Count} wall_s {WallSeconds:0}";
}

/// <summary>Kills the saving game (the Yorp.Saver program) with SIGKILL at random moments, over and over on one
/// player's folder, and checks after each kill that the file is whole and holds the last save that finished, and
/// that the game, started again, goes on from it.</summary>
/// <remarks>
/// The saver prints each save only once it is on the disk, so the file after a kill holds the last printed save or
/// the one that was being written, never an older one. Play time and the saver's counter only grow, so they tell
/// the saves apart.
/// </remarks>
public sealed class SaveKillTrial(string saver, string folder, Random random)
{
    private const string SaveKey = "ProgressData";
    private const string TickKey = "SaverTick";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>The saver program built beside an assembly that references it.</summary>
    public static string SaverBeside(string directory) =>
        Path.Combine(directory, OperatingSystem.IsWindows() ? "Yorp.Saver.exe" : "Yorp.Saver");

    public SaveKillReport Run(int kills)
    {
        var wall = Stopwatch.StartNew();
        var faults = new List<string>();
        var disk = new OnDisk(-1, 0, 0);
        int midWrite = 0, saves = 0;
        for (var kill = 1; kill <= kills && faults.Count == 0; kill++)
        {
            var lines = KillOnce(out var leftTemp);
            midWrite += leftTemp ? 1 : 0;
            saves += lines.Count(l => l.StartsWith("saved ") || l.StartsWith("tick "));
            var fault = Check(kill, lines, ref disk);
            if (fault is not null)
                faults.Add(fault);
        }
        return new SaveKillReport(kills, midWrite, saves, disk.PlayTime, faults, wall.Elapsed.TotalSeconds);
    }

    /// <summary>Starts the saver, lets it save for a random while and kills it; returns every line it wrote.</summary>
    /// <remarks>Most kills come once saves are flowing; one in five at any moment from the start, boot and level
    /// load included.</remarks>
    private List<string> KillOnce(out bool leftTemp)
    {
        var info = new ProcessStartInfo(saver) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(folder);
        using var child = Process.Start(info) ?? throw new InvalidOperationException($"'{saver}' did not start");
        var lines = new List<string>();
        var firstSave = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (lines)
                lines.Add(e.Data);
            if (e.Data.StartsWith("saved "))
                firstSave.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (lines)
                    lines.Add("stderr " + e.Data);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (random.Next(5) == 0)
            Thread.Sleep(random.Next(3000));
        else if (firstSave.Wait(Patience))
            Thread.Sleep(random.Next(1500));
        // SIGKILL on Unix: no handler of the game runs, nothing is flushed for it.
        child.Kill();
        child.WaitForExit();
        leftTemp = Directory.Exists(folder) && Directory.GetFiles(folder, PreferencesStore.FileName + AtomicFile.TempSuffix + "*").Length > 0;
        lock (lines)
            return lines.ToList();
    }

    /// <summary>What the file held after the last kill.</summary>
    private readonly record struct OnDisk(long PlayTime, int Tick, int Keys);

    /// <summary>The fault after a kill, or null: the file must parse and hold the last finished save, and this run
    /// must have gone on from the save the kill before left.</summary>
    private string? Check(int kill, List<string> lines, ref OnDisk disk)
    {
        var onDisk = disk.PlayTime;
        var problems = lines.Where(l => l.StartsWith("stderr ")).ToList();
        if (problems.Count > 0)
            return $"kill {kill}: the saver wrote problems: {string.Join(" | ", problems)}";
        var seen = lines.Where(l => l.StartsWith("saved ")).Select(l => PlayTime(l["saved ".Length..])).ToList();
        if (seen.Count > 0 && onDisk >= 0 && seen[0] < onDisk)
            return $"kill {kill}: the game started again from play time {seen[0]}, behind the {onDisk} s it had saved";
        var ticks = lines.Where(l => l.StartsWith("tick ")).Select(l => int.Parse(l["tick ".Length..])).ToList();
        if (ticks.Count > 0 && ticks[0] != disk.Tick + 1)
            return $"kill {kill}: the counter went on from {ticks[0] - 1}, where {disk.Tick} was saved";
        var path = Path.Combine(folder, PreferencesStore.FileName);
        if (!File.Exists(path))
            return seen.Count == 0 && onDisk < 0 ? null : $"kill {kill}: no preferences file after {seen.Count} saves";
        long now;
        int count, tick;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            now = PlayTime(document.RootElement.GetProperty(SaveKey).GetProperty("string").GetString()!);
            tick = document.RootElement.TryGetProperty(TickKey, out var saved) ? saved.GetProperty("int").GetInt32() : 0;
            count = document.RootElement.EnumerateObject().Count();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return $"kill {kill}: the file does not hold a save: {e.Message}";
        }
        // The save being written when the kill came may have finished: one second more than the last one printed.
        var last = seen.Count > 0 ? seen[^1] : onDisk;
        if (now < last || now > Math.Max(last, 0) + 1)
            return $"kill {kill}: the file holds play time {now}, the last finished save {last}";
        var lastTick = ticks.Count > 0 ? ticks[^1] : disk.Tick;
        if (tick != lastTick && tick != lastTick + 1)
            return $"kill {kill}: the file holds counter {tick}, the last finished save {lastTick}";
        // The settings saved beside the progress (volumes, language, first-event flags) stay too.
        if (count < disk.Keys)
            return $"kill {kill}: the file holds {count} keys, {disk.Keys} before";
        disk = new OnDisk(now, tick, count);
        return null;
    }

    private static long PlayTime(string record)
    {
        using var document = JsonDocument.Parse(record);
        return document.RootElement.GetProperty("PlayTimeSec").GetInt64();
    }
}
