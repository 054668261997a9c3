namespace Yorp.Game.Tests.Endurance;

/// <summary>The live managed heap over a run, in megabytes: after its first game minute, at its end and at most.</summary>
public sealed class HeapSamples
{
    private const double Megabyte = 1024 * 1024;

    public double First { get; private set; } = double.NaN;

    public double Last { get; private set; } = double.NaN;

    public double Max { get; private set; } = double.NaN;

    /// <summary>Collects everything that can go, then notes what is left.</summary>
    public void Sample()
    {
        var live = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        if (double.IsNaN(First))
            First = live;
        Last = live;
        Max = double.IsNaN(Max) ? live : Math.Max(Max, live);
    }

    public override string ToString() => $"heap_mb_first {First:0.0} heap_mb_last {Last:0.0} heap_mb_max {Max:0.0}";
}
