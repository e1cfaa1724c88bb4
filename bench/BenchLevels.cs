using PrimalScope.Game;
using PrimalScope.Game.Content;

namespace PrimalScope.Bench;

/// <summary>Picking and opening the hunting levels the headless benchmarks play.</summary>
internal static class BenchLevels
{
    /// <summary>The level of either set with the most creatures among those <paramref name="where"/> accepts (all by default); the first of equals.</summary>
    public static (LevelSet Set, int Level) Heaviest(Func<LevelEntry, bool>? where = null)
    {
        LevelEntry? best = null;
        foreach (var table in new[] { LevelTables.Current.Dino, LevelTables.Current.Wild })
            foreach (var e in table.Entries)
                if ((where == null || where(e)) && (best == null || e.CreatureCount > best.CreatureCount)) best = e;
        return best == null ? throw new InvalidOperationException("no level fits") : (best.Set, best.Level);
    }

    /// <summary>Opens a level in the forest with the starter rifle and confirms its objective, as a player would.</summary>
    public static void Play(HeadlessHost host, LevelSet set, int level)
    {
        GameScenes.StartLevel((int)set, 0, level, 0);
        host.LoadScene(GameplayScene.Name);
        host.Step(1);
        host.Find<Button>("ObjectivePanel/OK").OnClick.Invoke();
    }
}
