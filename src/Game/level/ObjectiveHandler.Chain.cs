namespace PrimalScope.Game;

public partial class ObjectiveHandler
{
    /// <summary>The current objective is complete: fade to the next one, or clean up after the last.</summary>
    public void Progressed()
    {
        Progress += 1;
        level_caseScenerio();
        var chain = AllObjectives[currentLevel].All;
        if (Progress < chain.Length)
        {
            if (toFade != null) toFade.GameObject.SetActive(true);
            fading = true;
            fadeIn = true;
            fadeOut = false;
            return;
        }
        if (chain.Length == 0) return;
        foreach (var entry in chain[^1].AsociatedObjects)
        {
            if (!entry.DisableOnNext) continue;
            if (entry.Instanced != null) Destroy(entry.Instanced);
            else if (entry.AObject != null) entry.AObject.SetActive(false);
        }
    }

    /// <summary>Every objective of the mission has been completed.</summary>
    public bool ChainFinished => Progress >= AllObjectives[currentLevel].All.Length;

    /// <summary>At the black point of the fade: the last objective's objects go, the next one's come.</summary>
    public void OutOfViewProcess()
    {
        var chain = AllObjectives[currentLevel].All;
        if (Progress >= chain.Length) return;
        if (Progress > 0)
        {
            foreach (var entry in chain[Progress - 1].AsociatedObjects)
                if (entry.DisableOnNext) Remove(entry);
        }
        var objective = chain[Progress];
        foreach (var entry in objective.AsociatedObjects) Bring(entry);
        if (objective.type == ObjectiveTypes.Kill) Enemies = objective.AsociatedObjects.Length;
        if (objective.SwitchPlayer) SwitchPlayerPosition(objective.PositionRef);
        if (objective.Use) ApplyLists(objective);
    }

    private static void Remove(AssociatedObject entry)
    {
        if (entry.Prefab != null)
        {
            if (entry.Instanced != null) Destroy(entry.Instanced);
        }
        else if (entry.AObject != null)
        {
            entry.AObject.SetActive(false);
        }
    }

    /// <summary>An "Enemy" died: counted while a kill objective runs or enemies of one are still left.</summary>
    public void EnemyKilled()
    {
        if (Current?.type != ObjectiveTypes.Kill && Enemies == 0) return;
        Enemies -= 1;
        KilledEnem += 1;
        ShowKills();
    }

    public void Pauseenemies() => SetEnemiesActive(false);

    public void Resumeenemies() => SetEnemiesActive(true);

    private void SetEnemiesActive(bool active)
    {
        var objective = Current;
        if (objective is null || objective.type != ObjectiveTypes.Kill) return;
        foreach (var entry in objective.AsociatedObjects)
            if (entry.DisableOnNext && entry.AObject != null) entry.AObject.SetActive(active);
    }
}
