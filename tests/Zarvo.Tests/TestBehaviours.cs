using Zarvo.Infrastructure;
using Zarvo.Services;

namespace Zarvo.Tests;

/// <summary>The game's project behaviour as a test writes it: extra registrations, a counted PostAwake.</summary>
public sealed class TestProjectBehaviour : ProjectBehaviourBase
{
    public Action<TestProjectBehaviour>? GameServices { get; init; }

    public Action<TestProjectBehaviour>? SaveLoad { get; init; }

    public bool KeepDefaultPostAwake { get; init; }

    public int PostAwakeCalls { get; private set; }

    public void Register<TService>(TService service) where TService : class, IService => RegisterService(service);

    /// <summary>What the engine would pass on; unlike the world it does not drop repeats itself.</summary>
    public void NotifyPause(bool paused) => OnApplicationPause(paused);

    protected override void RegisterGameServices() => GameServices?.Invoke(this);

    protected override void RegisterSaveLoadService()
    {
        if (SaveLoad is null)
            base.RegisterSaveLoadService();
        else
            SaveLoad(this);
    }

    protected override void PostAwake()
    {
        PostAwakeCalls++;
        if (KeepDefaultPostAwake)
            base.PostAwake();
    }
}

/// <summary>A level behaviour that registers whatever the test hands it.</summary>
public sealed class TestSceneBehaviour(Action<TestSceneBehaviour> services) : SceneBehaviourBase
{
    public int PostAwakeCalls { get; private set; }

    public void Register<TService>(TService service) where TService : class, IService => RegisterService(service);

    protected override void RegisterGameServices() => services(this);

    protected override void PostAwake() => PostAwakeCalls++;
}
