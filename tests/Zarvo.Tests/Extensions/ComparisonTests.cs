using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class ComparisonTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void NamedComparisonsMatchTheOperators(int a, int b)
    {
        Assert.Equal([a == b, a > b, a < b, a >= b, a <= b],
            [a.IsEqual(b), a.IsGreaterThan(b), a.IsLessThan(b), a.IsGreaterOrEqual(b), a.IsLessOrEqual(b)]);
        long la = a, lb = b;
        Assert.Equal([a == b, a > b, a < b, a >= b, a <= b],
            [la.IsEqual(lb), la.IsGreaterThan(lb), la.IsLessThan(lb), la.IsGreaterOrEqual(lb), la.IsLessOrEqual(lb)]);
    }

    [Fact]
    public void FloatingComparisonsAreExactAndFalseWithNaN()
    {
        Assert.False((0.1 + 0.2).IsEqual(0.3));
        Assert.True(0.5f.IsEqual(0.5f));
        double[] operands = [double.NaN, 1.0];
        foreach (var other in operands)
        {
            Assert.False(double.NaN.IsEqual(other));
            Assert.False(double.NaN.IsGreaterOrEqual(other));
            Assert.False(other.IsLessOrEqual(double.NaN));
            Assert.False(float.NaN.IsGreaterThan((float)other));
            Assert.False(((float)other).IsLessThan(float.NaN));
        }
    }
}
