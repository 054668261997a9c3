namespace Engine.Animation;

/// <summary>A component that hears the clip events of the animator on its object (a footstep, a spit).</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string name);
}
