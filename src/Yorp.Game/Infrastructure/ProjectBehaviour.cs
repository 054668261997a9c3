using Zarvo.Infrastructure;

namespace Yorp.Game.Infrastructure;

/// <summary>The game's entry point: the one behaviour of the first scene, alive for the whole run.</summary>
/// <remarks>The framework's services come from the root settings' toggles; the game adds its own here.</remarks>
public sealed class ProjectBehaviour : ProjectBehaviourBase
{
    /// <summary>The project group is ready. The level and its application states hang off this point.</summary>
    protected override void PostAwake()
    {
    }
}
