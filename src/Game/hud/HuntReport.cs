using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// What the player did in the level being played: shots fired, hits, kills and the best shot, for the card after
/// each kill and the figures and stars of the success panel. Begun afresh when the gameplay screen starts.
/// </summary>
public static class HuntReport
{
    public static int ShotsFired, Hits, Kills;

    /// <summary>Longest kill of the level in metres (engine units), with the zone that ended it.</summary>
    public static float BestDistance;

    public static string BestZone = "";

    /// <summary>The card of the last kill: species, zone, distance, shots and coins; empty before the first.</summary>
    public static string LastCard = "";

    private static int _shotsForKill, _coinsForKill;
    private static string _lastZone = "";

    /// <summary>Seconds the level allowed, for the time-left star.</summary>
    public static float LevelTime;

    public static void Begin(float levelTime)
    {
        LevelTime = levelTime;
        ShotsFired = Hits = Kills = _shotsForKill = _coinsForKill = 0;
        BestDistance = 0f;
        BestZone = _lastZone = LastCard = "";
    }

    public static void ShotFired()
    {
        ShotsFired++;
        _shotsForKill++;
    }

    /// <summary>A bullet paid its zone's reward.</summary>
    public static void Scored(ShotZone zone)
    {
        Hits++;
        _coinsForKill += zone.Coins;
        _lastZone = zone.Label;
    }

    /// <summary>An animal died; <paramref name="distance"/> is that of the shot that ended it.</summary>
    public static void Killed(string species, float distance)
    {
        Kills++;
        var zone = _lastZone.Length > 0 ? _lastZone : "BODY";
        if (distance > BestDistance)
        {
            BestDistance = distance;
            BestZone = zone;
        }
        var shots = _shotsForKill == 1 ? "1 SHOT" : $"{_shotsForKill.ToString(CultureInfo.InvariantCulture)} SHOTS";
        LastCard = $"{species.ToUpperInvariant()}  -  {zone}\n{Metres(distance)}  -  {shots}  -  ${_coinsForKill.ToString(CultureInfo.InvariantCulture)}";
        Records.AddKill(species, zone, distance);
        _shotsForKill = _coinsForKill = 0;
        _lastZone = "";
    }

    /// <summary>Hits over shots fired, 0 to 1 (no shots: 0).</summary>
    public static float Accuracy => ShotsFired > 0 ? (float)Hits / ShotsFired : 0f;

    public static string Metres(float distance) => MathF.Round(distance).ToString(CultureInfo.InvariantCulture) + "M";
}
