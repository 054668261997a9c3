using Engine.Scenes;

namespace Yorp.Game.Interactive;

/// <summary>One point by which a grab item can be held; its transform is the point.</summary>
public sealed class GrabPoint : Behaviour
{
    private readonly float _gizmosR = 0.5f;
    private readonly bool _enableGizmos = true;

    /// <summary>The radius a debug view draws the point with.</summary>
    public float GizmosRadius => _gizmosR;

    public bool EnableGizmos => _enableGizmos;
}
