using Engine.Audio;

namespace Yorp.Content.Audio.Music;

/// <summary>A looping background tune written as parts on a beat grid, rendered into one seamless clip.</summary>
/// <remarks>
/// A part is written bar by bar, bars split by '|', one token per step: a note name or chord tone starts a note,
/// '-' holds it a step longer, '.' rests. A part shorter than the tune repeats, so a one-bar bass line walks
/// through every chord. Notes ring on for their release and echoes; what rings past the end is laid over the start.
/// </remarks>
internal sealed class Tune
{
    // Long enough for the last echoes and releases to die away before they are folded back onto the start.
    private const float Tail = 3f;

    // Echoes quieter than this are left out: under the rest of the tune they are not heard.
    private const float FaintestEcho = 0.02f;

    // Every part is low or softened, so a lower rate loses nothing heard and builds the tune in two thirds the time.
    public const int SampleRate = 32000;

    private readonly string _name;
    private readonly int _stepsPerBar;
    private readonly float _step;
    private readonly List<Action<ClipWriter>> _parts = [];
    private readonly Dictionary<(Instrument, int Note, int Held), ClipWriter> _rendered = [];
    private ChordSymbol[] _chords = [];

    public Tune(string name, float bpm, int beatsPerBar = 4, int stepsPerBeat = 2)
    {
        _name = name;
        _stepsPerBar = beatsPerBar * stepsPerBeat;
        _step = 60f / bpm / stepsPerBeat;
    }

    public int Bars => _chords.Length;

    public float Seconds => Bars * _stepsPerBar * _step;

    /// <summary>One chord a bar; the chords set how long the tune is.</summary>
    public Tune Chords(string bars)
    {
        _chords = [.. SplitBars(bars).Select(bar => ChordSymbol.Parse(bar.Single()))];
        return this;
    }

    /// <summary>A part of note names: "E5 . G5 - | C6 . . .".</summary>
    public Tune Melody(Instrument instrument, string bars) =>
        Part(instrument, bars, (token, _) => [Pitch.Parse(token)]);

    /// <summary>A part of chord tones that follows each bar's chord: "1 . 5 . 8 . 5 5", "x" for the whole chord.</summary>
    public Tune OnChords(Instrument instrument, int octave, string bars) =>
        Part(instrument, bars, (token, bar) => token == "x" ? _chords[bar].Notes(octave) : [_chords[bar].Degree(token, octave)]);

    /// <summary>A drum part of kit letters (see <see cref="Kit"/>), '.' for silence; several letters strike together.</summary>
    public Tune Drums(float level, string bars)
    {
        var pattern = SplitBars(bars);
        _parts.Add(mix =>
        {
            for (var bar = 0; bar < Bars; bar++)
            {
                var steps = Steps(pattern, bar);
                for (var i = 0; i < steps.Length; i++)
                    foreach (var drum in steps[i].Where(c => c != '.'))
                        mix.Add(Kit.Sound(drum), Start(bar, i), level);
            }
        });
        return this;
    }

    /// <summary>Renders every part, lays the tail over the start and sets the loudest sample at <paramref name="peakDecibels"/>.</summary>
    public AudioClip ToLoop(float peakDecibels)
    {
        if (Bars == 0)
            throw new InvalidOperationException($"The tune '{_name}' has no chords, so no length");
        var mix = Blank();
        foreach (var part in _parts)
            part(mix);
        return mix.ToLoop(_name, Seconds, peakDecibels);
    }

    private Tune Part(Instrument instrument, string bars, Func<string, int, int[]> notes)
    {
        var pattern = SplitBars(bars);
        _parts.Add(mix =>
        {
            for (var bar = 0; bar < Bars; bar++)
                PlayBar(mix, instrument, Steps(pattern, bar), bar, notes);
        });
        return this;
    }

    private void PlayBar(ClipWriter mix, Instrument instrument, string[] steps, int bar, Func<string, int, int[]> notes)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-")
                continue;
            var held = 1;
            while (i + held < steps.Length && steps[i + held] == "-")
                held++;
            var sounding = notes(steps[i], bar);
            foreach (var note in sounding)
            {
                var sound = Rendered(instrument, note, held);
                // Echoes are the note again, later and quieter: the same as echoing the part, for far less work.
                var level = 1f / sounding.Length;
                var at = Start(bar, i);
                mix.Add(sound, at, level);
                for (var echo = instrument.EchoLevel; instrument.EchoSteps > 0 && echo > FaintestEcho; echo *= instrument.EchoFeedback)
                    mix.Add(sound, at += instrument.EchoSteps * _step, level * echo);
            }
        }
    }

    /// <summary>One note as the instrument plays it, written the first time and reused: tunes repeat themselves a lot.</summary>
    /// <remarks>The low-pass is taken note by note, which sounds the same as taking it over the part, being linear.</remarks>
    private ClipWriter Rendered(Instrument instrument, int note, int held)
    {
        if (!_rendered.TryGetValue((instrument, note, held), out var writer))
        {
            var length = held * _step + instrument.Envelope.Release;
            writer = new ClipWriter(length, SampleRate).Tone(0f, length, Note.Frequency(note), instrument.Wave, instrument.Envelope, instrument.Gain);
            if (instrument.Cutoff > 0f)
                writer.LowPass(instrument.Cutoff);
            _rendered.Add((instrument, note, held), writer);
        }
        return writer;
    }

    private string[] Steps(List<string[]> pattern, int bar)
    {
        var steps = pattern[bar % pattern.Count];
        if (steps.Length != _stepsPerBar)
            throw new FormatException(
                $"A bar of '{_name}' has {steps.Length} steps where {_stepsPerBar} were expected: {string.Join(' ', steps)}");
        return steps;
    }

    private float Start(int bar, int step) => (bar * _stepsPerBar + step) * _step;

    private ClipWriter Blank() => new(Seconds + Tail, SampleRate);

    private static List<string[]> SplitBars(string bars) =>
        [.. bars.Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))];
}
