using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Effects;

/// <summary>A particle effect on an object, built from an <see cref="EffectDefinition"/>, with its properties set by name.</summary>
/// <remarks>
/// It plays from the start whenever its object becomes active, so switching on a wreck's fire object lights it.
/// The <see cref="EffectsSystem"/> of its world moves its particles each frame, after routines.
/// Setting or reading a property the definition does not declare does nothing and reads as zero: effects are often
/// swapped for simpler ones, and game code that drives a value the new one lacks should keep running.
/// <see cref="HasVector3"/> says whether a vector of that name is declared.
/// </remarks>
public sealed class VisualEffect : Behaviour
{
    private static uint _seeds = 0x2545F491u;
    private readonly float[] _floats;
    private readonly Vector3[] _vectors;
    private readonly EmitterState[] _emitters;
    private EffectRandom _random;
    private EffectsSystem? _system;

    public VisualEffect(EffectDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        Definition = definition;
        _floats = [.. definition.FloatDefaults];
        _vectors = [.. definition.VectorDefaults];
        _emitters = new EmitterState[definition.Emitters.Count];
        for (var i = 0; i < _emitters.Length; i++)
            _emitters[i] = new EmitterState(definition.Emitters[i], definition.Slots[i]);
        _random = new EffectRandom(_seeds += 0x9E3779B9u);
    }

    public EffectDefinition Definition { get; }

    /// <summary>Start playing each time the object becomes active; on by default.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Played and not stopped since.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Births are still to come or particles still fly: false once a stopped or finished effect has emptied.</summary>
    public bool IsAlive
    {
        get
        {
            foreach (var e in _emitters)
                if (e.Count > 0 || e.Emitting)
                    return true;
            return false;
        }
    }

    public int AliveCount
    {
        get
        {
            var count = 0;
            foreach (var e in _emitters)
                count += e.Count;
            return count;
        }
    }

    /// <summary>Too far from the main camera to be worth moving or drawing this frame.</summary>
    public bool IsCulled { get; internal set; }

    /// <summary>Where its particles were after the last frame, grown by their size; empty when there are none.</summary>
    public Bounds WorldBounds { get; private set; } = Bounds.Empty;

    /// <summary>The object's pose when the particles were last moved: local-space particles are drawn through it.</summary>
    internal Matrix4x4 LocalToWorld { get; private set; } = Matrix4x4.Identity;

    internal int EmitterCount => _emitters.Length;

    internal EmitterState EmitterAt(int index) => _emitters[index];

    /// <summary>Starts (or restarts) every emitter's bursts and rates; particles already flying carry on.</summary>
    public void Play()
    {
        IsPlaying = true;
        foreach (var e in _emitters)
            e.Play();
    }

    /// <summary>No more births; what is flying lives out its life, then <see cref="IsAlive"/> turns false.</summary>
    public void Stop()
    {
        IsPlaying = false;
        foreach (var e in _emitters)
            e.Stop();
    }

    /// <summary>Clears every particle and plays from the start.</summary>
    public void Reinit()
    {
        Clear();
        Play();
    }

    public bool HasVector3(string name) => Definition.VectorIndex(name) >= 0;

    public void SetFloat(string name, float value)
    {
        var i = Definition.FloatIndex(name);
        if (i >= 0)
            _floats[i] = value;
    }

    public float GetFloat(string name) => Definition.FloatIndex(name) is var i and >= 0 ? _floats[i] : 0f;

    public void SetVector3(string name, Vector3 value)
    {
        var i = Definition.VectorIndex(name);
        if (i >= 0)
            _vectors[i] = value;
    }

    public Vector3 GetVector3(string name) => Definition.VectorIndex(name) is var i and >= 0 ? _vectors[i] : Vector3.Zero;

    internal float FloatAt(int slot) => _floats[slot];

    internal Vector3 VectorAt(int slot) => _vectors[slot];

    /// <summary>Lets every valid binder on the object write its property.</summary>
    internal void RunBinders()
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is EffectBinder { IsDestroyed: false } binder && binder.IsValid(this))
                binder.UpdateBinding(this);
    }

    internal void Simulate(float dt)
    {
        var t = Transform;
        var frame = new EffectFrame(t.LocalToWorld, t.Rotation);
        LocalToWorld = frame.LocalToWorld;
        var bounds = Bounds.Empty;
        foreach (var e in _emitters)
        {
            e.Simulate(dt, this, frame, ref _random);
            var local = e.Emitter.Space == EffectSpace.Local;
            foreach (ref readonly var p in e.Alive)
            {
                var at = local ? Vector3.Transform(p.Position, frame.LocalToWorld) : p.Position;
                var reach = new Vector3(p.Size * MaxSizeScale(e));
                bounds = bounds.Encapsulate(new Bounds(at - reach, at + reach));
            }
        }
        WorldBounds = bounds;
    }

    /// <summary>The most a particle of this emitter may grow, for bounds: its size property and a generous ramp allowance.</summary>
    private float MaxSizeScale(EmitterState e) => (e.Slots.Size >= 0 ? Math.Max(1f, _floats[e.Slots.Size]) : 1f) * SizeAllowance;

    /// <summary>Size ramps seldom grow a particle past three times its start; a little slack in culling costs nothing.</summary>
    private const float SizeAllowance = 3f;

    private void Clear()
    {
        foreach (var e in _emitters)
            e.Clear();
        WorldBounds = Bounds.Empty;
    }

    protected override void OnEnable()
    {
        _system = EffectsSystem.Of(Owner.World!);
        _system.Add(this);
        if (PlayOnEnable)
            Reinit();
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
        Clear();
        Stop();
    }
}
