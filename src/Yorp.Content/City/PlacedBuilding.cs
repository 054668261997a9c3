using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>A building given its place: where it stands, which way it faces, and so its roof and its mesh.</summary>
/// <remarks>
/// The mesh is made in the building's own frame, front toward -z and its footprint centred on the origin,
/// then turned and moved by <see cref="At"/>; every building is square to the streets, so its colliders
/// stay axis-aligned boxes.
/// </remarks>
public sealed class PlacedBuilding
{
    private const float ParapetHeight = 0.6f;
    private const float ParapetThickness = 0.3f;
    private const float SetbackInset = 1.8f;
    private const float ClutterStrip = 2.6f;
    private const float AirConditionerInset = 1.3f;
    private const float MinRoomForAirConditioners = 5f;
    /// <summary>Deeper than this, a building backs onto the row behind it and its back wall is never seen.</summary>
    private const float HiddenBackDepth = 17f;

    public PlacedBuilding(string name, Building design, Vector3 frontCentre, Side facing)
    {
        Name = name;
        Design = design;
        Facing = facing;
        var centre = frontCentre - facing.Outward() * (design.Depth / 2);
        At = Matrix4x4.CreateRotationY(facing.Turn()) * Matrix4x4.CreateTranslation(centre);
        Footprint = LocalArea(-design.Width / 2, -design.Depth / 2, design.Width / 2, design.Depth / 2, centre.Y);
        Roof = MakeRoof();
    }

    public string Name { get; }

    public Building Design { get; }

    public Side Facing { get; }

    public Matrix4x4 At { get; }

    /// <summary>The ground it stands on, at the height of its floor.</summary>
    public Area Footprint { get; }

    public RoofArea Roof { get; }

    /// <summary>How high the neighbour touching its left wall (its own -x) stands; no windows are hidden below that.</summary>
    public float CoverLeft { get; init; }

    public float CoverRight { get; init; }

    public float Top => Footprint.Height + Design.Height;

    private float W => Design.Width;

    private float D => Design.Depth;

    private bool Setback => Design.RoofKind.Line == RoofLine.Setback && !Design.IsShed && Design.StoreyCount > 1;

    private bool HasClutter => Design.RoofKind.Clutter.Count > 0;

    /// <summary>Walls, windows, doors, awning, roof and clutter into <paramref name="mesh"/>; its boxes into <paramref name="chunk"/>.</summary>
    public void Lay(MeshBuilder mesh, CityChunk chunk)
    {
        var h = Design.Height;
        var lower = Setback ? h - Building.Storey : h;
        Body(mesh, chunk, W, D, 0, lower);
        if (Setback)
        {
            Body(mesh, chunk, W - 2 * SetbackInset, D - 2 * SetbackInset, lower, Building.Storey);
            Parapet(mesh, chunk, W, D, lower);
        }
        if (Design.RoofKind.Line == RoofLine.Parapet)
            Parapet(mesh, chunk, W, D, h);
        else
            mesh.Box(new Vector3(W + 0.3f, 0.3f, D + 0.3f), Palette.Trim, Local(0, h - 0.15f, 0));
        // A base course a shade darker than the walls, so the building sits on the pavement.
        mesh.Box(new Vector3(W + 0.08f, 0.45f, D + 0.08f), Palette.Shade(Design.Paint, 0.82f), Local(0, 0.22f, 0));
        GroundFloor(mesh);
        if (!Design.IsShed)
            for (var s = 1; s < Design.StoreyCount; s++)
            {
                var top = Setback && s == Design.StoreyCount - 1;
                var inset = top ? SetbackInset : 0;
                Storey(mesh, Building.GroundStorey + Building.Storey * (s - 1), W - 2 * inset, D - 2 * inset, inset);
            }
        Clutter(mesh, chunk);
    }

