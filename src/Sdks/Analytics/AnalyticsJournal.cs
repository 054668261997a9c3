using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Platform;
using Engine.Storage;

namespace Sdks.Analytics;

/// <summary>Appends what the analytics stand-ins receive to analytics.jsonl in the player's folder, one object a line.</summary>
/// <remarks>
/// Nothing leaves the machine; the file is there to be read. It rolls over at <see cref="MaxBytes"/>, keeping one
/// previous file, so it never grows without bound. A file that cannot be written must never disturb play: the
/// first failure is logged as a warning, and from then on lines are dropped. Ad callbacks may arrive on any
/// thread, so appends are serialised.
/// </remarks>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";
    public const long MaxBytes = 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object _gate = new();
    private readonly Func<string> _folder;
    private readonly long _maxBytes;
    private bool _broken;

    /// <summary>The journal both stand-ins share, in <see cref="UserData.Folder"/> as it is when a line is written.</summary>
    public static AnalyticsJournal Shared { get; } = new(() => UserData.Folder);

    public AnalyticsJournal(Func<string> folder, long maxBytes = MaxBytes)
    {
        _folder = folder;
        _maxBytes = maxBytes;
    }

    /// <summary>Appends one line: which SDK, the event's name, its parameters or payload as written by
    /// <paramref name="body"/> (which writes the value of one member), and the time in UTC.</summary>
    public void Append(string sdk, string name, Action<Utf8JsonWriter> body)
    {
        var line = Line(sdk, name, body);
        lock (_gate)
        {
            if (_broken)
                return;
            try
            {
                var folder = _folder();
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, FileName);
                RollOver(folder, path, line.Length);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                _broken = true;
                Log.Warning("Analytics journal cannot be written, further events are dropped: " + e.Message);
            }
        }
    }

    private void RollOver(string folder, string path, int incoming)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0 || file.Length + incoming <= _maxBytes)
            return;
        File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
    }

    private static byte[] Line(string sdk, string name, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("sdk", sdk);
            writer.WriteString("event", name);
            writer.WritePropertyName("data");
            body(writer);
            writer.WriteString("time", DateTime.UtcNow.ToString("O"));
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
