using Engine.Scenes;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>Marks a place where the player may start; the spawner picks one of them at random.</summary>
public sealed class PlayerSpawnerPoint : Behaviour;
