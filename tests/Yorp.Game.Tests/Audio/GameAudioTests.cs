/*
 * Checks the game's music and effects as finished clips: that names and catalog agree, and that
 * length, loudness, loop seams and edges stay within bounds. The theories take their cases from
 * the lists in GameAudio, so a name added there is tested without a change here. Levels, steps and
 * zero crossings are measured by Signal, and the clips come from GameAudio.Get, which hands out
 * the same instance for a name each time.
 */
using Engine.Audio;
using Engine.Resources;
using Yorp.Content.Audio;

namespace Yorp.Game.Tests.Audio;

public sealed class GameAudioTests
{
    public static TheoryData<string> Tunes => [.. GameAudio.Music.All];

    public static TheoryData<string> Effects => [.. GameAudio.Effects.All];

    [Fact]
    public void Every_name_finds_its_own_clip_built_once_and_registration_fills_in_only_what_is_missing()
    {
        var catalog = new NamedCatalog<AudioClip>();
        // One silent sample is enough, as this clip is only told apart by reference.
        var own = new AudioClip(GameAudio.Effects.Click, [0f], 1, 8000);
        catalog.Register(GameAudio.Effects.Click, own);

        GameAudio.Register(catalog);
        // The second call must neither fail on names already present nor replace them.
        GameAudio.Register(catalog);

        Assert.Equal(GameAudio.Names.Count(), GameAudio.Names.Distinct().Count());
        // Sorting both sides makes the order of registration irrelevant, while a missing or an
        // extra name still fails.
        Assert.Equal(GameAudio.Names.Order(), catalog.Names.Order());
        Assert.Same(own, catalog.Get(GameAudio.Effects.Click));
        // The click is left out because the catalog holds the clip registered beforehand, not the
        // one GameAudio builds.
        foreach (var name in GameAudio.Names.Where(n => n != GameAudio.Effects.Click))
        {
            Assert.Equal(name, catalog.Get(name).Name);
            Assert.Same(GameAudio.Get(name), catalog.Get(name));
        }
        Assert.Throws<KeyNotFoundException>(() => GameAudio.Get("Kazoo"));
        Assert.False(GameAudio.TryGet("Kazoo", out _));
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_loops_for_twenty_to_forty_seconds_without_a_seam_or_an_offset(string name)
    {
        var tune = GameAudio.Get(name);

        Assert.InRange(tune.Length, 20f, 40f);
        Assert.All(tune.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Signal.Mean(tune), -1e-4, 1e-4);
        // The step from the last sample back to the first is one the tune takes all the time, not a click.
        var seam = Math.Abs(tune.Samples[0] - tune.Samples[^1]);
        // With a rarity of 100 the limit is the step that about one in a hundred exceeds. Of 1000
        // sorted steps it is the one at index 989, which leaves ten above it.
        Assert.True(seam <= Signal.UsualStep(tune, rarity: 100), $"The loop jumps by {seam} where it comes round");
        // Nor does the sound drop out or swell there: the moments either side of the seam are about as loud.
        var edge = tune.SampleRate / 4;
        var end = Signal.RmsDecibels(tune.Samples.AsSpan(tune.Samples.Length - edge));
        var start = Signal.RmsDecibels(tune.Samples.AsSpan(0, edge));
        // The edges are a quarter of a second each, and 9 dB allows one to be up to about 2.8
        // times the amplitude of the other.
        Assert.InRange(end - start, -9f, 9f);
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_sits_under_the_effects(string name)
    {
        var tune = GameAudio.Get(name);

        // In amplitude this is roughly 0.45 to 0.71 of full scale, which leaves headroom for
        // effects played over the tune.
        Assert.InRange(Signal.PeakDecibels(tune), -7f, -3f);
        Assert.InRange(Signal.RmsDecibels(tune.Samples), -26f, -14f);
        // The tune plays throughout: no second of it falls silent.
        for (var second = 0; second + 1 <= tune.Length; second++)
            Assert.True(Signal.RmsDecibels(tune.Samples.AsSpan(second * tune.SampleRate, tune.SampleRate)) > -40f,
                $"Second {second} of {name} is silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_audible_and_starts_and_ends_in_silence(string name)
    {
        var clip = GameAudio.Get(name);

        Assert.InRange(clip.Length, 0.03f, 3f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Signal.PeakDecibels(clip), -8f, -0.5f);
        Assert.True(Signal.RmsDecibels(clip.Samples) > -30f, $"{name} is too quiet to hear");
        // A first or last sample far from zero would be heard as a click, so both must stay within
        // 2 percent of full scale.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.02f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.02f);
    }

    [Fact]
    public void Plops_and_thuds_are_deep_beside_the_click_and_the_boom_and_the_jingle_ring_longest()
    {
        var click = GameAudio.Get(GameAudio.Effects.Click);
        var lengths = GameAudio.Effects.All.ToDictionary(n => n, n => GameAudio.Get(n).Length);

        // Crossings are counted per second, so clips of different lengths can be compared; fewer
        // than a third of the click's means a much deeper sound.
        Assert.True(Signal.Crossings(GameAudio.Get(GameAudio.Effects.DungDrop)) < Signal.Crossings(click) / 3);
        Assert.True(Signal.Crossings(GameAudio.Get(GameAudio.Effects.Land)) < Signal.Crossings(click) / 3);
        Assert.Equal(GameAudio.Effects.Explosion, lengths.MaxBy(pair => pair.Value).Key);
        // The jingle is measured only against the grab; it is not ranked among the other effects.
        Assert.True(lengths[GameAudio.Effects.QuestComplete] > 5 * lengths[GameAudio.Effects.Grab]);
    }
}
