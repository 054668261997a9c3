using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.Sounds;

/// <summary>Settings of the sound service: the templates of the level's audio sources.</summary>
/// <remarks>
/// Each source template carries its own mixer group and looping, so the service never picks a group itself:
/// the music source plays into Music, the button source into UI and the shot source into SoundFx.
/// </remarks>
public sealed class SoundSettings
{
    public bool Debug;

    /// <summary>A limit on simultaneous sounds kept for later; nothing enforces it yet.</summary>
    public int MaxCountPlaySound = 5;

    /// <summary>The parent of the level's audio sources.</summary>
    public AssetRef<SceneObject> AudioSourcesHolder;

    /// <summary>An object with the looping music source.</summary>
    public AssetRef<SceneObject> BackgroundAudioSource;

    /// <summary>An object with the source that plays interface sounds.</summary>
    public AssetRef<SceneObject> ButtonAudioSource;

    /// <summary>An object with the source that plays the skills' shot sounds.</summary>
    public AssetRef<SceneObject> ShotAudioSource;
}
