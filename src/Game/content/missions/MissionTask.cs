namespace PrimalScope.Game.Content;

/// <summary>What an objective of the campaign asks of the ranger.</summary>
public enum MissionTask
{
    /// <summary>Kill the poachers' guard dogs.</summary>
    Dogs,

    /// <summary>Walk to a checkpoint.</summary>
    Checkpoint,

    /// <summary>Shoot the fuel barrel of the poachers' tank.</summary>
    Barrel,

    /// <summary>Stand fast; the mission's script completes it.</summary>
    Hold,

    /// <summary>Shoot the lock of each cage.</summary>
    Cages,
}
