/*
 * Checks that StaticStateSnapshot records the static fields of given types and later puts the
 * recorded values back. Take must run before the fields are changed, since what it sees is what
 * Restore returns to. It refuses a type whose writable static starts with a filled list, as
 * restoring the reference would not undo changes to the contents.
 */
namespace PrimalScope.Engine.Tests;

public sealed class StaticStateSnapshotTests
{
    private enum Mode { Off, On }

    private static class Counters
    {
        public static int Count = 3;
        public static bool Flag;
        public static Mode Current = Mode.On;
        public static string Label = "start";
        public static object? Owner;
        /// <summary>
        /// An empty array has no elements to change, so it is accepted as a starting value.
        /// </summary>
        public static int[] Empty = [];
        /// <summary>
        /// Auto-properties keep their value in a hidden static field, which has to be restored too.
        /// </summary>
        public static int Auto { get; set; } = 7;
        public static readonly List<int> Kept = [1];
        public const int Limit = 5;
    }

    private static class SharedList
    {
        public static List<int> Items = [1, 2];
    }

    [Fact]
    public void EveryChangeableStaticGoesBackToItsFirstValue()
    {
        var snapshot = StaticStateSnapshot.Take([typeof(Counters)]);
        Counters.Count = 40;
        Counters.Flag = true;
        Counters.Current = Mode.Off;
        Counters.Label = "changed";
        Counters.Owner = new object();
        Counters.Empty = [9];
        Counters.Auto = 70;

        snapshot.Restore();

        Assert.Equal((3, false, Mode.On, "start", null, 0, 7), (Counters.Count, Counters.Flag, Counters.Current, Counters.Label, Counters.Owner, Counters.Empty.Length, Counters.Auto));
        // Read-only fields hold process-wide content: left alone.
        Assert.DoesNotContain(snapshot.Fields, f => f.Name is nameof(Counters.Kept) or nameof(Counters.Limit));
    }

    [Fact]
    public void AFieldStartingWithASharedMutableObjectIsRefusedByName()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => StaticStateSnapshot.Take([typeof(SharedList)]));
        Assert.Contains("SharedList.Items", refused.Message);
    }
}
