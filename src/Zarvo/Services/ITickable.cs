namespace Zarvo.Services;

/// <summary>Ticked once per frame.</summary>
public interface ITickable
{
    void Tick();
}
