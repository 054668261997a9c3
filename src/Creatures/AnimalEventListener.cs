namespace Creatures;

/// <summary>Hears the animal on its own object or above it and passes on the moment an action goes out, so game components need not hold the controller.</summary>
/// <remarks>It listens while enabled. The moment a spit, a dung or a grab goes out is when the game spawns its projectile.</remarks>
public sealed class AnimalEventListener : Engine.Scenes.Behaviour
{
    private readonly Action<AnimalEvent> _hear;
    private AnimalController? _animal;

    public AnimalEventListener() => _hear = Hear;

    /// <summary>An action's moment of release, with where it comes from and which way it goes.</summary>
    public event Action<AnimalModeId, AnimalEvent>? OnAction;

    protected override void OnEnable()
    {
        _animal = Owner.GetInParent<AnimalController>();
        if (_animal is not null)
            _animal.Event += _hear;
    }

    protected override void OnDisable()
    {
        if (_animal is not null)
            _animal.Event -= _hear;
        _animal = null;
    }

    private void Hear(AnimalEvent e)
    {
        if (e.Kind == AnimalEventKind.ActionReleased)
            OnAction?.Invoke(e.Mode, e);
    }
}
