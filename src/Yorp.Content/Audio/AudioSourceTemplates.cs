using Engine.Audio;
using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Content.Audio;

/// <summary>The sound service's sources: a holder for them, the looping music, and the one-shot sources of buttons and shots.</summary>
/// <remarks>Each source carries its mixer group, so the music and effect volumes of the settings reach it.</remarks>
public static class AudioSourceTemplates
{
    private static readonly (string Name, Action<SceneObject> Build)[] All =
    [
        ("AudioSourcesHolder", _ => { }),
        ("BackgroundAudioSource", o => o.Add(new AudioSource(output: AudioMixer.Default.Music, loop: true))),
        ("ButtonAudioSource", o => o.Add(new AudioSource(output: AudioMixer.Default.Ui))),
        ("ShotAudioSource", o => o.Add(new AudioSource(output: AudioMixer.Default.SoundFx))),
    ];

    /// <summary>Registers each source whose name the catalog does not hold yet.</summary>
    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        foreach (var (name, build) in All)
            catalog.RegisterIfMissing(name, () => SceneObject.Template(name, build));
    }
}
