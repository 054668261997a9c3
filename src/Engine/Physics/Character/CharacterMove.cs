using System.Numerics;

namespace Engine.Physics;

/// <summary>What a character move did: where the capsule ended, what it stands on and what stopped it.</summary>
public readonly record struct CharacterMove(Vector3 Position, bool Grounded, Vector3 GroundNormal, bool HitWall, bool HitCeiling, bool SteppedUp);
