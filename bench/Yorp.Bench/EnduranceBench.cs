using Yorp.Game.Tests.Endurance;

namespace Yorp.Bench;

/// <summary>The long endurance run: each starting save played for the given game minutes, one result line each.</summary>
/// <remarks>The test suite plays the same run for a few minutes; this is the hour it stands for.</remarks>
public static class EnduranceBench
{
    private const double DefaultMinutes = 60;
    private const int DefaultSeed = 1;

    /// <summary>--endurance [minutes] [seed]; returns 1 when any run found a problem.</summary>
    public static int Run(string[] args)
    {
        var at = Array.IndexOf(args, "--endurance");
        var minutes = args.Length > at + 1 && double.TryParse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture, out var m)
            ? m : DefaultMinutes;
        var seed = args.Length > at + 2 && int.TryParse(args[at + 2], out var s) ? s : DefaultSeed;
        var problems = 0;
        foreach (var save in Enum.GetValues<StartingSave>())
        {
            var folder = Path.Combine(Path.GetTempPath(), $"yorp-endurance-{Environment.ProcessId}-{save}");
            EnduranceReport report;
            using (var run = new EnduranceRun(folder, seed, save))
                report = run.Play(minutes * 60);
            Directory.Delete(folder, recursive: true);
            Console.WriteLine(report);
            foreach (var problem in report.FirstProblems)
                Console.WriteLine("  " + problem.Replace("\n", "\n    "));
            problems += report.Problems;
        }
        Console.WriteLine($"endurance_problems {problems}");
        return problems == 0 ? 0 : 1;
    }
}
