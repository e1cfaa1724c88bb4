namespace PrimalScope.Game;

/// <summary>The gameplay screen's interface elements, as the scene builder made them; the rig and the tests reach them here.</summary>
public sealed class GameplayHud
{
    public required Canvas Canvas { get; init; }
    public required GamePlay_GUI_Handler Screen { get; init; }
    public required Timer Timer { get; init; }
    public required count Tallies { get; init; }
    public required TypingText Briefing { get; init; }
    public required Button ObjectiveOk { get; init; }
    public required Button Pause { get; init; }
    public required Button Resume { get; init; }
    public required Button PauseRestart { get; init; }
    public required Button PauseHome { get; init; }
    public required Button SuccessNext { get; init; }
    public required Button SuccessRestart { get; init; }
    public required Button SuccessHome { get; init; }
    public required Button FailedRestart { get; init; }
    public required Button FailedHome { get; init; }
    public required Button TutorialClose { get; init; }

    /// <summary>What the player rig drives: crosshair, scope overlay, zoom slider, distance and zone texts, health bar.</summary>
    public required GameplayRigHud Rig { get; init; }
}
