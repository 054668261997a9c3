using System.Numerics;
using Engine.Animation;
using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class ValueRecordTests
{
    private enum Move
    {
        Run,
    }

    [Fact]
    public void VectorsRoundTripExactly()
    {
        var v2 = new Vector2(-0f, float.Epsilon);
        var v3 = new Vector3(0.1f, -1234.5678f, float.MaxValue);
        var v4 = new Vector4(1f / 3f, 2, 3, float.MinValue);
        var q = Quaternion.CreateFromYawPitchRoll(0.3f, -1.1f, 2f);
        Assert.Equal(v2, v2.ToVector2Data().FromVector2Data());
        Assert.True(float.IsNegative(v2.ToVector2Data().X));
        Assert.Equal(v3, v3.ToVector3Data().FromVector3Data());
        Assert.Equal(v4, v4.ToVector4Data().FromVector4Data());
        Assert.Equal(q, q.ToQuaternionData().FromQuaternionData());
    }

    [Fact]
    public void RecordsAreWrittenAsTheirFields()
    {
        Assert.Equal("""{"X":0,"Y":0,"Z":0}""", new Vector3Data().ToJson());
        Assert.Equal("""{"X":1,"Y":2,"Z":3,"W":4}""", new Quaternion(1, 2, 3, 4).ToQuaternionData().ToJson());
        Assert.Equal(new Vector2(1.5f, 0), """{"X":1.5}""".FromJson<Vector2Data>().FromVector2Data());
    }

    [Fact]
    public void AbsentRecordIsRefused()
    {
        Assert.Throws<ArgumentNullException>(() => ((Vector3Data)null!).FromVector3Data());
        Assert.Throws<ArgumentNullException>(() => ((QuaternionData)null!).FromQuaternionData());
    }

    [Fact]
    public void EnumMemberHashesLikeItsName()
    {
        Assert.Equal(ParameterHash.Of("Run"), Move.Run.ToAnimatorHash());
        Assert.Equal(Move.Run.ToAnimatorHash(), "Run".ToAnimatorHash());
        Assert.NotEqual("Run".ToAnimatorHash(), "run".ToAnimatorHash());
    }
}
