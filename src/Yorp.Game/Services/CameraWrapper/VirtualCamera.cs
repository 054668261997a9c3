using Zarvo.Infrastructure;

namespace Yorp.Game.Services.CameraWrapper;

/// <summary>A scene's virtual camera, which gathers itself under the scene's common "VirtualCamera" parent when it starts.</summary>
public sealed class VirtualCamera : MonoZarvo
{
    private const string ParentName = "VirtualCamera";

    protected override void OnStart()
    {
        if (Owner.World?.FindByName(ParentName) is { } parent && parent != Owner)
            Transform.SetParent(parent.Transform);
    }
}
