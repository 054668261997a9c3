using Engine.Audio;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>Plays the software mixer's output on the sound device, topped up from the frame loop on the main thread.</summary>
/// <remarks>
/// Rendering on the main thread means no source changes under the mixer, at the price of latency: two blocks are
/// queued, so a frame may stall for one block's length before the sound breaks up. With no sound device the game
/// runs silently: <see cref="Start"/> says so once and the other calls do nothing.
/// </remarks>
public sealed class SoundOutput : IDisposable
{
    /// <summary>Frames per queued block: about 43 ms at 48 kHz, longer than any frame the loop should take.</summary>
    public const int BlockFrames = 2048;

    // Raylib asks for the size of one sample of one channel in bits; 32 means floats.
    private const uint FloatSampleBits = 32;
    private const uint StereoChannels = 2;

    private readonly float[] _block = new float[BlockFrames * StereoChannels];
    private SoftwareMixer? _mixer;
    private AudioStream _stream;
    private bool _ownsDevice;

    public bool IsRunning => _mixer is not null;

    /// <summary>While the application is paused the device is held still, so that nothing plays in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Opens the device if nobody has, and starts streaming; false when there is no device to play on.</summary>
    public bool Start(SoftwareMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (IsRunning)
            return true;
        if (!Raylib.IsAudioDeviceReady() && !SoundDeviceProbe.Available())
        {
            Log.Info("No sound device: the game runs without sound");
            return false;
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            _ownsDevice = Raylib.IsAudioDeviceReady();
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device is ready: the game runs without sound");
            return false;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, FloatSampleBits, StereoChannels);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Log.Warning("The sound device refused a float stereo stream: the game runs without sound");
            CloseDevice();
            return false;
        }
        _mixer = mixer;
        // Queue the first blocks before playing, so that the device starts on sound rather than on an empty buffer.
        Pump();
        Raylib.PlayAudioStream(_stream);
        if (IsPaused)
            Raylib.PauseAudioStream(_stream);
        return true;
    }

    /// <summary>Holds the device still (true) or lets it play on (false); playback resumes where it stopped.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (_mixer is null)
            return;
        if (paused)
            Raylib.PauseAudioStream(_stream);
        else
            Raylib.ResumeAudioStream(_stream);
    }

    /// <summary>Renders a block for each one the device has finished with; call once per frame.</summary>
    public unsafe void Pump()
    {
        if (_mixer is null || IsPaused)
            return;
        // The stream holds two blocks, so at most two can be waiting.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Render(_block);
            fixed (float* samples = _block)
                Raylib.UpdateAudioStream(_stream, samples, BlockFrames);
        }
    }

    /// <summary>Ends the stream and closes the device if this output opened it.</summary>
    public void Stop()
    {
        if (_mixer is null)
            return;
        _mixer = null;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        CloseDevice();
    }

    public void Dispose() => Stop();

    private void CloseDevice()
    {
        if (!_ownsDevice)
            return;
        _ownsDevice = false;
        Raylib.CloseAudioDevice();
    }
}
