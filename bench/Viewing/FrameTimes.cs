namespace Viewing;

/// <summary>The frame times of a trial after its warm-up, and when it has run long enough.</summary>
internal sealed class FrameTimes(double warmUpSeconds, double seconds)
{
    private readonly List<double> _times = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    public int Count => _times.Count;

    /// <summary>Takes a frame's time once warmed up; true when the trial has run its seconds.</summary>
    public bool Add(double frame)
    {
        var elapsed = _clock.Elapsed.TotalSeconds;
        if (elapsed > warmUpSeconds)
            _times.Add(frame);
        return elapsed > warmUpSeconds + seconds;
    }

    /// <summary>Mean rate, median and 95th percentile.</summary>
    public string Summary()
    {
        _times.Sort();
        return $"{1 / _times.Average():0.0} fps mean, median {_times[_times.Count / 2] * 1000:0.0} ms, " +
               $"95th {_times[(int)(_times.Count * 0.95)] * 1000:0.0} ms over {_times.Count} frames";
    }
}
