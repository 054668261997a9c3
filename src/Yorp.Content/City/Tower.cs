using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>The landmark: a clock tower with a red spire and a gold ball, tall enough to be seen over every roof.</summary>
public sealed class Tower : IBlockFeature
{
    private const float PlinthSize = 10f;
    private const float PlinthHeight = 1.2f;
    private const float ShaftSize = 6f;
    private const float ShaftTop = 44f;
    private const float BandEvery = 8.5f;
    private const float ClockSize = 7.4f;
    private const float ClockHeight = 7f;
    private const float ClockRadius = 2.5f;
    private const float BelfrySize = 5f;
    private const float BelfryHeight = 4f;
    private const float SpireRadius = 4f;
    private const float SpireHeight = 12f;
    private const float BallRadius = 0.8f;

    /// <summary>Where it stands within its block: toward the plaza, before the row of houses along the south side.</summary>
    public Vector3 Offset { get; init; } = new(0, 0, 6);

    public Vector3 Foot(BlockSite site) => site.Centre with { Y = CityPlan.KerbHeight } + Offset;

    private static float ClockBottom => ShaftTop;

    private static float BelfryBottom => ClockBottom + ClockHeight + 0.4f;

    private static float SpireBottom => BelfryBottom + BelfryHeight;

    /// <summary>The middle of the gold ball on the spire: the point to look at.</summary>
    public Vector3 Top(BlockSite site) => Foot(site) + new Vector3(0, SpireBottom + SpireHeight + BallRadius * 0.6f, 0);

    /// <summary>The width and height of the plinth's face toward the plaza.</summary>
    public static Vector2 FrontSize => new(PlinthSize, PlinthHeight);

    /// <summary>The middle of the plinth's face toward the plaza.</summary>
    /// <remarks>At the camera's usual tilt, looking down on the animal, the tower's foot is what shows of it from
    /// the plaza: the clock and the spire stand above the top of the screen. So the point the player is asked to
    /// bring into the middle of the screen is down here, where facing the tower brings it.</remarks>
    public Vector3 Front(BlockSite site) => Foot(site) + new Vector3(0, PlinthHeight / 2, PlinthSize / 2);

    public void Lay(BlockSite site, CityChunk chunk)
    {
        var mesh = chunk.Paint;
        var land = site.Land;
        Surface.Flat(chunk.Ground, land.MinX, land.MinZ, land.MaxX, land.MaxZ, CityPlan.KerbHeight + 0.005f, Palette.Paving);
        var foot = Foot(site);
        Matrix4x4 At(float up) => Matrix4x4.CreateTranslation(foot + new Vector3(0, up, 0));
        void Solid(float from, float height, float size) => chunk.Solid(foot + new Vector3(0, from + height / 2, 0), new Vector3(size, height, size));

        mesh.BevelledBox(new Vector3(PlinthSize, PlinthHeight, PlinthSize), 0.15f, Palette.PavingDark, At(PlinthHeight / 2));
        Solid(0, PlinthHeight, PlinthSize);

        var shaft = ShaftTop - PlinthHeight;
        mesh.Box(new Vector3(ShaftSize, shaft, ShaftSize), Palette.Cream, At(PlinthHeight + shaft / 2));
        // Corner piers in terracotta give the shaft its upright lines from afar.
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? -1 : 1, 0, i < 2 ? -1 : 1) * (ShaftSize / 2);
            mesh.Box(new Vector3(0.8f, shaft, 0.8f), Palette.Terracotta, Matrix4x4.CreateTranslation(corner) * At(PlinthHeight + shaft / 2));
        }
        for (var band = PlinthHeight + BandEvery; band < ShaftTop - 2; band += BandEvery)
            mesh.Box(new Vector3(ShaftSize + 0.5f, 0.4f, ShaftSize + 0.5f), Palette.Trim, At(band));
        Solid(PlinthHeight, shaft, ShaftSize + 0.8f);
        Slits(mesh, foot);

        mesh.Box(new Vector3(ClockSize, ClockHeight, ClockSize), Palette.Trim, At(ClockBottom + ClockHeight / 2));
        mesh.Box(new Vector3(ClockSize + 0.6f, 0.4f, ClockSize + 0.6f), Palette.Terracotta, At(ClockBottom + ClockHeight + 0.2f));
        Solid(ClockBottom, ClockHeight + 0.4f, ClockSize + 0.6f);
        foreach (var side in Enum.GetValues<Side>())
            Clock(mesh, foot + new Vector3(0, ClockBottom + ClockHeight / 2, 0) + side.Outward() * (ClockSize / 2), side);

        mesh.Box(new Vector3(BelfrySize, BelfryHeight, BelfrySize), Palette.Butter, At(BelfryBottom + BelfryHeight / 2));
        foreach (var side in Enum.GetValues<Side>())
            Facade.Panel(mesh, foot + new Vector3(0, BelfryBottom + BelfryHeight / 2 - 0.3f, 0) + side.Outward() * (BelfrySize / 2 + 0.02f),
                side.Outward(), 2f, 2.6f, Palette.DarkMetal, Matrix4x4.Identity);
        Solid(BelfryBottom, BelfryHeight, BelfrySize);

        // A four-sided cone turned so its faces square with the walls below.
        var square = Matrix4x4.CreateRotationY(MathF.PI / 4);
        mesh.Cone(SpireRadius, SpireHeight, 4, Palette.Signal, square * At(SpireBottom + SpireHeight / 2));
        Solid(SpireBottom, SpireHeight * 0.5f, SpireRadius * 1.2f);
        Solid(SpireBottom + SpireHeight * 0.5f, SpireHeight * 0.5f, SpireRadius * 0.6f);
        mesh.Sphere(BallRadius, 4, 8, Palette.Gold, At(SpireBottom + SpireHeight + BallRadius * 0.6f));
        mesh.Prism(0.08f, 2.4f, 4, Palette.Gold, At(SpireBottom + SpireHeight + 1.6f));
        Solid(SpireBottom + SpireHeight - 0.2f, 2 * BallRadius + 0.4f, 2 * BallRadius);
    }

    private static void Slits(MeshBuilder mesh, Vector3 foot)
    {
        for (var y = PlinthHeight + 4f; y < ShaftTop - 3; y += BandEvery)
            foreach (var side in Enum.GetValues<Side>())
                Facade.Window(mesh, foot + new Vector3(0, y + 1.6f, 0) + side.Outward() * (ShaftSize / 2), side.Outward(), Matrix4x4.Identity, 0.9f, 3.2f);
    }

    private static void Clock(MeshBuilder mesh, Vector3 centre, Side side)
    {
        var outward = side.Outward();
        // Upright along y, a prism is turned onto its side to make a disc facing outward.
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(side.Turn());
        mesh.Prism(ClockRadius + 0.25f, 0.2f, 16, Palette.Gold, face * Matrix4x4.CreateTranslation(centre + outward * 0.1f));
        mesh.Prism(ClockRadius, 0.2f, 16, Palette.Trim, face * Matrix4x4.CreateTranslation(centre + outward * 0.2f));
        var right = Vector3.Cross(Vector3.UnitY, -outward);
        Facade.Panel(mesh, centre + outward * 0.32f + Vector3.UnitY * 0.8f, outward, 0.22f, 1.7f, Palette.DarkMetal, Matrix4x4.Identity);
        Facade.Panel(mesh, centre + outward * 0.33f + right * 0.55f, outward, 1.2f, 0.22f, Palette.DarkMetal, Matrix4x4.Identity);
    }
}
