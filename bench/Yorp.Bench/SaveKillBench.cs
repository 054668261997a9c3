using Yorp.Game.Tests.Endurance;

namespace Yorp.Bench;

/// <summary>The saving game killed a hundred times (or as many as asked) at random moments; one result line.</summary>
/// <remarks>The test suite kills it twenty times; this is the longer trial.</remarks>
public static class SaveKillBench
{
    private const int DefaultKills = 100;
    private const int DefaultSeed = 1;

    /// <summary>--save-kills [kills] [seed]; returns 1 when a kill cost a finished save.</summary>
    public static int Run(string[] args)
    {
        var at = Array.IndexOf(args, "--save-kills");
        var kills = args.Length > at + 1 && int.TryParse(args[at + 1], out var k) ? k : DefaultKills;
        var seed = args.Length > at + 2 && int.TryParse(args[at + 2], out var s) ? s : DefaultSeed;
        var folder = Path.Combine(Path.GetTempPath(), $"yorp-kills-{Environment.ProcessId}");
        try
        {
            var report = new SaveKillTrial(SaveKillTrial.SaverBeside(AppContext.BaseDirectory), folder, new Random(seed)).Run(kills);
            Console.WriteLine(report);
            foreach (var fault in report.Faults)
                Console.WriteLine("  " + fault);
            return report.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
