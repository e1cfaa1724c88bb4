namespace PrimalScope.Game;

/// <summary>What the scene builder hands on from the gameplay screen it made: the screen, the briefing's OK button and the rig's elements.</summary>
public sealed class GameplayHud
{
    public required GamePlay_GUI_Handler Screen { get; init; }
    public required Button ObjectiveOk { get; init; }

    /// <summary>Where controls wired once the level exists go: drawn over the play readouts, under every panel.</summary>
    public required RectLayout LevelControls { get; init; }

    /// <summary>What the player rig drives: crosshair, scope overlay, zoom slider, distance and zone texts, health bar.</summary>
    public required GameplayRigHud Rig { get; init; }
}
