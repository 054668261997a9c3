using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace EffectsTrial;

/// <summary>Keeps the trial moving: blasts, splats and puffs on a beat, the crate dissolving and back, the bar draining.</summary>
internal sealed class Director(VisualEffect blast, VisualEffect splat, VisualEffect puff, MeshRenderer crate, MeshRenderer bar, Rigidbody faller) : Behaviour
{
    private const float BlastEvery = 2.5f;
    private const float SplatEvery = 0.9f;
    private const float DissolveCycle = 5f;
    private const float DrainCycle = 4f;
    private static readonly Vector3[] SplatColours = [new(0.55f, 0.9f, 0.35f), new(0.6f, 0.4f, 0.2f), new(0.95f, 0.85f, 0.3f)];

    private readonly MaterialPropertyBlock _block = new();
    private float _time, _nextBlast = 0.3f, _nextSplat;
    private int _splats;

    protected override void OnUpdate()
    {
        var dt = Owner.World!.Clock.DeltaTime;
        _time += dt;
        if (_time >= _nextBlast)
        {
            _nextBlast += BlastEvery;
            blast.Play();
        }
        if (_time >= _nextSplat)
        {
            _nextSplat += SplatEvery;
            splat.SetVector3("Color", SplatColours[_splats++ % SplatColours.Length]);
            splat.Play();
            puff.Play();
        }
        // Up and back down: a cut-away that reaches most of the crate, then heals, so every phase shows in a run.
        var phase = _time % DissolveCycle / DissolveCycle;
        Write(crate, ShaderProperties.DissolveAmount, 0.85f * (1 - MathF.Abs(phase * 2 - 1)));
        Write(bar, ShaderProperties.Health, 1 - _time % DrainCycle / DrainCycle);
        if (faller.Position.Y < 0.6f && faller.Velocity.LengthSquared() < 0.01f)
            faller.Transform.Position = new Vector3(8, 6, 2);
    }

    private void Write(MeshRenderer renderer, int property, float value)
    {
        renderer.GetPropertyBlock(_block);
        _block.SetFloat(property, value);
        renderer.SetPropertyBlock(_block);
    }
}
