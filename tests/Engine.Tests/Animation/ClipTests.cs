/*
 * Tests clips as plain data, with no world or animator. The fluent calls collect curves and
 * events, Build turns them into a finished clip, and the tests sample its curves or convert times
 * directly. Rotation curves return a quaternion packed into the components of a vector.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ClipTests
{
    [Fact]
    public void Curves_interpolate_linearly_or_smoothly_between_sorted_keys_and_hold_beyond_them()
    {
        // The Move keys are given latest first to show that they get sorted. Smooth affects only
        // the curves declared after it, so Move stays linear while Scale eases.
        var clip = Clip.Named("Bob", 1f)
            .Move("Body", (1f, new Vector3(0, 2, 0)), (0f, Vector3.Zero))
            .Smooth()
            .Scale("Body", (0f, 1f), (1f, 3f))
            .Build();
        var move = clip.Curves[0];
        var scale = clip.Curves[1];

        Assert.Equal(0.5f, move.Sample(0.25f).Y, 5);
        Assert.Equal(2f, move.Sample(7f).Y);
        Assert.Equal(0f, move.Sample(-1f).Y);
        // Smoothstep: slow near the keys, exact half way.
        Assert.Equal(2f, scale.Sample(0.5f).X, 5);
        // Smoothstep at 0.1 is 0.028, giving a scale of about 1.06. A linear curve would give 1.2
        // and fall outside the range.
        Assert.InRange(scale.Sample(0.1f).X, 1f, 1.1f);
    }

    /// <summary>
    /// The angles include the awkward ends of slerp: 0.01, where the keys nearly coincide, and
    /// 179.5, just short of where the short way round becomes ambiguous.
    /// </summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(148f)]
    [InlineData(179.5f)]
    [InlineData(0.01f)]
    [InlineData(-40f)]
    public void Rotation_keys_slerp_in_degrees_about_the_part_x_axis_at_an_even_pace(float degrees)
    {
        var curve = Clip.Named("Swing", 1f).Rotate("LegL", (0f, 0f), (1f, degrees)).Build().Curves[0];

        // Points away from the middle matter, since a plain normalized blend is right halfway but
        // runs unevenly elsewhere.
        foreach (var t in (ReadOnlySpan<float>)[0.1f, 0.5f, 0.9f])
        {
            var v = curve.Sample(t);
            var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(t * degrees));
            Assert.Equal(1f, v.Length(), 5);
            Assert.Equal(1f, MathF.Abs(Quaternion.Dot(new Quaternion(v.X, v.Y, v.Z, v.W), expected)), 5);
        }
    }

    [Fact]
    public void A_turn_past_half_a_circle_takes_the_short_way_round()
    {
        // From 0 to 270 degrees the short way is back through -45 at the middle, not on through 135.
        var v = Clip.Named("Turn", 1f).Rotate("Body", Vector3.UnitY, (0f, 0f), (1f, 270f)).Build().Curves[0].Sample(0.5f);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(-45f));

        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(new Quaternion(v.X, v.Y, v.Z, v.W), expected)), 5);
    }

    [Fact]
    public void Looping_clips_wrap_their_time_and_others_hold_the_end()
    {
        var loop = Clip.Named("Walk", 0.8f).Loop().Build();
        var once = Clip.Named("Hit", 0.8f).Build();

        // LocalTime takes time in clip lengths, not seconds: 2.25 means two full loops and a
        // quarter, and 0.25 × 0.8 = 0.2 s.
        Assert.Equal(0.2f, loop.LocalTime(2.25f), 5);
        // Without looping, the value is capped at one length, 0.8 s.
        Assert.Equal(0.8f, once.LocalTime(2.25f));
    }

    [Fact]
    public void Events_are_sorted_and_must_lie_within_the_clip()
    {
        var clip = Clip.Named("Attack", 1f).Event("Hit", 0.6f).Event("Spit", 0.2f).Build();

        Assert.Equal(["Spit", "Hit"], clip.Events.Select(e => e.Name));
        // Nothing calls Build here: the event's time is checked against the length as soon as it
        // is added, and a zero length is refused by Named.
        Assert.Throws<ArgumentOutOfRangeException>(() => Clip.Named("Short", 0.5f).Event("Late", 0.6f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Clip.Named("Empty", 0f));
    }
}
