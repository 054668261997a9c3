using System.Diagnostics;
using Engine;

namespace Yorp.Bench;

/// <summary>Steps a world at a fixed frame length and measures how long the frames take and what they allocate.</summary>
public sealed class FrameSampler(World world, double frameSeconds)
{
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step(frameSeconds);
    }

    public (double Mean, double P99) Measure(int frames)
    {
        var samples = new double[frames];
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            world.Step(frameSeconds);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(samples);
        return (samples.Average(), samples[(int)(frames * 0.99)]);
    }

    public double MeasureAllocation(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
