namespace Engine.Resources;

/// <summary>A resource file that exists but cannot be read; the message reads "file, line N, field X: reason".</summary>
public sealed class AssetException : Exception
{
    public AssetException(string file, long? line, string? field, string reason, Exception? inner = null)
        : base(Describe(file, line, field, reason), inner)
    {
        File = file;
        Line = line;
        Field = field;
        Reason = reason;
    }

    public string File { get; }

    /// <summary>The line of the fault, counted from 1, when the reader knows it.</summary>
    public long? Line { get; }

    /// <summary>The JSON path of the field at fault ("$.Skills[2].Range"), when the reader knows it.</summary>
    public string? Field { get; }

    public string Reason { get; }

    private static string Describe(string file, long? line, string? field, string reason)
    {
        var text = file;
        if (line is { } n)
            text += $", line {n}";
        if (!string.IsNullOrEmpty(field))
            text += $", field {field}";
        return text + ": " + reason;
    }
}
