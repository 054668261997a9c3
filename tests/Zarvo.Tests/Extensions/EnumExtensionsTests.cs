using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Services;
using Zarvo.Services.Logger;
using Zarvo.Tests.Utils;

namespace Zarvo.Tests.Extensions;

public class EnumExtensionsTests : IDisposable
{
    private readonly CapturedLog _log = new();

    public EnumExtensionsTests() => SingleService<ILoggerService>.Remove();

    private MemoryLogSink EngineLog => _log.Lines;

    public void Dispose()
    {
        _log.Dispose();
        SingleService<ILoggerService>.Remove();
    }

    public enum Fruit
    {
        None = 0,
        Apple = 1,
        Pear = 2,
    }

    private enum Tree
    {
        Unknown = 0,
        Pear = 5,
        Oak = 6,
    }

    [Flags]
    private enum Bits
    {
        None = 0,
        A = 1,
        B = 2,
    }

    private enum Small : byte
    {
        Zero = 0,
    }

    [Theory]
    [InlineData("Apple", Fruit.Apple)]
    [InlineData("  Pear\t", Fruit.Pear)]
    [InlineData("apple", Fruit.None)]
    [InlineData("7", (Fruit)7)]
    [InlineData("-3", (Fruit)(-3))]
    [InlineData("+2", Fruit.Pear)]
    [InlineData("Apple, Pear", Fruit.None)]
    [InlineData("1.0", Fruit.None)]
    [InlineData("99999999999", Fruit.None)]
    [InlineData("", Fruit.None)]
    [InlineData(null, Fruit.None)]
    public void TextParsesExactNamesAndPlainNumbers(string? text, Fruit expected) =>
        Assert.Equal(expected, text.ToEnumOrDefault(Fruit.None));

    [Fact]
    public void NumberOutsideTheUnderlyingTypeGivesTheDefault() =>
        Assert.Equal((Small)9, "256".ToEnumOrDefault((Small)9));

    [Fact]
    public void FlagCombinationsAreNotParsedFromText() => Assert.Equal(Bits.None, "A, B".ToEnumOrDefault(Bits.None));

    // A flag set has no single name, so it crosses over as its number.
    [Fact]
    public void EnumMapsToTheSameNameInAnotherEnum()
    {
        Assert.Equal(Tree.Pear, Fruit.Pear.ToEnumOrDefault(Tree.Oak));
        Assert.Equal(Tree.Oak, Fruit.Apple.ToEnumOrDefault(Tree.Oak));
        Assert.Equal((Tree)7, ((Fruit)7).ToEnumOrDefault(Tree.Oak));
        Assert.Equal(Tree.Oak, ((Enum?)null).ToEnumOrDefault(Tree.Oak));
        Assert.Equal((Fruit)3, (Bits.A | Bits.B).ToEnumOrDefault(Fruit.None));
    }

    [Fact]
    public void FailedParsesLogNothing()
    {
        "nope".ToEnumOrDefault(Fruit.None);
        Fruit.Apple.ToEnumOrDefault(Tree.Oak);
        Assert.Empty(EngineLog.Lines);
    }

    [Fact]
    public void UnknownValueGoesToTheEngineErrorLogWithoutALogger()
    {
        Fruit.Pear.ToEnumUnknown();
        ((Fruit)42).ToEnumUnknown();
        ((object)1.5).ToEnumUnknown();
        ((Fruit)42).ToEnumTypeUnknown();
        Assert.Equal(
            ["Unknown type 'Pear' in enum 'Fruit'", "Unknown type '42' in enum 'Fruit'", "Unknown type '1.5' in enum 'Object'", "Unknown type '42'"],
            EngineLog.Messages(LogLevel.Error));
    }

    [Fact]
    public void UnknownValueGoesToTheLoggerServiceWhenThereIsOne()
    {
        var logger = new RecordingLogger();
        SingleService<ILoggerService>.Instance = logger;
        Tree.Oak.ToEnumUnknown();
        Assert.Equal(["Unknown type 'Oak' in enum 'Tree'"], logger.Errors);
        Assert.Empty(EngineLog.Lines);
    }

    private sealed class RecordingLogger : ILoggerService
    {
        public List<string?> Errors { get; } = [];

        public bool IsReady => true;

        public void Error(object? msg) => Errors.Add(msg?.ToString());

        public void Info(object? msg) => throw new InvalidOperationException("only errors are expected");

        public void Verbose(object? msg) => Info(msg);

        public void Debug(object? msg) => Info(msg);

        public void Warning(object? msg) => Info(msg);

        public void Critical(object? msg) => Info(msg);

        public void Inject() { }

        public Task InitAsync() => Task.CompletedTask;

        public void SetReady() { }

        public void Pause(bool isPause) { }

        public void Destroy() { }
    }
}
