using System.Diagnostics;

namespace PrimalScope.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Median of <paramref name="rounds"/> timings of <paramref name="body"/>, in milliseconds.</summary>
    public static double MedianMilliseconds(int rounds, Action body)
    {
        var times = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            body();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[rounds / 2];
    }

    /// <summary>
    /// The fastest of <paramref name="rounds"/> timings of <paramref name="body"/>, in milliseconds: on a shared machine
    /// other load only ever slows a round down, so the best one is the code's own cost.
    /// </summary>
    public static double BestMilliseconds(int rounds, Action body)
    {
        var best = double.PositiveInfinity;
        for (var i = 0; i < rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            body();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return best;
    }

    /// <summary>
    /// Runs <paramref name="body"/> again and again for <paramref name="seconds"/>: long enough for tiered compilation
    /// to finish (a second or two, longer on a loaded machine), so that no timed round runs partly compiled code.
    /// </summary>
    public static void WarmUp(Action body, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) body();
    }

    /// <summary>
    /// Runs <paramref name="chunk"/>(0) to <paramref name="chunk"/>(count - 1) in turn, round after round for
    /// <paramref name="seconds"/> (two rounds at least), and adds up the best time of each, in milliseconds.
    /// </summary>
    public static double BestOfChunks(int count, Action<int> chunk, double seconds)
    {
        var best = new double[count];
        Array.Fill(best, double.PositiveInfinity);
        var clock = Stopwatch.StartNew();
        for (var round = 0; round < 2 || clock.Elapsed.TotalSeconds < seconds; round++)
        {
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                chunk(i);
                best[i] = Math.Min(best[i], Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        return best.Sum();
    }

    /// <summary>Bytes allocated on this thread by <paramref name="body"/>.</summary>
    public static long AllocatedBytes(Action body)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Runs <paramref name="frame"/> <paramref name="frames"/> times to warm up, then as often again counting the bytes
    /// allocated, then times batches of 60: bytes and median milliseconds per frame in steady state.
    /// </summary>
    public static (double BytesPerFrame, double MillisecondsPerFrame) SteadyFrames(Action frame, int frames)
    {
        for (var i = 0; i < frames; i++) frame();
        var bytes = AllocatedBytes(() =>
        {
            for (var i = 0; i < frames; i++) frame();
        });
        var ms = MedianMilliseconds(9, () =>
        {
            for (var i = 0; i < 60; i++) frame();
        }) / 60.0;
        return ((double)bytes / frames, ms);
    }

    public static double Percentile(double[] sortedValues, double fraction) =>
        sortedValues[Math.Clamp((int)Math.Ceiling(fraction * sortedValues.Length) - 1, 0, sortedValues.Length - 1)];
}
