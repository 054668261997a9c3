using System.Numerics;
using Engine.Scenes;
using Yorp.Game.Interactive;

namespace Yorp.Game.AssistantVFX;

/// <summary>The mark over a thing to wreck: its arrow bobs and turns so that it catches the eye, and the whole mark goes when the thing is wrecked.</summary>
/// <remarks>A mark left over a burning wreck would send the player back to something already done.</remarks>
public sealed class TargetMark(IDestroyed target, Transform arrow) : Behaviour
{
    private const float BobHeight = 0.35f;
    private const float BobsPerSecond = 0.8f;
    private const float TurnDegreesPerSecond = 90f;

    private Vector3 _rest;
    private float _time;

    protected override void OnCreate()
    {
        _rest = arrow.LocalPosition;
        target.OnDestroyed += Remove;
    }

    protected override void OnDestroy() => target.OnDestroyed -= Remove;

    protected override void OnUpdate()
    {
        _time += Owner.World?.Clock.DeltaTime ?? 0f;
        var bob = MathF.Sin(_time * BobsPerSecond * MathF.Tau) * BobHeight;
        arrow.LocalPosition = _rest + new Vector3(0, bob, 0);
        arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * TurnDegreesPerSecond * MathF.PI / 180f);
    }

    private void Remove() => Owner.SetActive(false);
}
