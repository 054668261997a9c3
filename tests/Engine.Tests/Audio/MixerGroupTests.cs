/*
 * Checks how group volumes in decibels reach the sound that is heard. AudioStage supplies a world,
 * the standard mixer and a software renderer, and sources of constant level make the gain readable
 * straight from the rendered samples. The tests set a parameter by group name, render a block and
 * compare it with the expected gain; others read the stored values and the group tree.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class MixerGroupTests : IDisposable
{
    private readonly AudioStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A gain is 10^(dB/20), so -20 dB gives 0.1 and 6 dB gives 1.9953. Turning down the Master
    /// reaches Music below it, while SoundFx, a sibling, leaves Music at 1. The 0.25 level keeps
    /// the 6 dB row near 0.5, under full scale, where clipping would spoil the ratio.
    /// </summary>
    [Theory]
    [InlineData("Music", 0f, "Music", 1f)]
    [InlineData("Music", -20f, "Music", 0.1f)]
    [InlineData("Master", -20f, "Music", 0.1f)]
    [InlineData("Music", -80f, "Music", 0f)]
    [InlineData("Master", -120f, "UI", 0f)]
    [InlineData("SoundFx", -40f, "Music", 1f)]
    [InlineData("UI", 6f, "UI", 1.9953f)]
    public void A_group_volume_scales_what_its_sources_and_its_children_sound_like(string parameter, float decibels, string output,
        float expectedRatio)
    {
        var source = _stage.Add(new AudioSource(AudioStage.Constant(400, 0.25f), _stage.Mixer.Find(output), loop: true));
        source.Play();
        var before = AudioStage.Rms(_stage.Render(100));

        Assert.True(_stage.Mixer.SetFloat(parameter, decibels));
        var after = AudioStage.Rms(_stage.Render(100));

        Assert.Equal(0.25f, before, 4);
        Assert.Equal(expectedRatio, after / before, 3);
    }

    /// <summary>
    /// Decibels add where gains multiply: -6 and -14 make -20 dB, so the 0.5 clip comes out at
    /// 0.05. The sources play one after the other, since together their samples would be summed.
    /// </summary>
    [Fact]
    public void Groups_multiply_down_the_tree_and_a_source_with_no_group_plays_into_the_master()
    {
        _stage.Mixer.SetFloat("Master", -6f);
        _stage.Mixer.SetFloat("Music", -14f);
        var music = _stage.Add(new AudioSource(AudioStage.Constant(100), _stage.Mixer.Music, loop: true));
        var loose = _stage.Add(new AudioSource(AudioStage.Constant(100), loop: true));

        Assert.Equal(Decibels.ToGain(-20f), _stage.Mixer.Music.EffectiveGain, 5);
        music.Play();
        Assert.Equal(0.5f * Decibels.ToGain(-20f), _stage.Render(10)[0], 5);
        music.Stop();
        loose.Play();
        Assert.Equal(0.5f * Decibels.ToGain(-6f), _stage.Render(10)[1], 5);
    }

    /// <summary>
    /// Finite values are clamped to -80 up to 20 dB and accepted; NaN and infinity are refused and
    /// leave the old value of 0.
    /// </summary>
    [Theory]
    [InlineData("Music", -200f, true, -80f)]
    [InlineData("Music", 50f, true, 20f)]
    [InlineData("Music", float.NaN, false, 0f)]
    [InlineData("Music", float.PositiveInfinity, false, 0f)]
    [InlineData("Voices", -10f, false, 0f)]
    public void Set_float_clamps_to_the_mixer_range_and_refuses_unknown_names_and_non_numbers(string name, float value,
        bool accepted, float stored)
    {
        Assert.Equal(accepted, _stage.Mixer.SetFloat(name, value));

        // Reads Music whatever name was set, so the Voices row also shows that a refused name
        // changes no other group.
        _stage.Mixer.GetFloat("Music", out var music);
        Assert.Equal(stored, music);
        Assert.Equal(name != "Voices", _stage.Mixer.GetFloat(name, out _));
    }

    [Fact]
    public void The_standard_mixer_has_the_four_groups_feeding_the_master()
    {
        var mixer = AudioMixer.CreateStandard("Any");

        Assert.Equal(["Master", "Music", "SoundFx", "UI"], mixer.Groups.Select(g => g.Name));
        // The Master comes first in Groups and is skipped, as it is the parent the others are
        // compared with.
        Assert.All(mixer.Groups.Skip(1), g => Assert.Same(mixer.Master, g.Parent));
        Assert.Throws<InvalidOperationException>(() => mixer.AddGroup("Music"));
    }
}
