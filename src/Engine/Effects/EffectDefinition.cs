using System.Numerics;

namespace Engine.Effects;

/// <summary>An effect made in code: its exposed float and vector properties with their defaults, and its emitters.</summary>
/// <remarks>
/// One definition serves any number of <see cref="VisualEffect"/>s; each keeps its own property values and particles.
/// Property names are resolved to slots when an emitter is added, so nothing is looked up by name while playing.
/// </remarks>
public sealed class EffectDefinition(string name)
{
    private readonly List<string> _floatNames = new();
    private readonly List<float> _floatDefaults = new();
    private readonly List<string> _vectorNames = new();
    private readonly List<Vector3> _vectorDefaults = new();
    private readonly List<Emitter> _emitters = new();
    private readonly List<EmitterSlots> _slots = new();

    public string Name { get; } = name;

    public IReadOnlyList<Emitter> Emitters => _emitters;

    internal IReadOnlyList<float> FloatDefaults => _floatDefaults;

    internal IReadOnlyList<Vector3> VectorDefaults => _vectorDefaults;

    internal IReadOnlyList<EmitterSlots> Slots => _slots;

    /// <summary>Exposes a float property that game code may set by name.</summary>
    public EffectDefinition Float(string property, float value)
    {
        Declare(_floatNames, property);
        _floatDefaults.Add(value);
        return this;
    }

    /// <summary>Exposes a vector property that game code or a binder may set by name.</summary>
    public EffectDefinition Vector(string property, Vector3 value)
    {
        Declare(_vectorNames, property);
        _vectorDefaults.Add(value);
        return this;
    }

    public EffectDefinition Emit(Emitter emitter)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        if (emitter.Capacity <= 0)
            throw new ArgumentException($"Emitter '{emitter.Name}' of '{Name}' has no room for particles", nameof(emitter));
        _slots.Add(new EmitterSlots(
            FloatSlot(emitter.RateProperty, emitter),
            FloatSlot(emitter.SizeProperty, emitter),
            FloatSlot(emitter.AlphaProperty, emitter),
            VectorSlot(emitter.ColorProperty, emitter),
            VectorSlot(emitter.PositionProperty, emitter),
            VectorSlot(emitter.TargetProperty, emitter)));
        _emitters.Add(emitter);
        return this;
    }

    /// <summary>Slot of a float property, or -1 when there is none of that name.</summary>
    public int FloatIndex(string property) => _floatNames.IndexOf(property);

    public int VectorIndex(string property) => _vectorNames.IndexOf(property);

    public override string ToString() => Name;

    private int FloatSlot(string? property, Emitter emitter) => Slot(_floatNames, property, emitter, "float");

    private int VectorSlot(string? property, Emitter emitter) => Slot(_vectorNames, property, emitter, "vector");

    private int Slot(List<string> names, string? property, Emitter emitter, string kind)
    {
        if (property is null)
            return -1;
        var slot = names.IndexOf(property);
        return slot >= 0 ? slot : throw new ArgumentException(
            $"Emitter '{emitter.Name}' of '{Name}' reads the {kind} property '{property}', which the effect does not declare");
    }

    private void Declare(List<string> names, string property)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        if (names.Contains(property))
            throw new ArgumentException($"'{Name}' already declares '{property}'", nameof(property));
        names.Add(property);
    }
}
