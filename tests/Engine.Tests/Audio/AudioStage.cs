using Engine.Audio;
using Engine.Scenes;

namespace Engine.Tests.Audio;

/// <summary>A live world with one scene to put audio sources in, a standard mixer and its renderer.</summary>
internal sealed class AudioStage : IDisposable
{
    public const int Rate = 1000;

    public AudioStage()
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Stage", _ => { }));
        World = new World(catalog);
        World.LoadScene("Stage");
        Renderer = new SoftwareMixer(Mixer, Rate);
    }

    public World World { get; }

    public AudioMixer Mixer { get; } = AudioMixer.CreateStandard("Test");

    public SoftwareMixer Renderer { get; }

    /// <summary>A clip of constant level at the renderer's rate, so that gains can be read off the output directly.</summary>
    public static AudioClip Constant(int frames, float level = 0.5f, int rate = Rate) =>
        new("constant", Enumerable.Repeat(level, frames).ToArray(), channels: 1, rate);

    public AudioSource Add(AudioSource source)
    {
        new SceneObject("source").Add(source);
        return source;
    }

    public float[] Render(int frames)
    {
        var block = new float[frames * 2];
        Renderer.Render(block);
        return block;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    public void Dispose() => World.Shutdown();
}
