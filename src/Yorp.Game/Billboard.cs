using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Game;

/// <summary>Keeps an object's forward axis pointing at a camera, world up as up: labels and markers that always face the view.</summary>
public sealed class Billboard : Behaviour
{
    private Camera? _targetCamera;

    /// <param name="targetCamera">The camera to face; the scene's main camera when left out.</param>
    public Billboard(Camera? targetCamera = null) => _targetCamera = targetCamera;

    protected override void OnStart() => _targetCamera ??= Camera.MainOf(Owner.World);

    protected override void OnLateUpdate()
    {
        if (_targetCamera.IsAlive())
            Transform.LookAt(_targetCamera!.Transform.Position, Vector3.UnitY);
    }
}
