using Zarvo.Services;

namespace Yorp.Game.Services.SingleExecution;

/// <summary>Ticks its registered objects in registration order, each at most once per tick.</summary>
/// <remarks>
/// The lists are walked by index up to the count taken when the tick begins, so an object registered from inside a
/// tick is safe and gets its first tick on the next one.
/// </remarks>
public sealed class SingleExecutionService : ServiceBase, ISingleExecutionService, ITickable, IFixedTickable, ILateTickable
{
    private readonly List<ITickable> _tickables = new();
    private readonly List<IFixedTickable> _fixedTickables = new();
    private readonly List<ILateTickable> _lateTickables = new();

    public void RegisterTick(ITickable tick) => AddOnce(_tickables, tick);

    public void RegisterFixedTick(IFixedTickable fixedTick) => AddOnce(_fixedTickables, fixedTick);

    public void RegisterLateTick(ILateTickable lateTick) => AddOnce(_lateTickables, lateTick);

    public void Tick()
    {
        var count = _tickables.Count;
        for (var i = 0; i < count; i++)
            _tickables[i].Tick();
    }

    public void FixedTick()
    {
        var count = _fixedTickables.Count;
        for (var i = 0; i < count; i++)
            _fixedTickables[i].FixedTick();
    }

    public void LateTick()
    {
        var count = _lateTickables.Count;
        for (var i = 0; i < count; i++)
            _lateTickables[i].LateTick();
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
