namespace Quarn.PedestrianSystem;

/// <summary>Makes the ordered behaviours of one pedestrian; the order is the order of priority.</summary>
public interface IBehaviourList
{
    /// <summary>New behaviour objects on every call, so that no two pedestrians share one.</summary>
    List<PedestrianBehaviour> GetBehaviours();
}
