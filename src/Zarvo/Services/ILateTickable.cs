namespace Zarvo.Services;

/// <summary>Ticked once per frame, after all of the frame's updates.</summary>
public interface ILateTickable
{
    void LateTick();
}
