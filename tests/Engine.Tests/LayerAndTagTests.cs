/*
 * Checks the layer table, the bit masks built from it, and the tags of scene objects. Layer names
 * are static and shared, so a test that names a layer must clear it again.
 */
using Engine.Scenes;

namespace Engine.Tests;

public class LayerAndTagTests
{
    [Fact]
    public void There_are_32_layers_and_the_engine_names_the_usual_ones()
    {
        Assert.Equal(32, Layers.Count);
        Assert.Equal("Default", Layers.NameOf(0));
        Assert.Equal(2, Layers.IndexOf("Ignore Raycast"));
        Assert.Equal(5, Layers.IndexOf("UI"));
        // Lookups outside the range answer with an empty name or -1, whereas building a mask or
        // naming a layer throws.
        Assert.Equal(string.Empty, Layers.NameOf(32));
        Assert.Equal(string.Empty, Layers.NameOf(-1));
        Assert.Equal(-1, Layers.IndexOf("No Such Layer"));
        Assert.Equal(-1, Layers.IndexOf(""));
    }

    [Fact]
    public void A_named_layer_is_found_by_name_and_its_bit_is_in_the_mask()
    {
        Layers.Name(31, "Test Layer");
        try
        {
            Assert.Equal(31, Layers.IndexOf("Test Layer"));
            // Layer 31 is the sign bit of an int, so 1 << 31 equals int.MinValue.
            Assert.Equal(int.MinValue, Layers.MaskOf("Test Layer"));
            // An unknown name adds no bit and raises no error.
            Assert.Equal((1 << 5) | int.MinValue, Layers.MaskOf("UI", "Test Layer", "Unknown"));
            Assert.Equal(0b101, Layers.Mask(0, 2));
            Assert.True(Layers.Contains(Layers.Mask(31), 31));
            Assert.False(Layers.Contains(Layers.Mask(30), 31));
            Assert.True(Layers.Contains(Layers.Everything, 17));
        }
        finally
        {
            // Runs even when an assertion fails, so the name cannot leak into other tests.
            Layers.Name(31, null);
        }
        Assert.Equal(-1, Layers.IndexOf("Test Layer"));
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Name(-1, "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneObject("o").Layer = 32);
    }

    [Fact]
    public void An_object_is_untagged_until_tagged_and_any_text_is_a_tag()
    {
        var obj = new SceneObject("o");
        Assert.True(obj.HasTag(Tags.Untagged));

        obj.Tag = "Pedestrian";
        Assert.True(obj.HasTag("Pedestrian"));
        // Tags are compared with regard to case.
        Assert.False(obj.HasTag("pedestrian"));

        obj.Tag = null!;
        Assert.Equal(Tags.Untagged, obj.Tag);
    }
}