    private void Body(MeshBuilder mesh, CityChunk chunk, float w, float d, float from, float height)
    {
        mesh.Box(new Vector3(w, height, d), Design.Paint, Local(0, from + height / 2, 0));
        // The roof's felt, a hair above the top, so the top reads as a roof and not as more wall.
        var y = from + height + 0.01f;
        mesh.OnSurface = true;
        mesh.Quad(new Vector3(-w / 2 + 0.1f, y, -d / 2 + 0.1f), new Vector3(-w / 2 + 0.1f, y, d / 2 - 0.1f),
            new Vector3(w / 2 - 0.1f, y, d / 2 - 0.1f), new Vector3(w / 2 - 0.1f, y, -d / 2 + 0.1f), Palette.RoofTop, At);
        mesh.OnSurface = false;
        chunk.Solid(new Vector3(0, from + height / 2, 0), new Vector3(w, height, d), Placed(Footprint.Height));
    }

    private void Parapet(MeshBuilder mesh, CityChunk chunk, float w, float d, float on)
    {
        var t = ParapetThickness;
        var y = on + ParapetHeight / 2;
        Span<(Vector3 Centre, Vector3 Size)> walls =
        [
            (new Vector3(0, y, -d / 2 + t / 2), new Vector3(w, ParapetHeight, t)),
            (new Vector3(0, y, d / 2 - t / 2), new Vector3(w, ParapetHeight, t)),
            (new Vector3(-w / 2 + t / 2, y, 0), new Vector3(t, ParapetHeight, d - 2 * t)),
            (new Vector3(w / 2 - t / 2, y, 0), new Vector3(t, ParapetHeight, d - 2 * t)),
        ];
        foreach (var (centre, size) in walls)
        {
            mesh.Box(size + new Vector3(0.02f, 0.06f, 0.02f), Palette.Trim, Local(centre.X, centre.Y, centre.Z));
            chunk.Solid(centre, size, Placed(Footprint.Height));
        }
    }

    private void GroundFloor(MeshBuilder mesh)
    {
        var front = -Vector3.UnitZ;
        var face = new Vector3(0, 0, -D / 2);
        var at = Placed(Footprint.Height);
        // A shed lower than a door gets none: one standing up past its roof reads as a wall, not a step to hop on.
        if (Design.Height > Facade.DoorHeight + 0.2f)
            Facade.Door(mesh, face, front, at, Palette.Shade(Palette.Door, Design.IsShed ? 1.3f : 1f));
        if (Design.IsShed)
            return;
        if (Design.ShopFront)
        {
            // Shop windows either side of the door, and the awning over all three.
            var pane = MathF.Min(2.6f, (W - 3f) / 2 - 0.6f);
            if (pane > 0.8f)
                for (var s = -1; s <= 1; s += 2)
                    Facade.Window(mesh, face + new Vector3(s * (0.95f + 0.3f + pane / 2), 1.55f, 0), front, at, pane, 1.9f);
            Facade.Awning(mesh, face + new Vector3(0, 3.05f, 0), MathF.Min(W - 1f, 2 * pane + 3.2f), Design.AwningStripe, at);
        }
        else
        {
            for (var s = -1; s <= 1; s += 2)
                if (W > 6)
                    Facade.Window(mesh, face + new Vector3(s * W / 4 + s * 0.4f, 1.6f, 0), front, at);
        }
        SideWindows(mesh, 0.4f, W, D, 0);
    }

    private void Storey(MeshBuilder mesh, float floor, float w, float d, float inset)
    {
        var at = Placed(Footprint.Height);
        var y = floor + Facade.WindowSill + Facade.WindowHeight / 2;
        Facade.WindowRow(mesh, new Vector3(0, y, -d / 2), Vector3.UnitX, -Vector3.UnitZ, w, at);
        if (D < HiddenBackDepth || inset > 0)
            Facade.WindowRow(mesh, new Vector3(0, y, d / 2), -Vector3.UnitX, Vector3.UnitZ, w, at);
        SideWindows(mesh, floor, w, d, inset);
        // A white band at each floor line, the trim that makes a storey read as a storey.
        mesh.Box(new Vector3(w + 0.12f, 0.16f, d + 0.12f), Palette.Trim, Local(0, floor, 0));
    }

