using Engine.Animation;
using Yorp.Game.Services.Wanted;
using Zarvo.Services;

namespace Quarn.PedestrianSystem;

/// <summary>One way a pedestrian can act; each pedestrian runs, every frame, the first of its behaviours that wants to run.</summary>
public abstract class PedestrianBehaviour
{
    public string Name;
    public int Priority;
    private int _pedestrianIndex;
    public Animator CharacterAnimator = null!;
    public AnimatorMethods AnimatorMethods = null!;
    public Pedestrian Pedestrian = null!;
    protected IWantedService? _wantedService;
    private bool _behaviourCanRun;
    private bool _behaviourIsActive;

    protected PedestrianBehaviour() => Name = GetType().Name;

    /// <summary>The index of its pedestrian, the one whose events its handlers hear.</summary>
    public int PedestrianIndex
    {
        get => _pedestrianIndex;
        set
        {
            _pedestrianIndex = value;
            PersonIndexes.Changed();
        }
    }

    /// <summary>One frame of the behaviour while it is its pedestrian's current one.</summary>
    public abstract void Execute(float turnAngle, float moveSpeed);

    /// <summary>The behaviour is discarded with its pedestrian: take handlers off here.</summary>
    public abstract void OnDestroy();

    public virtual void Initialize(Animator characterAnimator, int pedestrianIndex, int priority, Pedestrian pedestrian)
    {
        CharacterAnimator = characterAnimator;
        PedestrianIndex = pedestrianIndex;
        Priority = priority;
        Pedestrian = pedestrian;
        AnimatorMethods = new AnimatorMethods(characterAnimator);
        _wantedService = FindWantedService();
    }

    /// <summary>The pedestrian went back to the pool.</summary>
    public virtual void OnReset()
    {
    }

    public virtual void OnBecomeActive()
    {
    }

    public virtual void OnBecameInactive()
    {
    }

    /// <summary>The gate asked by <see cref="Start"/>: whether the behaviour may run at the player's wanted level.</summary>
    public virtual bool IsAllowedAtWantedLevel(int wantedLevel) => true;

    /// <summary>Asks to run from the next selection on; the gate may refuse, which also withdraws an earlier wish.</summary>
    public void Start() => _behaviourCanRun = IsAllowedAtWantedLevel(0);

    public void Stop() => _behaviourCanRun = false;

    public bool CanRun() => _behaviourCanRun;

    public bool IsRunning() => _behaviourIsActive;

    /// <summary>A service of the framework's container; none when there is no container.</summary>
    public T? GetService<T>() where T : class => Service.Container?.GetSingle<T>();

    /// <summary>The wanted service, looked up without a complaint: a level may run its crowd without one, and then no gate sees a star.</summary>
    protected static IWantedService? FindWantedService() => SingleService<IWantedService>.Instance;

    internal void MarkActive(bool active) => _behaviourIsActive = active;
}
