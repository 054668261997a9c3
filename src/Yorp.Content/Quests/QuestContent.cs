using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Cars;
using Yorp.Content.City;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.QuestSpawner;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>The tutorial quests' things in the level: the landmark to look at, the walls of the way to walk, the spawn points of the zones, the roof's marker and the marked car, and their templates.</summary>
public static class QuestContent
{
    public const string MoveZone = "MoveTutorialMarkerZone";
    public const string FlyZone = "FlyTutorialMarkerZone";
    public const string JumpZone = "JumpTutorialMarkerZone";
    public const string RoofMarker = "CatchTutorialRoofMarker";
    public const string MarkedCar = "SpitDungTutorialCar";

    /// <summary>How far the landmark's collider stands out of the plinth's face: a skin over it, which a ray from
    /// the camera meets before the plinth itself and a passer-by never notices.</summary>
    private const float LandmarkSkin = 0.1f;

    /// <summary>The share of the screen, about its middle, the landmark must come into. The camera looks down on
    /// the animal, so the tower's foot, thirty-odd metres off, stands about a quarter of the way down from the top of
    /// the screen when the player faces it: a middle of 60% takes it in, with room to spare below the compass.</summary>
    private const float LandmarkArea = 0.6f;

    public static IEnumerable<string> Names => [MoveZone, FlyZone, JumpZone, RoofMarker, MarkedCar];

    /// <summary>Registers each template whose name the catalog does not hold yet.</summary>
    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        var quests = CityPlan.Level1.Quests;
        Add(catalog, MoveZone, () => MarkerZoneTemplate.Build(MoveZone, QuestId.Q2_MoveTutorial, quests.MoveZone.Size));
        Add(catalog, FlyZone, () => MarkerZoneTemplate.Build(FlyZone, QuestId.Q3_FlyTutorial, quests.FlyZone.Size));
        Add(catalog, JumpZone, () => MarkerZoneTemplate.Build(JumpZone, QuestId.Q4_JumpTutorial, quests.JumpZone.Size));
        Add(catalog, RoofMarker, () => RoofMarkerTemplate.Build(RoofMarker, QuestId.Q5_CatchTutorial, quests.CatchRoof.Top.Size));
        Add(catalog, MarkedCar, () => SceneObject.Template(MarkedCar, car =>
        {
            CarTemplates.Build(car, DSPropsID.None, CarPalette.Reds);
            car.Add(new DestroyQuestProps(QuestId.Q6_SpitDungTutorial));
            CarMark.Build(car);
        }));
    }

    /// <summary>Puts the landmark and the quests' spawn points in the level being built.</summary>
    public static void Build(CityPlan plan)
    {
        var root = new SceneObject("Quests");
        var quests = plan.Quests;

        var landmark = new SceneObject("Landmark", root.Transform) { Transform = { Position = quests.Landmark } };
        var face = Tower.FrontSize;
        landmark.Add(new BoxCollider(new Vector3(face.X, face.Y, LandmarkSkin), new Vector3(0, 0, LandmarkSkin / 2)));
        landmark.Add(new VisibleFinder(QuestId.Q1_CameraTutorial, LandmarkArea));

        Point(root, QuestId.Q2_MoveTutorial, MarkerZoneTemplate.PointOf(quests.MoveZone));
        InvisibleBordersBuilder.Build(root, QuestId.Q2_MoveTutorial, quests.MoveBorders);
        Point(root, QuestId.Q3_FlyTutorial, MarkerZoneTemplate.PointOf(quests.FlyZone));
        Point(root, QuestId.Q4_JumpTutorial, MarkerZoneTemplate.PointOf(quests.JumpZone));
        Point(root, QuestId.Q5_CatchTutorial, RoofMarkerTemplate.PointOf(quests.CatchRoof));
        var car = Point(root, QuestId.Q6_SpitDungTutorial, quests.MarkedCar.Position);
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, quests.MarkedCar.Yaw);
    }

    private static SceneObject Point(SceneObject root, QuestId quest, Vector3 at)
    {
        var point = new SceneObject("QuestSpawnerPoint " + quest, root.Transform) { Transform = { Position = at } };
        point.Add(new QuestSpawnerPoint(quest));
        return point;
    }

    private static void Add(NamedCatalog<SceneObject> catalog, string name, Func<SceneObject> build)
    {
        catalog.RegisterIfMissing(name, build);
    }
}
