namespace PrimalScope.Game;

/// <summary>On the hunt choice: each time it opens, the environments the saved progress has reached lose their lock.</summary>
public class HuntLocks : Behaviour
{
    public MissionSelection? missions;

    protected override void OnEnable()
    {
        if (missions != null) missions.OpenEnvironments();
    }
}
