using Engine.Platform;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>A component that plays a clip, looped or once, and short one-shot sounds over it, into a mixer group.</summary>
/// <remarks>
/// Playback moves on as the output pulls rendered sound (<see cref="SoftwareMixer"/>), not with the frame clock,
/// so a headless world with no output never finishes a clip. A source sounds only while it is active and enabled;
/// switching it off stops it. With no output group it plays into the master of the mixer that renders it.
/// </remarks>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots that may overlap on one source; a further one replaces the one that is furthest along.</summary>
    public const int MaxOneShots = 8;

    public const float MinPitch = 0.05f;
    public const float MaxPitch = 3f;

    /// <summary>Sources that are active and enabled, in the order they woke: what the software mixer renders.</summary>
    internal static readonly List<AudioSource> Audible = new();

    internal Voice Main;
    internal readonly Voice[] OneShots = new Voice[MaxOneShots];

    private AudioClip? _clip;
    private float _volume;
    private float _pitch;

    public AudioSource(AudioClip? clip = null, AudioMixerGroup? output = null, float volume = 1f, float pitch = 1f,
        bool loop = false, bool playOnStart = false)
    {
        _clip = clip;
        Output = output;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        PlayOnStart = playOnStart;
    }

    /// <summary>The clip that <see cref="Play"/> starts; changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
                return;
            _clip = value;
            Main.Stop();
        }
    }

    public AudioMixerGroup? Output { get; set; }

    /// <summary>0 to 1; a value outside is clamped and a non-number is silence.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, which also shifts the pitch: 1 is as recorded.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; }

    /// <summary>True while the clip or any one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (Main.IsPlaying)
                return true;
            foreach (var shot in OneShots)
                if (shot.IsPlaying)
                    return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float Time => Main.Clip is { } clip ? (float)(Main.Position / clip.SampleRate) : 0f;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (_clip is null || !CanSound(nameof(Play)))
            return;
        Main.Start(_clip, 1f);
    }

    /// <summary>Plays a clip once over whatever is sounding, at this source's settings times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound(nameof(PlayOneShot)))
            return;
        OneShots[FreeSlot()].Start(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        Main.Stop();
        for (var i = 0; i < OneShots.Length; i++)
            OneShots[i].Stop();
    }

    protected override void OnEnable() => Audible.Add(this);

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnDisable()
    {
        Audible.Remove(this);
        Stop();
    }

    private bool CanSound(string operation)
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning($"{operation} on '{Name}' does nothing: the audio source is not active and enabled");
        return false;
    }

    private int FreeSlot()
    {
        var furthest = 0;
        for (var i = 0; i < OneShots.Length; i++)
        {
            if (!OneShots[i].IsPlaying)
                return i;
            if (OneShots[i].Position > OneShots[furthest].Position)
                furthest = i;
        }
        return furthest;
    }
}
