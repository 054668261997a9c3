namespace Zarvo.Services;

/// <summary>Ticked once per physics step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}
