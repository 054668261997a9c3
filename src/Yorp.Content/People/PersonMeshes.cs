using System.Numerics;
using Engine.Rendering;
using static Yorp.Content.People.PersonShape;

namespace Yorp.Content.People;

/// <summary>The meshes of a person's parts, each built about its own joint and shared by everyone who looks the same there.</summary>
/// <remarks>
/// A mesh is keyed by only what shows on it: two people in the same shoes share feet even if nothing else matches.
/// Colours are in the vertices, so one material serves every person. Limbs are faceted, with few sides, to keep the
/// city's flat-shaded look and to stay cheap in a crowd.
/// </remarks>
public static class PersonMeshes
{
    /// <summary>How far off, in metres, a person is drawn with the coarse parts: some fifty pixels tall at 1280x720.</summary>
    public const float CoarseBeyond = 22f;

    private static readonly Dictionary<string, Mesh> Cache = new();
    private static readonly Lock Gate = new();

    /// <summary>How many different meshes all the people built so far use.</summary>
    public static int Count
    {
        get
        {
            lock (Gate)
                return Cache.Count;
        }
    }

    /// <summary>Half the width of the chest for a build: where the shoulders begin.</summary>
    public static float ChestHalfWidth(PersonStyle style) => 0.18f * BuildShape.Of(style.Build).Girth;

    public static Mesh Hips(PersonStyle style) => Shared(style.Key("hips", true, style.Top == TopKind.Dress, true, false, false), d => BuildHips(style, d));

    public static Mesh Torso(PersonStyle style) => Shared(style.Key("torso", true, true, false, false, false), d => BuildTorso(style, d));

    public static Mesh Head(PersonStyle style) => Shared(style.Key("head", true, false, false, false, true), d => BuildHead(style, d));

    public static Mesh UpperArm(PersonStyle style) => Shared(style.Key("arm", true, true, false, false, false), d => BuildUpperArm(style, d));

    public static Mesh Forearm(PersonStyle style) => Shared(style.Key("forearm", true, true, false, false, false), d => BuildForearm(style, d));

    public static Mesh Thigh(PersonStyle style) => Shared(style.Key("thigh", true, style.Top == TopKind.Dress, true, false, false), d => BuildThigh(style, d));

    public static Mesh Shin(PersonStyle style) => Shared(style.Key("shin", true, style.Top == TopKind.Dress, true, false, false), d => BuildShin(style, d));

    public static Mesh Foot(PersonStyle style) => Shared($"foot|{style.ShoeColor}", d => BuildFoot(style, d));

