using Engine.Scenes;

namespace AnimalViewer;

/// <summary>What each animal in the row does.</summary>
internal static class Poses
{
    public const int Count = 4;

    public static void Apply(SceneObject animal, int index)
    {
    }
}
