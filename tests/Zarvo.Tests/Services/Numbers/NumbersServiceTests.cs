/*
 * Checks how NumbersService turns numbers into short texts with suffixes, and the extension
 * helpers that reach it through the container. Settings are written before Started, because the
 * suffix list is built from them as the service starts. The culture is fixed around formatting,
 * since separators and the NaN text depend on it.
 */
using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Services;
using Zarvo.Services.Numbers;

namespace Zarvo.Tests.Numbers;

public sealed class NumbersServiceTests : IDisposable
{
    private const string Nbsp = "\u00a0";

    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static NumbersService Started()
    {
        var service = new NumbersService();
        service.Init();
        return service;
    }

    /// <summary>
    /// Decimals shrink as the number grows: 5.25, 12.3, 251. Rounding may move a value up a step,
    /// so 999,999 gives 1.00M and not 1000.00K, while 999.6 stays a plain 1,000. Letter pairs start
    /// at 1e15 with "aa" and advance every three powers of ten: 1e90 is 25 steps on, "az", and 1e93
    /// is "ba". Large negative numbers are written out in full.
    /// </summary>
    [Theory]
    [InlineData(5, "5", "5")]
    [InlineData(5.5, "5.5", "5,5")]
    [InlineData(5.25, "5.25", "5,25")]
    [InlineData(5.125, "5.12", "5,12")]
    [InlineData(5.135, "5.14", "5,14")]
    [InlineData(12.34, "12.3", "12,3")]
    [InlineData(250.6, "251", "251")]
    [InlineData(999.6, "1,000", "1" + Nbsp + "000")]
    [InlineData(-1500, "-1,500", "-1" + Nbsp + "500")]
    [InlineData(-2.5, "-2.5", "-2,5")]
    [InlineData(1000, "1.00K", "1,00K")]
    [InlineData(999_994, "999.99K", "999,99K")]
    [InlineData(999_999, "1.00M", "1,00M")]
    [InlineData(1500, "1.50K", "1,50K")]
    [InlineData(2_500_000, "2.50M", "2,50M")]
    [InlineData(1e15, "1.00aa", "1,00aa")]
    [InlineData(1e90, "1.00az", "1,00az")]
    [InlineData(1e93, "1.00ba", "1,00ba")]
    [InlineData(1e300, "1.00dr", "1,00dr")]
    [InlineData(-1e20, "-100,000,000,000,000,000,000", "-100" + Nbsp + "000" + Nbsp + "000" + Nbsp + "000" + Nbsp + "000" + Nbsp + "000" + Nbsp + "000")]
    [InlineData(double.PositiveInfinity, "∞", "∞")]
    [InlineData(double.NegativeInfinity, "-∞", "-∞")]
    [InlineData(double.NaN, "NaN", "не" + Nbsp + "число")]
    public void Formats_follow_the_rules_in_the_current_culture(double value, string enUs, string ruRu)
    {
        var service = Started();
        using (new CultureScope("en-US"))
            Assert.Equal(enUs, service.GetFormat(value));
        using (new CultureScope("ru-RU"))
            Assert.Equal(ruRu, service.GetFormat(value));
    }

    [Fact]
    public void The_suffix_list_is_built_from_the_settings_and_past_its_end_comes_the_exponent()
    {
        // Two names and no letters leave two suffixes, for units and thousands. 1500 still gets
        // its "K", while 2e6 would need a third and falls back to the exponent form.
        _fx.WriteAsset("Zarvo/NumbersSettings", """{ "Debug": true, "Names": ["", "K"], "Alphabet": [] }""");
        using var _ = new CultureScope("en-US");
        var service = Started();

        Assert.Equal(["1.50K", "2.00e6", "1.00e9"], new[] { 1500, 2e6, 1e9 }.Select(service.GetFormat));
        Assert.Contains("Format nums list created, '2' chars", _fx.Lines);
    }

    [Fact]
    public void The_default_list_has_681_suffixes()
    {
        _fx.WriteAsset("Zarvo/NumbersSettings", """{ "Debug": true }""");
        Started();

        // The letter pairs start at 1e15, the sixth step of a thousand, so five names come before
        // them; with 26 × 26 = 676 pairs that makes 681.
        Assert.Contains("Format nums list created, '681' chars", _fx.Lines);
    }

    [Fact]
    public void The_helpers_reach_the_registered_service_and_round_ties_to_even()
    {
        using var _ = new CultureScope("en-US");
        var service = Started();
        new Service(new ZarvoSettings()).RegisterSingle<INumbersService>(service, ServiceType.Project);

        Assert.Equal("2.50M", 2_500_000.ToNumsFormat());
        Assert.Equal("12.3", 12.34.ToNumsFormat());
        // 20 as a percentage is the factor 1.2, and as a part of a number 0.2. 2.125 and 2.25 lie
        // exactly halfway and go to the even digit, 2.12 and 2.2.
        Assert.Equal([1.2, 0.2, 2.12, 2.2, 0.1], new[] { 20.0.GetPercentage(), 20.0.GetPercentageOfNumber(), 2.125.ToRound(2), 2.25.ToRound(1), 0.125.ToRound(1) });
        // Scaling by 1e15 before rounding would leave the range of a double, so a number this
        // large has to come back unchanged.
        Assert.Equal(1e300, 1e300.ToRound(15));
    }

    [Fact]
    public void Without_a_service_the_helpers_give_the_plain_number_after_the_error_line()
    {
        using var _ = new CultureScope("en-US");

        // Without the service there are neither suffixes nor group separators: 1500 comes out as
        // "1500", not "1.50K".
        Assert.Equal("1500", 1500.ToNumsFormat());
        Assert.Contains(_fx.Sink.Messages(LogLevel.Error), e => e.Contains("INumbersService"));
    }
}
