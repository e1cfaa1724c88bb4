using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// Shortens how far predators notice the player, and how far they chase, by as much as the weather shortens how far
/// the level's creatures stand: in thick snow the quarry is placed near, and would otherwise charge at once.
/// Runs on the first frame, behind the loading bar like the level setup and before it (it is made first), once the
/// theming has woken and set the fog and before any creature is placed or spawned.
/// </summary>
public class PredatorSight : Behaviour
{
    /// <summary>The peaceful predators' templates.</summary>
    public ChangeAi[] Watchers = [];

    /// <summary>The aggressive counterparts' templates.</summary>
    public AnimalAi[] Hunters = [];

    protected override bool StartsWhileLoading => true;

    protected override void Start()
    {
        var scale = HuntingField.FogScale();
        foreach (var watcher in Watchers) watcher.max_followdistance *= scale;
        foreach (var hunter in Hunters)
        {
            hunter.NoticeDistance *= scale;
            hunter.GiveUpDistance *= scale;
        }
    }
}
