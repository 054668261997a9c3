namespace Engine.Physics;

/// <summary>Implemented by a behaviour that wants to hear the contacts of the colliders on its object,
/// or of the colliders of the body on its object.</summary>
/// <remarks>The <see cref="Collision"/> is reused: read it during the call, do not keep it.</remarks>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
