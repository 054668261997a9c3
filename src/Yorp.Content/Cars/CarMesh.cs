using System.Numerics;
using Engine.Rendering;
using static System.Numerics.Matrix4x4;

namespace Yorp.Content.Cars;

/// <summary>Builds a car's body from named pieces: the lower body, the glass cabin under its roof and pillars, wheels, lamps and bumpers.</summary>
/// <remarks>All one mesh, so a car is one draw and one renderer, whose "_Health" chars the whole wreck.</remarks>
internal static class CarMesh
{
    private const float SillHeight = 0.28f;
    private const float BodyBevel = 0.12f;
    private const float CabinInset = 0.1f;
    private const float Pillar = 0.09f;
    private const float RoofThickness = 0.07f;

    public static Mesh Build(CarShape shape, Color paint)
    {
        var mesh = new MeshBuilder();
        LowerBody(mesh, shape, paint);
        Cabin(mesh, shape, paint);
        foreach (var z in (ReadOnlySpan<float>)[shape.FrontAxle, shape.RearAxle])
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Wheel(mesh, new Vector3(side * (CarShape.Width / 2 - 0.12f), CarShape.WheelRadius, z), side);
        Ends(mesh, shape);
        return mesh.Build(shape.Name);
    }

    private static void LowerBody(MeshBuilder mesh, CarShape shape, Color paint)
    {
        var height = CarShape.BeltLine - SillHeight;
        var body = new Vector3(CarShape.Width, height, shape.Length - 0.2f);
        mesh.BevelledBox(body, BodyBevel, paint, CreateTranslation(0, SillHeight + height / 2, 0));
        // A darker skirt between the wheels makes the body read as standing on them.
        var skirt = Darker(paint, 0.7f);
        mesh.Box(new Vector3(CarShape.Width - 0.1f, 0.12f, shape.Length - 0.6f), skirt, CreateTranslation(0, SillHeight - 0.02f, 0));
        // Arches: dark recesses over each wheel, seen from the side.
        foreach (var z in (ReadOnlySpan<float>)[shape.FrontAxle, shape.RearAxle])
            mesh.Prism(CarShape.WheelRadius + 0.08f, CarShape.Width + 0.01f, 10, CarPalette.Tyre,
                CreateRotationZ(MathF.PI / 2) * CreateTranslation(0, CarShape.WheelRadius, z));
    }

    private static void Cabin(MeshBuilder mesh, CarShape shape, Color paint)
    {
        var width = CarShape.Width - 2 * CabinInset;
        var glassHeight = CarShape.CabinHeight - RoofThickness;
        // The side profile (z forward, y up) lifted across the car's width: windscreen, roofline and rear window.
        ReadOnlySpan<Vector2> profile =
        [
            new(shape.CabinFront, 0), new(shape.RoofFront, glassHeight), new(shape.RoofBack, glassHeight), new(shape.CabinBack, 0),
        ];
        Span<Vector2> outline = stackalloc Vector2[profile.Length];
        for (var i = 0; i < profile.Length; i++)
            outline[i] = new Vector2(-profile[i].Y, profile[i].X);
        // Extrusion runs along y; turned a quarter about z it runs across the car, and -x of the outline becomes up.
        mesh.Extrude(outline, width, CarPalette.Glass, CreateRotationZ(-MathF.PI / 2) * CreateTranslation(0, CarShape.BeltLine, 0));

        var roofLength = shape.RoofFront - shape.RoofBack + 0.1f;
        var roofCentre = (shape.RoofFront + shape.RoofBack) / 2;
        mesh.BevelledBox(new Vector3(width + 0.04f, RoofThickness, roofLength), 0.03f, paint,
            CreateTranslation(0, CarShape.BeltLine + glassHeight + RoofThickness / 2, roofCentre));

        // Pillars down each side split the glass into windscreen, side windows and rear window.
        var middle = (shape.RoofFront + shape.RoofBack) / 2 - 0.05f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (width / 2 + 0.005f);
            Post(mesh, paint, new Vector3(x, 0, shape.CabinFront), new Vector3(x, glassHeight, shape.RoofFront));
            Post(mesh, paint, new Vector3(x, 0, middle), new Vector3(x, glassHeight, middle));
            Post(mesh, paint, new Vector3(x, 0, shape.CabinBack), new Vector3(x, glassHeight, shape.RoofBack));
        }
    }

    /// <summary>A slim bar of paint from <paramref name="from"/> to <paramref name="to"/>, measured from the belt line.</summary>
    private static void Post(MeshBuilder mesh, Color paint, Vector3 from, Vector3 to)
    {
        var span = to - from;
        var length = span.Length();
        var tilt = MathF.Atan2(span.Z, span.Y);
        var centre = (from + to) / 2 + new Vector3(0, CarShape.BeltLine, 0);
        mesh.Box(new Vector3(Pillar, length, Pillar), paint, CreateRotationX(tilt) * CreateTranslation(centre));
    }

    private static void Wheel(MeshBuilder mesh, Vector3 centre, float side)
    {
        var turn = CreateRotationZ(MathF.PI / 2);
        mesh.Prism(CarShape.WheelRadius, 0.24f, 12, CarPalette.Tyre, turn * CreateTranslation(centre));
        mesh.Prism(CarShape.WheelRadius * 0.5f, 0.26f, 8, CarPalette.Hub, turn * CreateTranslation(centre + new Vector3(side * 0.01f, 0, 0)));
    }

    private static void Ends(MeshBuilder mesh, CarShape shape)
    {
        var nose = shape.HalfLength;
        var bumperSize = new Vector3(CarShape.Width + 0.04f, 0.18f, 0.2f);
        mesh.BevelledBox(bumperSize, 0.05f, CarPalette.Bumper, CreateTranslation(0, 0.42f, nose - 0.1f));
        mesh.BevelledBox(bumperSize, 0.05f, CarPalette.Bumper, CreateTranslation(0, 0.42f, -nose + 0.1f));

        var lampY = CarShape.BeltLine - 0.2f;
        var face = nose - 0.1f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (CarShape.Width / 2 - 0.3f);
            mesh.Box(new Vector3(0.36f, 0.14f, 0.06f), CarPalette.HeadLight, CreateTranslation(x, lampY, face + 0.02f));
            mesh.Box(new Vector3(0.3f, 0.14f, 0.06f), CarPalette.TailLight, CreateTranslation(x, lampY, -face - 0.02f));
        }
        mesh.Box(new Vector3(0.5f, 0.12f, 0.04f), CarPalette.Plate, CreateTranslation(0, 0.56f, -nose - 0.02f));
        mesh.Box(new Vector3(0.7f, 0.1f, 0.04f), CarPalette.Bumper, CreateTranslation(0, lampY - 0.12f, face + 0.02f));
    }

    private static Color Darker(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);
}
