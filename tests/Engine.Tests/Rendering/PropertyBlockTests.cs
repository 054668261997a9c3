/*
 * Tests that property blocks are passed by copy between a caller and its renderers. One block is
 * reused throughout: filled, given to one renderer, changed, then given to another, and neither
 * renderer may see the later changes.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class PropertyBlockTests : WorldTest
{
    private static readonly Mesh Cube = new MeshBuilder().Box(System.Numerics.Vector3.One, Color.White).Build("cube");

    [Fact]
    public void A_renderer_keeps_its_own_copy_of_the_block_it_is_given()
    {
        NewWorld();
        var a = new SceneObject("a").Add(new MeshRenderer(Cube, Material.Opaque("paint", Color.White)));
        var b = new SceneObject("b").Add(new MeshRenderer(Cube, Material.Opaque("paint", Color.White)));
        var block = new MaterialPropertyBlock();
        // Nothing is set yet, so the caller's default comes back.
        Assert.Equal(1f, a.GetFloat(ShaderProperties.Health, 1f));

        a.GetPropertyBlock(block);
        block.SetFloat("_Health", 0.25f);
        a.SetPropertyBlock(block);
        // Changes the block after a has taken it; a must stay at 0.25 and know nothing of the
        // dissolve amount.
        block.SetFloat(ShaderProperties.Health, 0.75f);
        block.SetFloat("_Dissolve_Amount", 0.5f);
        b.SetPropertyBlock(block);

        Assert.Equal(0.25f, a.GetFloat(ShaderProperties.Health, 1f));
        Assert.Equal(0f, a.GetFloat(ShaderProperties.DissolveAmount, 0f));
        Assert.Equal(0.75f, b.GetFloat(ShaderProperties.Health, 1f));
        Assert.Equal(0.5f, b.GetFloat(ShaderProperties.DissolveAmount, 0f));
        Assert.Equal(ShaderProperties.DissolveAmount, ShaderProperties.Id("_Dissolve_Amount"));

        // Setting a block replaces the old one whole, so adding a tint means reading the block,
        // changing it and setting it again. Health stays at 0.75 because of the read.
        b.GetPropertyBlock(block);
        block.SetColor(ShaderProperties.Tint, new Color(1, 0, 0));
        b.SetPropertyBlock(block);
        Assert.Equal(new Color(1, 0, 0), b.GetColor(ShaderProperties.Tint, Color.White));
        Assert.Equal(0.75f, b.GetFloat(ShaderProperties.Health, 1f));

        a.SetPropertyBlock(null);
        // Reading from a cleared renderer must also empty the block, which still holds b's three
        // values.
        a.GetPropertyBlock(block);
        Assert.True(block.IsEmpty);
    }
}
