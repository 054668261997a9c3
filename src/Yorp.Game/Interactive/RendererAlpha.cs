using Engine.Rendering;
using Engine.Tweening;

namespace Yorp.Game.Interactive;

/// <summary>The opacity of one renderer, kept in the alpha of its "_Tint", so that a fade touches no shared material.</summary>
internal sealed class RendererAlpha(MeshRenderer renderer, MaterialPropertyBlock block) : IFadeable
{
    public float Alpha
    {
        get => renderer.GetColor(ShaderProperties.Tint, Color.White).A;
        set
        {
            renderer.GetPropertyBlock(block);
            var tint = block.GetColor(ShaderProperties.Tint, Color.White);
            block.SetColor(ShaderProperties.Tint, tint with { A = value });
            renderer.SetPropertyBlock(block);
        }
    }
}
