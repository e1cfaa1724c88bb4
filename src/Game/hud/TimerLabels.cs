namespace PrimalScope.Game;

/// <summary>
/// Cached countdown texts ("2:5", "0:60"), so the ticking clock allocates nothing while a level runs. The texts
/// are immutable and shared by every timer of the process.
/// </summary>
internal static class TimerLabels
{
    /// <summary>The seconds part runs to 60: the remainder is rounded after the minutes are truncated.</summary>
    private const int SecondsPerRow = 61;

    private static string[] _numbers = [];
    private static string?[] _labels = [];

    /// <summary>Makes every text up to <paramref name="seconds"/> ahead of time.</summary>
    public static void Prepare(float seconds)
    {
        var minutes = float.IsFinite(seconds) ? Math.Clamp((int)seconds / 60, 0, 9999) : 0;
        for (var m = 0; m <= minutes; m++)
        {
            for (var s = 0; s < SecondsPerRow; s++) Label(m, s);
        }
    }

    public static string Number(int value)
    {
        if (value < 0) return value.ToString();
        if (value >= _numbers.Length)
        {
            var grown = new string[Math.Max(value + 1, _numbers.Length * 2)];
            for (var i = 0; i < grown.Length; i++) grown[i] = i < _numbers.Length ? _numbers[i] : i.ToString();
            _numbers = grown;
        }
        return _numbers[value];
    }

    public static string Label(int minutes, int seconds)
    {
        if (minutes < 0 || (uint)seconds >= SecondsPerRow) return Number(minutes) + ":" + Number(seconds);
        var index = minutes * SecondsPerRow + seconds;
        if (index >= _labels.Length) Array.Resize(ref _labels, Math.Max(index + 1, _labels.Length * 2));
        return _labels[index] ??= Number(minutes) + ":" + Number(seconds);
    }
}
