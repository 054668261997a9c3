using System.Text.Json;
using Engine.Resources;
using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class JsonExtensionsTests
{
    private enum Kind
    {
        None = 0,
        Big = 3,
    }

    [Serializable]
    private sealed class Inner
    {
        public int Id;
    }

    [Serializable]
    private sealed class Record
    {
        public int Count;
        public float Scale;
        public bool On;
        public string Name = string.Empty;
        public Kind Kind;
        public Inner Inner = new();
        public int[] Values = [];
        public List<string> Tags = [];

        [Serialized]
        private long _hidden;

        public int Ignored { get; set; } = 99;

        public long Hidden
        {
            get => _hidden;
            set => _hidden = value;
        }
    }

    [Fact]
    public void RecordIsWrittenCompactlyFieldByFieldWithEnumsAsNumbers()
    {
        var record = new Record
        {
            Count = 2,
            Scale = 1.5f,
            On = true,
            Name = "a\"b",
            Kind = Kind.Big,
            Inner = new Inner { Id = 7 },
            Values = [1, 2],
            Tags = ["x"],
            Hidden = 5,
        };
        Assert.Equal(
            """{"Count":2,"Scale":1.5,"On":true,"Name":"a\u0022b","Kind":3,"Inner":{"Id":7},"Values":[1,2],"Tags":["x"],"_hidden":5}""",
            record.ToJson());
    }

    [Fact]
    public void ReadingKeepsDefaultsForMissingFieldsAndIgnoresUnknownNames()
    {
        var record = """{"Kind":3,"Unknown":{"deep":[1]},"_hidden":8,"Ignored":1}""".FromJson<Record>();
        Assert.Equal(Kind.Big, record.Kind);
        Assert.Equal(8, record.Hidden);
        Assert.Equal(0, record.Count);
        Assert.Equal(string.Empty, record.Name);
        Assert.Equal(99, record.Ignored);
    }

    [Fact]
    public void WrittenRecordReadsBackEqual()
    {
        var record = new Record { Count = -4, Tags = ["a", "b"], Inner = new Inner { Id = 1 } };
        var copy = record.ToJson().FromJson<Record>();
        Assert.Equal(record.ToJson(), copy.ToJson());
    }

    [Theory]
    [InlineData("{")]
    [InlineData("{\"Count\":}")]
    [InlineData("not json")]
    public void MalformedJsonThrowsToTheCaller(string json) =>
        Assert.ThrowsAny<JsonException>(() => json.FromJson<Record>());

    [Theory]
    [InlineData("{}", false)]
    [InlineData(" {\"a\":1}", false)]
    [InlineData("{\"a\":1} ", false)]
    [InlineData("[1]", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("{ }", true)]
    [InlineData("{not json}", true)]
    public void ValidityLooksOnlyAtTheBracesAndLength(string? json, bool expected) =>
        Assert.Equal(expected, json.IsValidJson());
}
