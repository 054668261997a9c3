using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.GrabItems;
using Yorp.Content.People;

namespace Yorp.Game.Tests.People;

/// <summary>The stand-ins drawn far off and into the shadow map must be the same thing with less in it: a stand-in
/// that sticks out, falls short or loses a limb shows as a jump when it takes over, and as a wrong shadow at every distance.</summary>
public class CoarseStandInTests
{
    [Fact]
    public void Every_person_has_a_coarse_figure_with_each_part_where_the_full_one_has_it_in_well_under_half_the_triangles()
    {
        for (var seed = 0; seed < 60; seed++)
        {
            var figure = PersonModel.CreateTemplate(PersonStyle.Pick(seed)).Get<PartsRenderer>()!.Mesh;
            var coarse = figure.Coarse ?? throw new Xunit.Sdk.XunitException($"person {seed} has no coarse figure");
            Assert.Equal(figure.PartCount, coarse.PartCount);
            Assert.True(coarse.TriangleCount * 2 < figure.TriangleCount, $"person {seed}: {coarse.TriangleCount} of {figure.TriangleCount} triangles");
            for (var p = 0; p < figure.PartCount; p++)
                AssertSameBox(figure.PartBounds[p], coarse.PartBounds[p], 0.03f, $"person {seed}, part {p}");
        }
    }

    [Theory]
    [InlineData(GrabItemTemplates.SmallAirConditioner)]
    [InlineData(GrabItemTemplates.LargeAirConditioner)]
    public void An_air_conditioner_has_a_coarse_unit_of_its_own_size_in_a_fraction_of_the_triangles(string name)
    {
        var catalog = new NamedCatalog<SceneObject>();
        GrabItemTemplates.Register(catalog);
        var mesh = catalog.Get(name).Get<MeshRenderer>()!.Mesh;

        var coarse = mesh.Coarse ?? throw new Xunit.Sdk.XunitException(name + " has no coarse unit");
        Assert.True(coarse.TriangleCount * 4 < mesh.TriangleCount, $"{coarse.TriangleCount} of {mesh.TriangleCount} triangles");
        AssertSameBox(mesh.Bounds, coarse.Bounds, 0.02f, name);
    }

    private static void AssertSameBox(Bounds full, Bounds coarse, float tolerance, string what)
    {
        var off = MathF.Max((full.Min - coarse.Min).Length(), (full.Max - coarse.Max).Length());
        Assert.True(off <= tolerance, $"{what}: the coarse box {coarse} is {off:0.000} m off the full {full}");
    }
}
