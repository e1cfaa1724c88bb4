/*
 * Measures the generated sound clips sample by sample, with no host or audio device. Clips lists
 * the names in one shared GameSounds, and the theory looks each clip up again by that name. The
 * other tests check how loops join at their ends and how the rifles share their shot sounds.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class SoundTests
{
    private static readonly GameSounds Sounds = new();

    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var c in Sounds.All) data.Add(c.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipIsAudibleBelowFullScaleAndEndsQuietly(string name)
    {
        // Single throws on a duplicate, so clip names must be unique within All.
        var clip = Sounds.All.Single(c => c.Name == name);
        var samples = clip.Samples;
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // The peak must stay strictly below 1, and the root mean square above 0.01. An empty clip
        // would divide zero by zero, and the NaN fails the loudness check.
        Assert.True(peak < 1f, $"{name} peaks at {peak}");
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.01, $"{name} is nearly silent");
        Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[^1]) < 0.05f, $"{name} starts or ends with a click");
    }

    [Fact]
    public void LoopsJoinWithoutAJump()
    {
        foreach (var loop in Sounds.Loops)
        {
            var s = loop.Samples;
            // On repeat the last sample is followed by the first, so their difference is the step
            // heard at the seam.
            Assert.True(MathF.Abs(s[^1] - s[0]) < 0.05f, $"{loop.Name} jumps at the loop point");
            Assert.True(loop.Length > 3f);
        }
    }

    [Fact]
    public void RifleFamiliesSoundDifferent()
    {
        var shots = RifleTable.All.Select(r => Sounds.Shot(r)).Distinct().ToList();
        // All the rifles together must yield three distinct clips, so Shot has to hand rifles of
        // one family the same sound.
        Assert.Equal(3, shots.Count);
        Assert.True(Sounds.Shot(RifleTable.Get(9)).Length > Sounds.Shot(RifleTable.Get(0)).Length);
    }
}