    /// <summary>Each part is built twice: in full, and coarse for far off and for the sun's shadows.</summary>
    private static Mesh Shared(string key, Func<Detail, Mesh> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var mesh))
                Cache[key] = mesh = build(Detail.Full).WithCoarse(build(Detail.Plain), CoarseBeyond);
            return mesh;
        }
    }

    /// <summary>How finely a part is made: its facets, its bevels, and the trim too small to see from afar.</summary>
    /// <remarks>
    /// The coarse parts keep every piece that shows as a patch of colour or changes the outline (hair, hat, bag,
    /// sleeves, the shirt down a jacket's front) with fewer facets and square edges, and leave out the eyes, the
    /// mouth, glasses, collar, lapels, straps and soles, so that the stand-in reads as the same person.
    /// </remarks>
    private readonly record struct Detail(bool Fine)
    {
        public static readonly Detail Full = new(true);
        public static readonly Detail Plain = new(false);

        public int Sides => Fine ? 7 : 5;

        public int Rings => R(5);

        public int Segments => S(8);

        public bool Trim => Fine;

        /// <summary>Bands of a sphere from pole to pole.</summary>
        public int R(int fine) => Fine ? fine : Math.Max(2, (fine * 2 + 2) / 3);

        /// <summary>Facets round a sphere, cone or frustum.</summary>
        public int S(int fine) => Fine ? fine : Math.Max(MeshBuilder.MinSides, (fine * 2 + 2) / 3);

        public float Bevel(float fine) => Fine ? fine : 0f;
    }

    private static bool Skirted(PersonStyle s) => s.Top == TopKind.Dress || s.Bottom == BottomKind.Skirt;

    private static Color SkirtColor(PersonStyle s) => s.Top == TopKind.Dress ? s.TopColor : s.BottomColor;

    private static Color SleeveColor(PersonStyle s) => s.Top == TopKind.Jacket ? s.JacketColor : s.TopColor;

    private static bool LongSleeves(PersonStyle s) => s.Top is TopKind.LongSleeves or TopKind.Jacket;

    /// <summary>The depth of the body front to back: stout people are deeper as well as wider.</summary>
    private static float Depth(PersonStyle s) => 0.2f * (1f + (BuildShape.Of(s.Build).Girth - 1f) * 0.8f);

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>The seat of the trousers with a belt, or the top of a flared skirt that the legs swing under.</summary>
    private static Mesh BuildHips(PersonStyle s, Detail d)
    {
        var girth = BuildShape.Of(s.Build).Girth;
        var mesh = new MeshBuilder();
        if (Skirted(s))
        {
            const float length = 0.46f;
            // The widest piece of a figure in a skirt keeps all its sides, so the hem stays as wide far off.
            mesh.Frustum(0.26f * girth, 0.16f * girth, length, 8, SkirtColor(s), Matrix4x4.CreateScale(1f, 1f, 0.85f) * At(0, 0.1f - length / 2, 0));
        }
        else
        {
            mesh.BevelledBox(new Vector3(0.32f * girth, 0.2f, Depth(s)), d.Bevel(0.03f), s.BottomColor, At(0, 0.0f, 0));
        }
        if (s.Top != TopKind.Dress)
            mesh.Box(new Vector3(0.31f * girth, 0.04f, Depth(s) + 0.01f), PersonPalette.Belt, At(0, 0.09f, 0));
        return mesh.Build("person hips");
    }

    /// <summary>A waist and a broader chest, a belly on the stout, the neck, and a jacket, strap or backpack over it.</summary>
    private static Mesh BuildTorso(PersonStyle s, Detail d)
    {
        var shape = BuildShape.Of(s.Build);
        var girth = shape.Girth;
        var depth = Depth(s);
        var chest = ChestHalfWidth(s) * 2;
        var outer = s.Top == TopKind.Jacket ? s.JacketColor : s.TopColor;
        var mesh = new MeshBuilder()
            .BevelledBox(new Vector3(0.3f * girth, 0.25f, depth * 0.95f), d.Bevel(0.03f), outer, At(0, 0.12f, 0))
            .BevelledBox(new Vector3(chest, 0.24f, depth), d.Bevel(0.04f), outer, At(0, 0.34f, 0))
            .Prism(0.05f, 0.1f, d.Sides, s.Skin, At(0, TorsoHeight, 0));
        if (shape.Belly > 0)
            mesh.Sphere(0.15f * girth, d.Rings, d.Segments, outer, Matrix4x4.CreateScale(1f, 0.9f, 0.8f) * At(0, 0.15f, shape.Belly));
        if (s.Top == TopKind.Jacket)
        {
            // The shirt showing down the open front, and the lapels either side of it.
            mesh.Box(new Vector3(0.1f * girth, 0.42f, 0.02f), s.TopColor, At(0, 0.24f, depth / 2 + shape.Belly * 0.6f));
            if (d.Trim)
                foreach (var side in (ReadOnlySpan<int>)[1, -1])
                    mesh.Wedge(new Vector3(0.06f, 0.14f, 0.02f), s.JacketColor, Matrix4x4.CreateRotationZ(side * 0.3f) * At(side * 0.06f, 0.4f, depth / 2 + 0.01f));
        }
        else if (d.Trim)
        {
            // A collar band in the skin, so a plain shirt still shows where the neck goes in.
            mesh.Prism(0.07f, 0.02f, d.Sides, Color.Lerp(s.TopColor, Color.White, 0.25f), At(0, TorsoHeight - 0.02f, 0));
        }
        switch (s.Bag)
        {
            case BagKind.Shoulder:
                // A strap from the right shoulder across the chest to a satchel on the left hip.
                var strap = Matrix4x4.CreateRotationZ(-0.62f);
                if (d.Trim)
                    mesh.Box(new Vector3(0.035f, 0.56f, 0.015f), s.BagColor, strap * At(0, 0.27f, depth / 2 + shape.Belly * 0.5f + 0.012f))
                        .Box(new Vector3(0.035f, 0.56f, 0.015f), s.BagColor, strap * At(0, 0.27f, -depth / 2 - 0.012f));
                mesh.BevelledBox(new Vector3(0.08f, 0.2f, 0.24f), d.Bevel(0.02f), s.BagColor, At(-0.3f * girth / 2 - 0.07f, -0.02f, 0));
                break;
            case BagKind.Backpack:
                mesh.BevelledBox(new Vector3(0.28f * girth, 0.34f, 0.14f), d.Bevel(0.04f), s.BagColor, At(0, 0.27f, -depth / 2 - 0.07f));
                if (d.Trim)
                    foreach (var side in (ReadOnlySpan<int>)[1, -1])
                        mesh.Box(new Vector3(0.035f, 0.3f, 0.015f), s.BagColor, At(side * chest * 0.3f, 0.3f, depth / 2 + 0.008f));
                break;
        }
        return mesh.Build("person torso");
    }

    /// <summary>A big round head with dark eyes, a nose and ears, its hair, a hat and glasses if worn.</summary>
    private static Mesh BuildHead(PersonStyle s, Detail d)
    {
        // The nose and the ears change the outline and stay; the eyes, the mouth and the glasses lie on the face.
        var mesh = new MeshBuilder()
            .Sphere(HeadRadius, d.R(6), d.S(9), s.Skin, Matrix4x4.CreateScale(0.95f, 1.08f, 1f) * At(0, HeadCentre, 0))
            .Box(new Vector3(0.035f, 0.045f, 0.05f), Color.Lerp(s.Skin, Color.Black, 0.08f), At(0, HeadCentre - 0.01f, HeadRadius - 0.005f));
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
            mesh.Sphere(0.03f, d.R(3), d.S(5), s.Skin, Matrix4x4.CreateScale(0.6f, 1f, 1f) * At(side * (HeadRadius * 0.95f), HeadCentre, -0.005f));
        Hair(mesh, s, d);
        Hat(mesh, s, d);
        if (!d.Trim)
            return mesh.Build("person head");
        mesh.Box(new Vector3(0.055f, 0.012f, 0.02f), PersonPalette.Mouth, At(0, HeadCentre - 0.06f, HeadRadius - 0.02f));
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
            mesh.Box(new Vector3(0.028f, 0.038f, 0.02f), PersonPalette.Eyes, At(side * 0.045f, HeadCentre + 0.02f, HeadRadius - 0.018f));
        if (s.Glasses)
        {
            foreach (var side in (ReadOnlySpan<int>)[1, -1])
                mesh.Box(new Vector3(0.058f, 0.042f, 0.012f), PersonPalette.Lenses, At(side * 0.047f, HeadCentre + 0.02f, HeadRadius - 0.002f));
            mesh.Box(new Vector3(0.04f, 0.01f, 0.01f), PersonPalette.Lenses, At(0, HeadCentre + 0.03f, HeadRadius + 0.002f));
        }
        return mesh.Build("person head");
    }

    private static void Hair(MeshBuilder mesh, PersonStyle s, Detail d)
    {
        if (s.Hair == HairStyle.Bald)
            return;
        var c = s.HairColor;
        // A cap of hair over the crown and the back, stopping short of the brow.
        var cap = Matrix4x4.CreateScale(1.03f, 0.78f, 1.02f) * At(0, HeadCentre + 0.05f, -0.025f);
        mesh.Sphere(HeadRadius + 0.01f, d.Rings, d.Segments, c, cap);
        switch (s.Hair)
        {
            case HairStyle.Long:
                mesh.BevelledBox(new Vector3(0.25f, 0.27f, 0.08f), d.Bevel(0.03f), c, At(0, 0.07f, -0.085f));
                break;
            case HairStyle.Bun:
                mesh.Sphere(0.065f, d.R(4), d.S(7), c, At(0, HeadCentre + 0.12f, -0.1f));
                break;
            case HairStyle.Ponytail:
                mesh.Sphere(0.035f, d.R(3), d.S(6), c, At(0, HeadCentre + 0.05f, -0.14f))
                    .Frustum(0.025f, 0.045f, 0.2f, d.S(5), c, Matrix4x4.CreateRotationX(0.35f) * At(0, HeadCentre - 0.06f, -0.17f));
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 5; i++)
                {
                    var angle = (i - 2) * 0.45f;
                    mesh.Cone(0.045f, 0.08f, d.S(4), c, Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateRotationZ(angle) * At(MathF.Sin(angle) * 0.09f, HeadCentre + 0.12f, -0.02f));
                }
                break;
        }
    }

    private static void Hat(MeshBuilder mesh, PersonStyle s, Detail d)
    {
        switch (s.Hat)
        {
            case HatKind.Cap:
                mesh.Sphere(HeadRadius + 0.012f, d.Rings, d.Segments, s.HatColor, Matrix4x4.CreateScale(1.02f, 0.62f, 1.03f) * At(0, HeadCentre + 0.07f, -0.01f))
                    .Box(new Vector3(0.19f, 0.018f, 0.11f), s.HatColor, Matrix4x4.CreateRotationX(-0.12f) * At(0, HeadCentre + 0.075f, HeadRadius + 0.04f));
                break;
            case HatKind.Beanie:
                mesh.Frustum(HeadRadius + 0.012f, HeadRadius * 0.8f, 0.12f, d.S(8), s.HatColor, At(0, HeadCentre + 0.07f, -0.012f))
                    .Sphere(0.032f, d.R(3), d.S(6), s.HatColor, At(0, HeadCentre + 0.15f, -0.012f));
                break;
        }
    }

    /// <summary>From the shoulder's round cap down to the elbow: all sleeve, or a short sleeve over a bare arm.</summary>
    private static Mesh BuildUpperArm(PersonStyle s, Detail d)
    {
        var limbs = BuildShape.Of(s.Build).Limbs;
        var sleeve = SleeveColor(s);
        var mesh = new MeshBuilder().Sphere(0.062f * limbs, d.R(4), d.S(7), s.Top == TopKind.Dress ? s.Skin : sleeve);
        if (LongSleeves(s))
            mesh.Frustum(0.047f * limbs, 0.058f * limbs, UpperArmLength, d.Sides, sleeve, At(0, -UpperArmLength / 2, 0));
        else
        {
            const float cut = 0.13f;
            mesh.Frustum(0.046f * limbs, 0.045f * limbs, UpperArmLength - cut, d.Sides, s.Skin, At(0, -cut - (UpperArmLength - cut) / 2, 0));
            if (s.Top != TopKind.Dress)
                mesh.Frustum(0.058f * limbs, 0.062f * limbs, cut, d.Sides, sleeve, At(0, -cut / 2, 0));
        }
        return mesh.Build("person upper arm");
    }

    /// <summary>From the elbow to the hand, which is a mitten of skin.</summary>
    private static Mesh BuildForearm(PersonStyle s, Detail d)
    {
        var limbs = BuildShape.Of(s.Build).Limbs;
        var color = LongSleeves(s) ? SleeveColor(s) : s.Skin;
        return new MeshBuilder()
            .Sphere(0.047f * limbs, d.R(3), d.S(7), color)
            .Frustum(0.04f * limbs, 0.047f * limbs, ForearmLength, d.Sides, color, At(0, -ForearmLength / 2, 0))
            .BevelledBox(new Vector3(0.065f, 0.1f, 0.045f) * limbs, d.Bevel(0.015f), s.Skin, At(0, -ForearmLength - 0.045f, 0.005f))
            .Build("person forearm");
    }

    /// <summary>From the hip to the knee: trousers, shorts over a bare knee, or bare under a skirt.</summary>
    private static Mesh BuildThigh(PersonStyle s, Detail d)
    {
        var limbs = BuildShape.Of(s.Build).Limbs;
        var girth = BuildShape.Of(s.Build).Girth;
        var cloth = Skirted(s) ? s.Skin : s.BottomColor;
        var mesh = new MeshBuilder().Sphere(0.08f * MathF.Max(limbs, girth * 0.9f), d.R(4), d.S(7), Skirted(s) ? SkirtColor(s) : s.BottomColor);
        if (s.Bottom == BottomKind.Shorts && !Skirted(s))
        {
            const float cut = 0.24f;
            mesh.Frustum(0.078f * limbs, 0.086f * limbs, cut, d.Sides, s.BottomColor, At(0, -cut / 2, 0))
                .Frustum(0.06f * limbs, 0.07f * limbs, ThighLength - cut, d.Sides, s.Skin, At(0, -cut - (ThighLength - cut) / 2, 0));
        }
        else
            mesh.Frustum(0.064f * limbs, 0.08f * limbs, ThighLength, d.Sides, cloth, At(0, -ThighLength / 2, 0));
        return mesh.Build("person thigh");
    }

    /// <summary>From the knee to the ankle.</summary>
    private static Mesh BuildShin(PersonStyle s, Detail d)
    {
        var limbs = BuildShape.Of(s.Build).Limbs;
        var color = Skirted(s) || s.Bottom == BottomKind.Shorts ? s.Skin : s.BottomColor;
        return new MeshBuilder()
            .Sphere(0.063f * limbs, d.R(3), d.S(7), color)
            .Frustum(0.046f * limbs, 0.061f * limbs, ShinLength, d.Sides, color, At(0, -ShinLength / 2, 0))
            .Build("person shin");
    }

    /// <summary>A rounded shoe reaching forward from the ankle to the ground.</summary>
    private static Mesh BuildFoot(PersonStyle s, Detail d)
    {
        const float height = 0.085f;
        var mesh = new MeshBuilder()
            .BevelledBox(new Vector3(0.1f, height, 0.25f), d.Bevel(0.025f), s.ShoeColor, At(0, -AnkleHeight + height / 2, 0.055f));
        if (d.Trim)
            mesh.Box(new Vector3(0.104f, 0.02f, 0.254f), Color.Lerp(s.ShoeColor, Color.White, 0.5f), At(0, -AnkleHeight + 0.01f, 0.055f));
        return mesh.Build("person foot");
    }
}
