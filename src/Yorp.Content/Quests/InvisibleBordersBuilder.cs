using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>Unseen walls along a closed line of corners, from under the ground up to the city's ceiling, so that
/// neither walking nor flying leaves the way they enclose.</summary>
internal static class InvisibleBordersBuilder
{
    private const float Thickness = 1f;
    private const float Below = 2f;

    public static SceneObject Build(SceneObject parent, QuestId quest, IReadOnlyList<Vector3> corners)
    {
        var root = new SceneObject("InvisibleBorders " + quest, parent.Transform);
        var height = CityPlan.Ceiling + Below;
        for (var i = 0; i < corners.Count; i++)
        {
            var from = corners[i] with { Y = 0 };
            var to = corners[(i + 1) % corners.Count] with { Y = 0 };
            var along = to - from;
            // Each wall runs a half thickness past both its corners, so that the corners are closed.
            var wall = new SceneObject("Wall " + i, root.Transform)
            {
                Layer = InvisibleBorders.Layer,
                Transform =
                {
                    Position = (from + to) / 2 + new Vector3(0, height / 2 - Below, 0),
                    Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z)),
                },
            };
            wall.Add(new BoxCollider(new Vector3(Thickness, height, along.Length() + Thickness)));
        }
        root.Add(new InvisibleBorders(quest));
        return root;
    }
}
