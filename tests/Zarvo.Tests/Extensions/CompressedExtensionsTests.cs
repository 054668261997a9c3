using System.Text.Json;
using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class CompressedExtensionsTests
{
    [Serializable]
    private sealed class Payload
    {
        public string Text = string.Empty;
        public int[] Numbers = [];
    }

    [Fact]
    public void ValueSurvivesTheRoundTripAsGzip()
    {
        var bytes = new Payload { Text = new string('z', 500), Numbers = [1, 2, 3] }.ToSerializeCompressed();
        Assert.Equal([0x1F, 0x8B], bytes[..2]);
        Assert.True(bytes.Length < 500);
        var copy = bytes.ToDeserializeCompressed<Payload>();
        Assert.Equal(new string('z', 500), copy.Text);
        Assert.Equal([1, 2, 3], copy.Numbers);
    }

    [Fact]
    public void BytesThatAreNotGzipThrow() =>
        Assert.Throws<InvalidDataException>(() => new byte[] { 1, 2, 3, 4 }.ToDeserializeCompressed<Payload>());

    [Fact]
    public void PayloadOfAnotherShapeThrows()
    {
        var bytes = "text".ToSerializeCompressed();
        Assert.ThrowsAny<JsonException>(() => bytes.ToDeserializeCompressed<Payload>());
    }

    [Fact]
    public void TruncatedStreamThrows()
    {
        var bytes = new Payload { Text = "abc" }.ToSerializeCompressed();
        Assert.ThrowsAny<Exception>(() => bytes[..(bytes.Length / 2)].ToDeserializeCompressed<Payload>());
    }
}
