/*
 * Checks the geometry of the built-in icons without drawing them. The icon sets are joined and
 * handed to the theories by name, and each test looks its icon up again and walks over its parts.
 * New icons added to one of those sets are covered without a change here.
 */
using System.Numerics;
using Engine.UI.Icons;

namespace Engine.Tests.UI;

public class IconShapeTests
{
    public static TheoryData<string> Names() =>
        new(MoveIcons.All.Concat(ActionIcons.All).Concat(MenuIcons.All).Concat(HudIcons.All).Select(s => s.Name));

    /// <summary>
    /// Single also fails when two icons in the joined sets share a name.
    /// </summary>
    private static IconShape Find(string name) =>
        MoveIcons.All.Concat(ActionIcons.All).Concat(MenuIcons.All).Concat(HudIcons.All).Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_icon_stays_inside_its_box_so_it_is_never_cut_off(string name)
    {
        foreach (var part in Find(name).Parts)
        {
            // How far the drawn part extends beyond its points: a circle by its radius, a stroke
            // by half its width, anything else not at all.
            var reach = part.Kind switch
            {
                IconPartKind.Circle => part.Radius,
                IconPartKind.Stroke => part.Width / 2,
                _ => 0f,
            };
            // The box runs from -1 to 1 on both axes, with a little room for rounding.
            Assert.All(part.Points, p => Assert.True(MathF.Abs(p.X) + reach <= 1.0001f && MathF.Abs(p.Y) + reach <= 1.0001f, $"{name}: {p} reaches out"));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_fan_turns_one_way_from_its_first_point_so_it_fills_without_folds(string name)
    {
        foreach (var part in Find(name).Parts.Where(p => p.Kind == IconPartKind.Fan))
        {
            var signs = new HashSet<int>();
            for (var i = 1; i + 1 < part.Points.Length; i++)
            {
                var a = part.Points[i] - part.Points[0];
                var b = part.Points[i + 1] - part.Points[0];
                // The sign of the cross product tells which way the triangle from point 0 turns;
                // two different signs mean that the fan folds over itself.
                signs.Add(MathF.Sign(a.X * b.Y - a.Y * b.X));
            }
            // Triangles without area turn neither way and are ignored, but a fan made up of
            // nothing else leaves the set empty and fails.
            signs.Remove(0);
            Assert.Single(signs);
        }
    }

    [Fact]
    public void The_down_arrow_is_the_up_arrow_upside_down()
    {
        var up = MoveIcons.UpArrow.Parts[0].Points;
        var down = MoveIcons.DownArrow.Parts[0].Points;

        Assert.Equal(up.Select(p => new Vector2(p.X, -p.Y)), down);
    }
}
