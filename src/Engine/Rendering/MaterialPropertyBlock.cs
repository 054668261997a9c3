using System.Numerics;

namespace Engine.Rendering;

/// <summary>Shader values for one renderer that override its shared material: health, dissolve, tint.</summary>
/// <remarks>
/// A renderer keeps its own copy: read it with <see cref="MeshRenderer.GetPropertyBlock"/>, change it, and write it
/// back with <see cref="MeshRenderer.SetPropertyBlock"/>, so that one block object can serve many renderers.
/// A handful of values at most, so a flat list searched in order beats a dictionary and allocates nothing once grown.
/// </remarks>
public sealed class MaterialPropertyBlock
{
    private readonly List<(int Id, Vector4 Value)> _values = new();

    public bool IsEmpty => _values.Count == 0;

    public void SetFloat(string name, float value) => SetFloat(ShaderProperties.Id(name), value);

    public void SetFloat(int id, float value) => Set(id, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetColor(ShaderProperties.Id(name), value);

    public void SetColor(int id, Color value) => Set(id, value.ToVector4());

    /// <summary>The value set for <paramref name="id"/>, or <paramref name="fallback"/> when none is.</summary>
    public float GetFloat(int id, float fallback = 0f) => Find(id) is var i and >= 0 ? _values[i].Value.X : fallback;

    public float GetFloat(string name, float fallback = 0f) => GetFloat(ShaderProperties.Id(name), fallback);

    public Color GetColor(int id, Color fallback) => Find(id) is var i and >= 0 ? Color.FromVector4(_values[i].Value) : fallback;

    public void Clear() => _values.Clear();

    /// <summary>Makes this block hold exactly what <paramref name="source"/> holds.</summary>
    public void CopyFrom(MaterialPropertyBlock source)
    {
        if (source == this)
            return;
        _values.Clear();
        _values.AddRange(source._values);
    }

    private void Set(int id, Vector4 value)
    {
        var i = Find(id);
        if (i >= 0)
            _values[i] = (id, value);
        else
            _values.Add((id, value));
    }

    private int Find(int id)
    {
        for (var i = 0; i < _values.Count; i++)
            if (_values[i].Id == id)
                return i;
        return -1;
    }
}
