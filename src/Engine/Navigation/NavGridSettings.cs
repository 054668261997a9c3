namespace Engine.Navigation;

/// <summary>How a walkable grid is baked: the cell size, the walker's size, the step it can take and where ground may lie.</summary>
/// <remarks>The defaults fit a pedestrian: half-metre cells, a body 0.3 m round and 1.8 m tall, and kerbs of up to a quarter metre.</remarks>
public sealed record NavGridSettings
{
    public float CellSize { get; init; } = 0.5f;

    public float AgentRadius { get; init; } = 0.3f;

    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>The highest step between neighbouring cells that still joins them: a kerb, not a planter's rim.</summary>
    public float StepHeight { get; init; } = 0.25f;

    /// <summary>Ground lower than this is not walkable.</summary>
    public float GroundMin { get; init; } = -0.5f;

    /// <summary>Ground higher than this (a roof, a wall's top) is not walkable, so no layer above the street is baked.</summary>
    public float GroundMax { get; init; } = 1f;

    /// <summary>The layers whose static colliders count as ground and obstacles.</summary>
    public int LayerMask { get; init; } = Physics.PhysicsWorld.AllLayers;
}
