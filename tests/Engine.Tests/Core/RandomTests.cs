/*
 * Pins down RandomSource: equal seeds give equal sequences, and results stay within the bounds
 * asked for. The seeds are fixed, so a failure repeats on the next run.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class RandomTests
{
    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            // Drawing both kinds in turn shows that the two sources stay in step across mixed
            // calls.
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
        }
        Assert.Equal(a.Rotation, b.Rotation);
    }

    [Fact]
    public void RangesKeepTheirBounds()
    {
        var r = new RandomSource(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty integer range returns its lower bound, although the upper bound is otherwise
        // excluded, as 0 to 3 giving only 0, 1 and 2 shows.
        Assert.Equal(4, r.Range(4, 4));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(2f, 3f)), f => Assert.InRange(f, 2f, 3f));
        Assert.Equal(1f, r.Rotation.Length(), 3);
    }
}
