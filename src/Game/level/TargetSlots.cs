namespace PrimalScope.Game;

/// <summary>The non-repeating choice of target slots shared by the hunting and the mission levels.</summary>
public static class TargetSlots
{
    /// <summary>
    /// Takes slot <paramref name="drawn"/> if free, else the first free one above it, else the first free one below
    /// it, and marks it taken in <paramref name="allocated"/> (0 free, 1 taken).
    /// </summary>
    public static int Take(int[] allocated, int drawn, string owner)
    {
        var slot = -1;
        for (var i = drawn; i < allocated.Length && slot < 0; i++)
            if (allocated[i] == 0) slot = i;
        for (var i = drawn - 1; i >= 0 && slot < 0; i--)
            if (allocated[i] == 0) slot = i;
        if (slot < 0)
        {
            // More targets than slots: the extra one shares the drawn slot rather than being lost.
            DebugLog.LogWarning($"{owner}: every one of the {allocated.Length} target slots is taken; sharing slot {drawn}");
            return drawn;
        }
        allocated[slot] = 1;
        return slot;
    }
}
