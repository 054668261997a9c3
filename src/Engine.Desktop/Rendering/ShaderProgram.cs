using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>A compiled GL program and the uniform setters the renderer uses, which allocate nothing.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader _shader;

    public ShaderProgram(string vertex, string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("A renderer shader did not compile; the GL log above says why");
    }

    public uint Id => _shader.Id;

    /// <summary>The location of a uniform; look it up once, at start.</summary>
    public int Find(string name) => Raylib.GetShaderLocation(_shader, name);

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    public static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void Set(int location, in Matrix4x4 value) => Rlgl.SetUniformMatrix(location, value);

    /// <summary>Sets a placement array to one row-vector affine matrix: part 0, which every plain mesh is.</summary>
    public static void SetPlacement(int location, in Matrix4x4 m)
    {
        var columns = stackalloc Vector4[3];
        Columns(m, columns);
        Rlgl.SetUniform(location, columns, (int)ShaderUniformDataType.Vec4, 3);
    }

    /// <summary>Sets a placement array to a merged figure's part matrices, in the order of the part numbers.</summary>
    public static void SetPlacements(int location, ReadOnlySpan<Matrix4x4> parts)
    {
        var columns = stackalloc Vector4[3 * Engine.Rendering.Mesh.MaxParts];
        var count = Math.Min(parts.Length, Engine.Rendering.Mesh.MaxParts);
        for (var i = 0; i < count; i++)
            Columns(parts[i], columns + 3 * i);
        Rlgl.SetUniform(location, columns, (int)ShaderUniformDataType.Vec4, 3 * count);
    }

    /// <summary>The first three columns of a row-vector matrix: the world x, y and z of a point dotted with each.</summary>
    private static void Columns(in Matrix4x4 m, Vector4* to)
    {
        to[0] = new Vector4(m.M11, m.M21, m.M31, m.M41);
        to[1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
        to[2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
    }

    public static void SetSampler(int location, int unit) => Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
