using Engine.Scenes;

namespace Engine.Physics;

/// <summary>Which of the 32 layers collide with which; all do until told otherwise. Queries use masks instead.</summary>
public sealed class LayerMatrix
{
    private readonly uint[] _masks = new uint[Layers.Count];

    public LayerMatrix() => Array.Fill(_masks, uint.MaxValue);

    public bool Collide(int a, int b) => (_masks[a] & (1u << b)) != 0;

    /// <summary>Sets both ways at once: a pair of layers either collides or it does not.</summary>
    public void SetCollide(int a, int b, bool collide)
    {
        if ((uint)a >= Layers.Count || (uint)b >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(a), "A layer is 0 to 31");
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
    }

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a mask.</summary>
    public int MaskOf(int layer) => unchecked((int)_masks[layer]);
}