    /// <summary>Windows on the end walls, where no neighbour stands against them: a wall inside the next house is never seen.</summary>
    private void SideWindows(MeshBuilder mesh, float floor, float w, float d, float inset)
    {
        var at = Placed(Footprint.Height);
        var y = floor + Facade.WindowSill + Facade.WindowHeight / 2;
        var top = floor + Facade.WindowSill + Facade.WindowHeight;
        if (inset > 0 || top > CoverLeft)
            Facade.WindowRow(mesh, new Vector3(-w / 2, y, 0), -Vector3.UnitZ, -Vector3.UnitX, d, at);
        if (inset > 0 || top > CoverRight)
            Facade.WindowRow(mesh, new Vector3(w / 2, y, 0), Vector3.UnitZ, Vector3.UnitX, d, at);
    }

    private void Clutter(MeshBuilder mesh, CityChunk chunk)
    {
        var items = Design.RoofKind.Clutter;
        var top = TopRect();
        var at = Placed(Footprint.Height + Design.Height);
        for (var i = 0; i < items.Count; i++)
        {
            var x = top.MinX + (top.MaxX - top.MinX) * (i + 0.5f) / items.Count;
            var spot = new Vector3(x, 0, top.MaxZ - ClutterStrip / 2);
            RoofPieces.Lay(items[i], mesh, chunk, spot, at);
        }
    }

    private RoofArea MakeRoof()
    {
        var top = TopRect();
        var inset = Design.RoofKind.Line == RoofLine.Cornice && !Setback ? 0.2f : ParapetThickness + 0.3f;
        var clear = (MinX: top.MinX + inset, MinZ: top.MinZ + inset, MaxX: top.MaxX - inset, MaxZ: top.MaxZ - (HasClutter ? ClutterStrip : inset));
        var y = Footprint.Height + Design.Height;
        var spots = new List<Vector3>();
        var room = MathF.Min(clear.MaxX - clear.MinX, clear.MaxZ - clear.MinZ);
        var count = Design.AirConditionerCount ?? (room >= MinRoomForAirConditioners && !Design.IsShed ? 2 : 0);
        var a = AirConditionerInset;
        Span<Vector3> corners =
        [
            new(clear.MinX + a, 0, clear.MinZ + a), new(clear.MaxX - a, 0, clear.MinZ + a),
            new(clear.MaxX - a, 0, clear.MaxZ - a), new(clear.MinX + a, 0, clear.MaxZ - a),
            new((clear.MinX + clear.MaxX) / 2, 0, clear.MinZ + a), new((clear.MinX + clear.MaxX) / 2, 0, clear.MaxZ - a),
        ];
        for (var i = 0; i < Math.Min(count, corners.Length); i++)
            spots.Add(Vector3.Transform(corners[i], At) with { Y = y });
        return new RoofArea(Name,
            LocalArea(top.MinX, top.MinZ, top.MaxX, top.MaxZ, y),
            LocalArea(clear.MinX, clear.MinZ, clear.MaxX, clear.MaxZ, y),
            spots);
    }

    /// <summary>The top face in the building's frame: the whole footprint, or the stepped-back top storey.</summary>
    private (float MinX, float MinZ, float MaxX, float MaxZ) TopRect()
    {
        var inset = Setback ? SetbackInset : 0;
        return (-W / 2 + inset, -D / 2 + inset, W / 2 - inset, D / 2 - inset);
    }

    private Area LocalArea(float minX, float minZ, float maxX, float maxZ, float height)
    {
        var a = Vector3.Transform(new Vector3(minX, 0, minZ), At);
        var b = Vector3.Transform(new Vector3(maxX, 0, maxZ), At);
        return Area.Between(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z), height);
    }

    /// <summary>The building's frame with its origin raised to <paramref name="floor"/>; <see cref="At"/> starts at its centre.</summary>
    private Matrix4x4 Placed(float floor) => Matrix4x4.CreateTranslation(0, floor - At.Translation.Y, 0) * At;

    private Matrix4x4 Local(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z) * Placed(Footprint.Height);
}
