namespace PrimalScope.Game;

/// <summary>What <see cref="GameplayRig.Build"/> made, for the gameplay scene builder to wire into the gameplay screen.</summary>
public sealed class GameplayRigParts
{
    /// <summary>The player (tag "Player"): character controller, health, look controller, weapon handle.</summary>
    public required GameObject Player { get; init; }

    /// <summary>The ten rifle objects, index = rifle number; for <c>GunsModel</c> of the gameplay screen (show g_no, hide the rest).</summary>
    public required GameObject[] Rifles { get; init; }

    /// <summary>The "Bolt" part of each rifle, index = rifle number; for <c>GunsBolt</c>.</summary>
    public required GameObject[] Bolts { get; init; }

    /// <summary>The view camera "FPSCamera" (tag "MainCamera") with the aim ray and the colour filter.</summary>
    public required Camera ViewCamera { get; init; }
}
