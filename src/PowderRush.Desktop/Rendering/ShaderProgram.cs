/*
 * Compiles a vertex and fragment source pair through raylib and sets uniforms by name. The setters
 * write to whichever program is in use, so Use must come before Set. Each setter looks up its
 * location through a cache and does nothing when the program lacks that uniform.
 */
using System.Numerics;
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>A compiled GLSL program with uniform setters that skip values the program does not use.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Missing uniforms are stored too, as negative locations, so the driver is asked once per
    /// name.
    /// </summary>
    readonly Dictionary<string, int> _locations = new();

    public ShaderProgram(string vertexSource, string fragmentSource, string name)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // raylib falls back to its default program when compiling fails
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {name} shader did not compile; see the GL log above");
    }

    public Shader Shader { get; }
    public uint Id => Shader.Id;

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out int loc))
        {
            loc = Raylib.GetShaderLocation(Shader, uniform);
            _locations[uniform] = loc;
        }
        return loc;
    }

    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>
    /// The value parameter lives on the stack, so its address can be taken without pinning and is
    /// needed only during the call.
    /// </summary>
    public void Set(string uniform, float value) => Set(uniform, &value, ShaderUniformDataType.Float);
    public void Set(string uniform, Vector2 value) => Set(uniform, &value, ShaderUniformDataType.Vec2);
    public void Set(string uniform, Vector3 value) => Set(uniform, &value, ShaderUniformDataType.Vec3);
    public void Set(string uniform, Vector4 value) => Set(uniform, &value, ShaderUniformDataType.Vec4);
    public void Set(string uniform, int value) => Set(uniform, &value, ShaderUniformDataType.Int);

    /// <summary>A row-vector System.Numerics matrix; raylib wants the column-vector form, its transpose.</summary>
    public void Set(string uniform, Matrix4x4 rowVectorMatrix)
    {
        // Transposing keeps the meaning of the product: v × M in C# becomes M × v in GLSL.
        int loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(rowVectorMatrix));
    }

    void Set(string uniform, void* value, ShaderUniformDataType type)
    {
        int loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniform(loc, value, (int)type, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
