using Engine.Scenes;
using Zarvo.Services;

namespace Yorp.Game.Tests.Fakes;

/// <summary>Forwards the engine's frame, physics-step and late callbacks to the container, as the project behaviour does.</summary>
public sealed class ContainerTicker : Behaviour
{
    protected override void OnUpdate() => Service.Container?.UpdateFromBehaviour();

    protected override void OnFixedUpdate() => Service.Container?.FixedUpdateFromBehaviour();

    protected override void OnLateUpdate() => Service.Container?.LateUpdateFromBehaviour();
}
