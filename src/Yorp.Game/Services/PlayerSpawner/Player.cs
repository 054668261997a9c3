using Zarvo.Infrastructure;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>The root component of the player character; its transform is where the player stands.</summary>
public class Player : MonoZarvo;
