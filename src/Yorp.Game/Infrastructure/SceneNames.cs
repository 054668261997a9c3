namespace Yorp.Game.Infrastructure;

/// <summary>The game's scenes; a scene is loaded by its member's name.</summary>
public enum SceneNames
{
    Bootstrap = 0,
    Menu = 1,
    Level1 = 2,
}
