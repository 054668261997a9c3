using Engine.Scenes;

namespace Quarn.PedestrianSystem;

/// <summary>The pedestrian templates a simulation may make people from; it takes them in turn.</summary>
/// <remarks>Each template carries a <see cref="Pedestrian"/> on its root.</remarks>
public sealed class PedestrianPool
{
    public PedestrianPool(IReadOnlyList<SceneObject> templates)
    {
        if (templates.Count == 0)
            throw new ArgumentException("A pool needs at least one template", nameof(templates));
        Templates = templates;
    }

    public IReadOnlyList<SceneObject> Templates { get; }
}
