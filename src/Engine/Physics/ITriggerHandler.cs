namespace Engine.Physics;

/// <summary>Implemented by a behaviour that wants to hear what enters, stays in and leaves the triggers
/// on its object (or the triggers of the body on its object), and the triggers its colliders enter.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
