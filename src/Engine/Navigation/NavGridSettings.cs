namespace PrimalScope.Engine;

/// <summary>How the walkable grid of a scene is built: cell size and the size of the agents it is built for.</summary>
internal sealed class NavGridSettings
{
    /// <summary>Refuses grids larger than this; a bigger area gets coarser cells instead.</summary>
    public const int MaxCells = 4_000_000;

    private float _cellSize = 1f;
    private float _slopeLimit = 45f;
    private float _agentRadius = 0.5f;
    private float _agentHeight = 2f;
    private float _stepHeight = 0.4f;

    /// <summary>Edge of one square cell in world units (0.05 to 50).</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = Valid(value, 0.05f, 50f, 1f);
    }

    /// <summary>Steepest walkable ground, in degrees (0 to 89).</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Valid(value, 0f, 89f, 45f);
    }

    /// <summary>Margin kept around static colliders, in world units.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set => _agentRadius = Valid(value, 0f, 10f, 0.5f);
    }

    /// <summary>Colliders that start above this height over the ground leave room to walk under them.</summary>
    public float AgentHeight
    {
        get => _agentHeight;
        set => _agentHeight = Valid(value, 0.1f, 20f, 2f);
    }

    /// <summary>Colliders that rise less than this above the ground are stepped over.</summary>
    public float StepHeight
    {
        get => _stepHeight;
        set => _stepHeight = Valid(value, 0f, 5f, 0.4f);
    }

    private static float Valid(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
