using System.Numerics;

namespace Engine.Effects;

/// <summary>One emitter's particles inside one effect: a fixed pool, its births, and their flight.</summary>
/// <remarks>
/// Live particles are kept packed at the front of the pool; one that dies takes the last one's place, so a slot is
/// reused by the next birth and nothing is ever allocated after construction.
/// </remarks>
internal sealed class EmitterState(Emitter emitter, EmitterSlots slots)
{
    private readonly Particle[] _particles = new Particle[emitter.Capacity];
    private int _count;
    private float _time;
    private float _owed;
    private bool _burstDone = true;
    private bool _playing;

    public Emitter Emitter { get; } = emitter;

    public EmitterSlots Slots { get; } = slots;

    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, _count);

    public int Count => _count;

    /// <summary>Births are still to come: a burst waiting, or a rate still running.</summary>
    public bool Emitting => _playing && (!_burstDone || Emitter.Loops || (Emitter.Rate > 0 && _time < Emitter.Duration));

    /// <summary>Births that found the pool full, since construction.</summary>
    public int Skipped { get; private set; }

    public void Play()
    {
        _playing = true;
        _time = 0;
        _owed = 0;
        _burstDone = Emitter.Burst <= 0;
    }

    public void Stop() => _playing = false;

    public void Clear() => _count = 0;

    /// <summary>Ages and moves the live particles, buries the dead, then adds this frame's births.</summary>
    public void Simulate(float dt, VisualEffect effect, in EffectFrame frame, ref EffectRandom random)
    {
        var e = Emitter;
        var pull = Slots.Target >= 0 && e.Attraction != 0;
        var target = pull ? frame.ToSpace(e.Space, effect.VectorAt(Slots.Target)) : default;
        var gravity = frame.Down(e.Space) * e.Gravity;
        var keep = Math.Max(0f, 1f - e.Drag * dt);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            var acceleration = gravity;
            if (pull && Vector3.Normalize(target - p.Position) is var towards && float.IsFinite(towards.X))
                acceleration += towards * e.Attraction;
            p.Velocity = (p.Velocity + acceleration * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.SpinRate * dt;
        }

        if (!_playing)
            return;
        if (!_burstDone && _time >= e.BurstDelay)
        {
            _burstDone = true;
            Spawn(e.Burst, effect, frame, ref random);
        }
        if (e.Rate > 0 && (e.Duration <= 0 || _time < e.Duration))
        {
            var scale = Slots.Rate >= 0 ? Math.Max(0f, effect.FloatAt(Slots.Rate)) : 1f;
            _owed += e.Rate * scale * dt;
            var births = (int)_owed;
            _owed -= births;
            Spawn(births, effect, frame, ref random);
        }
        _time += dt;
    }

    private void Spawn(int births, VisualEffect effect, in EffectFrame frame, ref EffectRandom random)
    {
        var e = Emitter;
        var axis = e.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(e.Direction) : Vector3.UnitY;
        var cone = float.DegreesToRadians(e.ConeAngle);
        for (var n = 0; n < births; n++)
        {
            if (_count == _particles.Length)
            {
                Skipped += births - n;
                return;
            }
            var local = e.Offset + random.InsideBall() * e.SpawnRadius;
            var velocity = random.InCone(axis, cone) * e.Speed.Pick(random.Next());
            Vector3 position;
            if (Slots.Position >= 0)
                position = frame.ToSpace(e.Space, effect.VectorAt(Slots.Position)) + frame.Turn(e.Space, local);
            else
                position = e.Space == EffectSpace.Local ? local : Vector3.Transform(local, frame.LocalToWorld);
            if (e.Space == EffectSpace.World)
                velocity = Vector3.Transform(velocity, frame.Rotation);
            _particles[_count++] = new Particle
            {
                Position = position,
                Velocity = velocity,
                Lifetime = Math.Max(1e-3f, e.Lifetime.Pick(random.Next())),
                Size = e.StartSize.Pick(random.Next()),
                Axis = random.OnSphere(),
                Angle = random.Next() * 360f,
                SpinRate = e.Spin.Pick(random.Next()) * (random.Next() < 0.5f ? -1 : 1),
                Shade = 1 + random.Signed() * e.ShadeVariation,
            };
        }
    }
}
