using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class MonoExtensionsTests
{
    public enum LayerName
    {
        None = 0,
        Default = 1,
        UI = 2,
    }

    private enum TagName
    {
        None = 0,
        Player = 1,
    }

    private sealed class Box : Collider;

    private sealed class Idle : Behaviour;

    [Fact]
    public void SwitchesReachTheObjectTheComponentAndTheCollider()
    {
        var obj = new SceneObject("thing");
        var box = obj.Add(new Box());
        var idle = obj.Add(new Idle());
        var changes = 0;
        box.EnabledChanged += _ => changes++;

        box.SetActiveComponent(false);
        idle.SetActiveComponent(false);
        idle.SetActiveGameObject(false);

        Assert.False(box.Enabled);
        Assert.Equal(1, changes);
        Assert.False(idle.Enabled);
        Assert.False(obj.ActiveSelf);
        idle.SetActiveGameObject(true);
        Assert.True(obj.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, "80808080")]
    [InlineData(-1f, 2f, float.NaN, 0.25f, "00FF0040")]
    [InlineData(0.002f, 0.998f, 0.1f, 0f, "01FE1A00")]
    public void TextColorWritesRoundedUpperCaseRgba(float r, float g, float b, float a, string hex) =>
        Assert.Equal("<color=#" + hex + ">Hi</color>", "Hi".ToTextColor(new Color(r, g, b, a)));

    [Theory]
    [InlineData(0, LayerName.Default, true)]
    [InlineData(5, LayerName.UI, true)]
    [InlineData(5, LayerName.None, false)]
    [InlineData(2, LayerName.None, true)]
    [InlineData(2, LayerName.Default, false)]
    [InlineData(17, LayerName.None, true)]
    [InlineData(17, LayerName.UI, false)]
    public void LayerMatchesByNameAndUnmatchedLayersAreTheZeroMember(int layer, LayerName member, bool expected)
    {
        var box = new SceneObject("thing") { Layer = layer }.Add(new Box());
        Assert.Equal(expected, box.LayerIsEnum(member));
    }

    [Fact]
    public void TagMatchesByNameAndUnmatchedTagsAreTheZeroMember()
    {
        var player = new SceneObject("player") { Tag = "Player" }.Add(new Box());
        var other = new SceneObject("other") { Tag = "player" }.Add(new Box());
        Assert.True(player.TagIsEnum(TagName.Player));
        Assert.False(player.TagIsEnum(TagName.None));
        Assert.True(other.TagIsEnum(TagName.None));
        Assert.False(other.TagIsEnum(TagName.Player));
    }
}
