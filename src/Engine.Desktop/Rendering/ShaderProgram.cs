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

    public static void SetSampler(int location, int unit) => Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
