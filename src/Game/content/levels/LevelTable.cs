namespace PrimalScope.Game.Content;

/// <summary>The levels of one level set, by level index; every index from 0 has an entry.</summary>
public sealed class LevelTable
{
    private readonly LevelEntry[] _entries;

    internal LevelTable(LevelSet set, LevelEntry[] entries)
    {
        Set = set;
        _entries = entries;
    }

    public LevelSet Set { get; }

    public int Count => _entries.Length;

    public IReadOnlyList<LevelEntry> Entries => _entries;

    /// <summary>The entry of a level, or null outside the set.</summary>
    public LevelEntry? this[int level] => (uint)level < (uint)_entries.Length ? _entries[level] : null;

    /// <summary>The kill goal of every level, by index.</summary>
    public int[] Kills() => Column(e => e.Kills);

    public float[] Seconds() => Column(e => e.Seconds);

    public int[] Spawned() => Column(e => e.Spawned);

    private T[] Column<T>(Func<LevelEntry, T> pick)
    {
        var column = new T[_entries.Length];
        for (var i = 0; i < column.Length; i++) column[i] = pick(_entries[i]);
        return column;
    }
}
