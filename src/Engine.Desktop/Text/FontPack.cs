using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Engine.Desktop.Text;

/// <summary>Reads the TrueType files out of the packed resource of the typeface assembly.</summary>
/// <remarks>
/// That assembly holds one managed resource: a little-endian index (its length, a version, a count, then per
/// file a length-prefixed path, an offset and a size) followed by the files themselves, offsets counted from
/// the end of the index. It is read as bytes and never loaded as code.
/// </remarks>
public sealed class FontPack
{
    private const string ResourceName = "Inter.fontpack";
    private readonly Dictionary<string, byte[]> _files;

    private FontPack(Dictionary<string, byte[]> files) => _files = files;

    /// <summary>File paths in the pack, as "/Assets/Inter-Regular.ttf".</summary>
    public IEnumerable<string> Paths => _files.Keys;

    /// <summary>The pack embedded in this assembly at build time.</summary>
    public static FontPack Embedded()
    {
        using var stream = typeof(FontPack).Assembly.GetManifestResourceStream(ResourceName) ??
                           throw new InvalidDataException($"The typeface resource '{ResourceName}' is missing from the build");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return FromAssembly(bytes);
    }

    /// <summary>The pack inside an assembly image.</summary>
    public static FontPack FromAssembly(byte[] image)
    {
        using var pe = new PEReader(new MemoryStream(image, writable: false));
        var metadata = pe.GetMetadataReader();
        var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory ?? default;
        if (metadata.ManifestResources.Count != 1 || !pe.PEHeaders.TryGetDirectoryOffset(directory, out var start))
            throw new InvalidDataException("The typeface assembly does not hold exactly one packed resource");
        var resource = metadata.GetManifestResource(metadata.ManifestResources.First());
        var at = start + (int)resource.Offset;
        var length = BitConverter.ToInt32(image, at);
        return FromResource(image.AsSpan(at + 4, length));
    }

    /// <summary>The pack from the resource's own bytes: index, then files.</summary>
    public static FontPack FromResource(ReadOnlySpan<byte> resource)
    {
        using var reader = new BinaryReader(new MemoryStream(resource.ToArray(), writable: false), Encoding.UTF8);
        try
        {
            var indexLength = reader.ReadInt32();
            var dataStart = 4 + indexLength;
            reader.ReadInt32(); // version
            var count = reader.ReadInt32();
            var files = new Dictionary<string, byte[]>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var path = reader.ReadString();
                var offset = reader.ReadInt32();
                var size = reader.ReadInt32();
                if (offset < 0 || size < 0 || (long)dataStart + offset + size > resource.Length)
                    throw new InvalidDataException($"'{path}' lies outside the packed resource");
                files[path] = resource.Slice(dataStart + offset, size).ToArray();
            }
            return new FontPack(files);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The packed resource's index is cut short");
        }
    }

    /// <summary>The file whose name ends with <paramref name="fileName"/>, as "Inter-Bold.ttf".</summary>
    public byte[] Get(string fileName)
    {
        foreach (var (path, bytes) in _files)
            if (path.EndsWith("/" + fileName, StringComparison.Ordinal) || path == fileName)
                return bytes;
        throw new KeyNotFoundException($"'{fileName}' is not in the typeface pack ({string.Join(", ", _files.Keys)})");
    }
}
