using Zarvo.ValuesWrapper;

namespace Zarvo.Tests.ValuesWrapper;

public class WrapperTests
{
    [Fact]
    public void IntAddWrapperCapsTheSum()
    {
        var wrapper = new IntWrapper(1);
        wrapper.AddWrapper(2, 10);
        Assert.Equal(3, wrapper.Value);
        wrapper.AddWrapper(20, 10);
        Assert.Equal(10, wrapper.Value);
        wrapper.AddWrapper(-15, 10);
        Assert.Equal(-5, wrapper.Value);
    }

    [Theory]
    [InlineData(int.MaxValue - 999, 1000, 5, 5)]
    [InlineData(int.MinValue + 1, -2, 0, 0)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue, int.MaxValue)]
    [InlineData(-3, 2, 100, -1)]
    public void IntOverflowGivesTheCap(int start, int add, int max, int expected)
    {
        var wrapper = new IntWrapper(start);
        wrapper.AddWrapper(add, max);
        Assert.Equal(expected, wrapper.Value);
    }

    [Fact]
    public void LongOverflowGivesTheCap()
    {
        Assert.Equal(7L, new LongWrapper(0).GetReliableValue(long.MaxValue, 1, 7));
        Assert.Equal(long.MinValue, new LongWrapper(0).GetReliableValue(long.MinValue + 1, -1, 7));
    }

    [Fact]
    public void PlainAddAndSubWrapAround()
    {
        var wrapper = new IntWrapper(int.MaxValue);
        wrapper.Add(1);
        Assert.Equal(int.MinValue, wrapper.Value);
        wrapper.Sub(1);
        Assert.Equal(int.MaxValue, wrapper.Value);
        wrapper.Set(4);
        Assert.Equal(4, wrapper.Value);
    }

    [Fact]
    public void FloatingSumThatIsNotFiniteTakesTheCap()
    {
        var wrapper = new FloatWrapper(float.MaxValue);
        wrapper.AddWrapper(float.MaxValue, 3);
        Assert.Equal(3f, wrapper.Value);
        wrapper.AddWrapper(float.NaN, 2);
        Assert.Equal(2f, wrapper.Value);
        Assert.Equal(1.5, new DoubleWrapper(1).GetReliableValue(1, 0.5, 2));
        Assert.Equal(2.0, new DoubleWrapper(1).GetReliableValue(double.MaxValue, double.MaxValue, 2));
    }

    [Theory]
    [InlineData(4, 5, false, 4)]
    [InlineData(5, 5, true, 0)]
    [InlineData(9, 5, true, 4)]
    public void SubWrapperTakesAwayOnlyWhatIsThere(int start, int take, bool taken, int left)
    {
        var wrapper = new IntWrapper(start);
        Assert.Equal(taken, wrapper.SubWrapper(take));
        Assert.Equal(left, wrapper.Value);
    }

    [Fact]
    public void SubWrapperRefusesNaN()
    {
        var wrapper = new DoubleWrapper(double.NaN);
        Assert.False(wrapper.SubWrapper(1));
        Assert.True(double.IsNaN(wrapper.Value));
    }
}
