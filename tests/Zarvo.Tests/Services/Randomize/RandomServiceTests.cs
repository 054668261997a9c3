/*
 * Checks how the random service turns raw draws into ranges, chances, points, ids and names.
 * Seeded builds a service over its own fixed source, so a sampled result is the same on every run;
 * Logging first switches Debug on in the settings asset, so that draws appear in the fixture's
 * lines. Exact tests follow the service with a twin source of the same seed, while the others
 * sample many draws and check bounds or shares.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Zarvo.Services.Randomize;

namespace Zarvo.Tests.Randomize;

public sealed class RandomServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static RandomService Seeded(int seed = 1) => new(new RandomSource(seed));

    private RandomService Logging(int seed = 1)
    {
        _fx.WriteAsset("Zarvo/RandomSettings", """{ "Debug": true }""");
        // The asset is written before the service is made, so the Debug flag is there whenever the
        // service reads its settings.
        return Seeded(seed);
    }

    [Fact]
    public void Each_run_draws_a_different_sequence_and_only_a_world_of_the_same_seed_repeats_one()
    {
        static int[] Draws(World? world)
        {
            // No source is passed in, so the service has to find one itself: the running world's
            // if there is one, otherwise one that differs from run to run.
            var random = new RandomService();
            var draws = Enumerable.Range(0, 20).Select(_ => random.GetRange(0, 1000)).ToArray();
            // The world is shut down before returning. Arguments are evaluated left to right, so
            // the first world is gone before the second one in the same assertion is created.
            world?.Shutdown();
            return draws;
        }

        // Outside a world, and in worlds seeded afresh as a game's start seeds them.
        Assert.NotEqual(Draws(null), Draws(null));
        Assert.NotEqual(Draws(new World(seed: RandomSource.FreshSeed())), Draws(new World(seed: RandomSource.FreshSeed())));
        Assert.Equal(Draws(new World(seed: 7)), Draws(new World(seed: 7)));
        Assert.NotEqual(Draws(new World(seed: 7)), Draws(new World(seed: 8)));
    }

    [Fact]
    public void Int_ranges_exclude_the_upper_end_and_strict_ranges_include_it()
    {
        var random = Seeded();
        var open = Enumerable.Range(0, 1000).Select(_ => random.GetRange(0, 2)).ToHashSet();
        var strict = Enumerable.Range(0, 1000).Select(_ => random.GetRangeWithStrict(0, 2)).ToHashSet();
        // An inclusive range ending at int.MaxValue cannot be drawn by adding 1 to the upper end
        // in int arithmetic, as that overflows to a negative number.
        var top = Enumerable.Range(0, 200).Select(_ => random.GetRangeWithStrict(int.MaxValue - 1, int.MaxValue)).ToHashSet();

        // Equal bounds return the bound itself, although the upper end is otherwise excluded.
        Assert.Equal(5, random.GetRange(5, 5));
        Assert.Equal([0, 1], open.Order());
        Assert.Equal([0, 1, 2], strict.Order());
        Assert.Equal([int.MaxValue - 1, int.MaxValue], top.Order());
    }

    [Fact]
    public void Float_and_double_ranges_scale_the_unit_draw_from_the_lower_end()
    {
        var random = Seeded(3);
        // The twin stays in step only while each service call uses exactly one NextDouble, so the
        // order of these assertions matters. A unit draw of 0.5 would give 2 + 0.5 * 8 = 6 in the
        // first. The float form is scaled in double and cast afterwards, and a cast placed
        // elsewhere could change the last digits.
        var twin = new RandomSource(3);

        Assert.Equal(2f + (float)(twin.NextDouble() * (10f - 2f)), random.GetRange(2f, 10f));
        Assert.Equal((10.0 - 2.0) * twin.NextDouble() + 2.0, random.GetRange(2.0, 10.0));
        // X is the lower end and Y the upper, so the span is 2.
        Assert.Equal(-1f + (float)(twin.NextDouble() * 2f), random.GetRange(new Vector2(-1, 1)));
        Assert.Equal(90f + (float)(twin.NextDouble() * 180f), random.GetAngle(90, 270));
    }

    /// <summary>
    /// With whole draws from 1 to 100, the value 30 passes for 30 of 100, hence a window around
    /// 0.30. A value at or above the upper end passes each time, and one below the lower end never
    /// does.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 100, 0.25, 0.35)]
    [InlineData(100, 1, 100, 1.0, 1.0)]
    [InlineData(500, 1, 100, 1.0, 1.0)]
    [InlineData(0, 1, 100, 0.0, 0.0)]
    public void A_value_passes_against_a_strict_draw_with_the_share_of_the_range_at_or_below_it(
        int value, int min, int max, double least, double most)
    {
        var random = Seeded();
        const int tries = 2000;
        var ints = Enumerable.Range(0, tries).Count(_ => random.GetBoolWithStrictByValue(value, min, max)) / (double)tries;
        // The added half leaves the expected shares in place: 0.5 is still under the lower end 1,
        // and 30.5 still gives about 0.30.
        var floats = Enumerable.Range(0, tries).Count(_ => random.GetBoolWithStrictByValue(value + 0.5f, min, max)) / (double)tries;

        Assert.InRange(ints, least, most);
        Assert.InRange(floats, least, most);
    }

    [Fact]
    public void Points_lie_within_the_radius()
    {
        var random = Seeded();

        Assert.All(Enumerable.Range(0, 300).Select(_ => random.GetInsideUnitCircle(2.5f)), p => Assert.True(p.Length() <= 2.5f));
        Assert.All(Enumerable.Range(0, 300).Select(_ => random.GetInsideUnitSphere(4f)), p => Assert.True(p.Length() <= 4f));
        // The length checks alone would pass for points all on one plane or in one half, so some
        // must lie well below zero on Z.
        Assert.Contains(Enumerable.Range(0, 300).Select(_ => random.GetInsideUnitSphere(1f)), p => p.Z < -0.5f);
    }

    [Fact]
    public void Uids_are_version_4_in_the_standard_text_form_and_differ()
    {
        var random = Seeded();
        var uids = Enumerable.Range(0, 50).Select(_ => random.GetUid()).ToList();

        // The fixed 4 is the version digit, and 8, 9, a or b is the variant digit that follows
        // from its two top bits being 10.
        Assert.All(uids, uid => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", uid));
        Assert.Equal(uids.Count, uids.Distinct().Count());
        Assert.StartsWith("player-", random.GetUidWithPrefix("player-"));
        // Seven characters of prefix plus the 36 of the text form.
        Assert.Equal(43, random.GetUidWithPrefix("player-").Length);
    }

    [Fact]
    public void Names_draw_their_characters_from_the_alphabet_and_log_each_draw_then_the_name()
    {
        var random = Logging();

        var name = random.GetNameWithPrefix("id_", 2);

        Assert.Matches("^id_[A-Za-z0-9]{2}$", name);
        // The alphabet has 26 + 26 + 10 = 62 characters, and 62 is the excluded end of the index
        // range. Two characters make two draws, and the name line follows.
        Assert.Collection(
            _fx.Lines,
            line => Assert.Matches(@"^Random result '\d+', range '0, 62'$", line),
            line => Assert.Matches(@"^Random result '\d+', range '0, 62'$", line),
            line => Assert.Equal("Random result '" + name + "'", line));
    }

    [Fact]
    public void A_name_of_no_length_is_the_prefix_alone_with_only_the_name_line()
    {
        var random = Logging();

        Assert.Equal(string.Empty, random.GetName(0));
        Assert.Equal("tag", random.GetNameWithPrefix("tag", 0));
        // No characters are needed, so no index is drawn and no range line is logged.
        Assert.Equal(["Random result ''", "Random result 'tag'"], _fx.Lines);
    }

    [Fact]
    public void A_bool_logs_its_strict_draw_then_itself()
    {
        var random = Logging();

        var result = random.GetBool();

        // The strict draw from 0 to 1 decides the result, with 1 meaning true.
        Assert.Equal(
            [$"Random result '{(result ? 1 : 0)}', strict range '0, 1'", $"Random result '{result}', strict range 'TRUE, FALSE'"],
            _fx.Lines);
    }

    [Fact]
    public void Nicknames_come_from_the_hundred_built_in_ones()
    {
        var random = Seeded();
        var nicknames = new RandomSettings().Nicknames;

        // Counting distinct names means a duplicate in the built-in list fails the test as well as
        // a missing one.
        Assert.Equal(100, nicknames.Distinct().Count());
        Assert.All(Enumerable.Range(0, 200).Select(_ => random.GetNicknameFromList()), n => Assert.Contains(n, nicknames));
    }

    [Fact]
    public void Empty_lists_give_empty_draws_with_an_error_instead_of_failing()
    {
        _fx.WriteAsset("Zarvo/RandomSettings", """{ "Chars": "", "Nicknames": [] }""");
        var random = Seeded();

        Assert.Equal("p", random.GetNameWithPrefix("p", 3));
        Assert.Equal(string.Empty, random.GetNicknameFromList());
        // Two errors for the two calls: the three characters asked for do not bring one error
        // each.
        Assert.Equal(2, _fx.Sink.Messages(LogLevel.Error).Count());
    }
}
