using Zarvo.Infrastructure;

namespace Yorp.Game.Infrastructure;

/// <summary>The level scene's bootstrap: it registers the level's services, which live and die with the scene.</summary>
public sealed class LevelBehaviour : SceneBehaviourBase;
