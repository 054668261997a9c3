/*
 * Checks that FontPack finds font files inside a packed resource and refuses damaged ones. One
 * test reads the embedded pack and walks each font's table directory; the others build small packs
 * with Resource, which writes the layout FontPack.FromResource expects. File offsets in that
 * layout count from the end of the index, not from the start of the resource.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Desktop.Text;

namespace Yorp.Desktop.Tests;

public class FontPackTests
{
    [Theory]
    [InlineData("Inter-Regular.ttf")]
    [InlineData("Inter-Bold.ttf")]
    public void EmbeddedPackYieldsWholeTrueTypeFiles(string fileName)
    {
        var ttf = FontPack.Embedded().Get(fileName);

        // 0x00010000 is the version tag that opens a font with TrueType outlines.
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(ttf));
        // Every table the directory lists must lie inside the bytes handed out.
        var tables = BinaryPrimitives.ReadUInt16BigEndian(ttf.AsSpan(4));
        var names = new List<string>();
        for (var i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header, in 16-byte big-endian entries: tag,
            // checksum, offset, length.
            var entry = ttf.AsSpan(12 + 16 * i, 16);
            names.Add(Encoding.ASCII.GetString(entry[..4]));
            // Summed as long, because two large 32-bit values could wrap round and pass the check.
            var end = (long)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]) + BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            Assert.True(end <= ttf.Length, $"table {names[^1]} ends at {end}, past the file's {ttf.Length} bytes");
        }
        Assert.Contains("glyf", names);
        Assert.Contains("cmap", names);
    }

    [Fact]
    public void FilesAreFoundByOffsetFromTheEndOfTheIndex()
    {
        var pack = FontPack.FromResource(Resource(("/Assets/A.ttf", "first"u8.ToArray()), ("/Assets/B.ttf", "second"u8.ToArray())));

        Assert.Equal("first"u8.ToArray(), pack.Get("A.ttf"));
        Assert.Equal("second"u8.ToArray(), pack.Get("B.ttf"));
        Assert.Throws<KeyNotFoundException>(() => pack.Get("C.ttf"));
    }

    [Theory]
    [InlineData(10)] // the index stops inside the first path
    [InlineData(-3)] // the last file runs past the end
    public void DamagedResourceIsRefused(int keep)
    {
        var whole = Resource(("/Assets/A.ttf", "abcdef"u8.ToArray()));
        // A positive keep is the number of leading bytes left; a negative one cuts from the end,
        // so -3 leaves only "abc" of "abcdef".
        var damaged = keep > 0 ? whole[..keep] : whole[..(whole.Length + keep)];

        Assert.Throws<InvalidDataException>(() => FontPack.FromResource(damaged));
    }

    /// <summary>A resource laid out as the typeface assembly's: index length, version, count, entries, files.</summary>
    private static byte[] Resource(params (string Path, byte[] Bytes)[] files)
    {
        var index = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the index stream usable for the
        // copy below.
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(2);
            writer.Write(files.Length);
            // With "first" and "second" the offsets are 0 and 5; the index is 52 bytes after a
            // 4-byte length, so the files start at bytes 56 and 61.
            var offset = 0;
            foreach (var (path, bytes) in files)
            {
                writer.Write(path);
                writer.Write(offset);
                writer.Write(bytes.Length);
                offset += bytes.Length;
            }
        }
        var result = new MemoryStream();
        // The length covers the index alone, not these four bytes.
        result.Write(BitConverter.GetBytes((int)index.Length));
        index.WriteTo(result);
        foreach (var (_, bytes) in files)
            result.Write(bytes);
        return result.ToArray();
    }
}
