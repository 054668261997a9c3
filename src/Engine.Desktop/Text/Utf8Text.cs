using System.Text;

namespace Engine.Desktop.Text;

/// <summary>Null-terminated UTF-8 copies of the texts being drawn, kept so that drawing allocates nothing.</summary>
internal sealed class Utf8Text
{
    // Texts that change every frame (counters) would grow this without end; starting over is cheap.
    private const int MaxEntries = 2048;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (_bytes.TryGetValue(text, out var bytes))
            return bytes;
        if (_bytes.Count >= MaxEntries)
            _bytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _bytes[text] = bytes;
        return bytes;
    }
}
