using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class NumberConversionTests
{
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("+7", 7)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("\t0012\n", 12)]
    [InlineData("4.0", -1)]
    [InlineData("1,000", -1)]
    [InlineData("2147483648", -1)]
    [InlineData("1e3", -1)]
    [InlineData("0x1F", -1)]
    [InlineData("(5)", -1)]
    [InlineData("+-5", -1)]
    [InlineData("-", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("4 2", -1)]
    [InlineData("٤٢", -1)]
    public void IntTextParsesOnlySignedDecimalDigits(string? text, int expected) =>
        Assert.Equal(expected, text.ToIntOrDefault(-1));

    [Theory]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData(" -9223372036854775808", long.MinValue)]
    [InlineData("9223372036854775808", -1L)]
    [InlineData("1,000", -1L)]
    public void LongTextParsesIn64BitRange(string text, long expected) =>
        Assert.Equal(expected, text.ToLongOrDefault(-1));

    [Theory]
    [InlineData("1,234.5", 1234.5)]
    [InlineData("1.5e3", 1500)]
    [InlineData(" -2.5E-1 ", -0.25)]
    [InlineData("+.5", 0.5)]
    [InlineData("5.", 5)]
    [InlineData("1,000,000", 1e6)]
    [InlineData("1e308", 1e308)]
    [InlineData("Infinity", double.PositiveInfinity)]
    [InlineData("-Infinity", double.NegativeInfinity)]
    [InlineData("1e309", -1)]
    [InlineData("1.5,0", -1)]
    [InlineData(",1", -1)]
    [InlineData("1,", -1)]
    [InlineData("1,,0", -1)]
    [InlineData("1e", -1)]
    [InlineData("e5", -1)]
    [InlineData(".", -1)]
    [InlineData("1.2.3", -1)]
    [InlineData("infinity", -1)]
    [InlineData("$5", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void DoubleTextFollowsTheInvariantGrammar(string? text, double expected) =>
        Assert.Equal(expected, text.ToDoubleOrDefault(-1));

    [Fact]
    public void NaNTextIsAccepted() => Assert.True(double.IsNaN("NaN".ToDoubleOrDefault(0)));

    [Theory]
    [InlineData("1e40", -1f)]
    [InlineData("3.4e38", 3.4e38f)]
    [InlineData("1e-50", 0f)]
    [InlineData("Infinity", float.PositiveInfinity)]
    public void FloatTextOutsideTheFiniteRangeGivesTheDefault(string text, float expected) =>
        Assert.Equal(expected, text.ToFloatOrDefault(-1));

    [Fact]
    public void TextParsesIgnoreTheDeviceCulture()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal(1.5, "1.5".ToDoubleOrDefault(0));
        Assert.Equal(1.5f, "1.5".ToFloatOrDefault(0));
        Assert.Equal(15, "1,5".ToDoubleOrDefault(0));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyOneIsTrue(int value, bool expected) => Assert.Equal(expected, value.ToBoolByInt());

    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1 ", true)]
    [InlineData("true", false)]
    [InlineData("01", true)]
    [InlineData("2", false)]
    [InlineData(null, false)]
    public void BoolTextIsTheIntegerOne(string? text, bool expected) => Assert.Equal(expected, text.ToBoolByString());

    [Fact]
    public void BoolsRoundTripThroughInts()
    {
        Assert.True(true.ToIntByBool().ToBoolByInt());
        Assert.False(false.ToIntByBool().ToBoolByInt());
        Assert.Equal(0, false.ToIntByBool());
    }

    [Fact]
    public void OptionalValuesFallBackOnlyWhenAbsent()
    {
        Assert.Equal(3, ((int?)3).ToIntOrDefault(9));
        Assert.Equal(9, ((int?)null).ToIntOrDefault(9));
        Assert.Equal(9L, ((long?)null).ToLongOrDefault(9));
        Assert.Equal(0f, ((float?)0f).ToFloatOrDefault(9));
        Assert.Equal(9.0, ((double?)null).ToDoubleOrDefault(9));
        Assert.False(((bool?)false).ToBoolOrDefault(true));
        Assert.True(((bool?)null).ToBoolOrDefault(true));
        Assert.Equal("fallback", ((object?)null).ToStringOrDefault("fallback"));
        Assert.Equal("12", ((object)12).ToStringOrDefault("fallback"));
    }
}
