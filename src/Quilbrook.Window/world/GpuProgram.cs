using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>A linked pair of shaders. All its uniforms are four-vectors or arrays of them.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Raylib_cs.Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public GpuProgram(string vertex, string fragment, params string[] variants)
    {
        var header = "#version 330\n" + string.Concat(variants.Select(variant => $"#define {variant}\n"));
        shader = Raylib.LoadShaderFromMemory(header + vertex, header + fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver refused the shader '{string.Join(' ', variants)}'.");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, float x, float y = 0, float z = 0, float w = 0) => Set<float>(name, [x, y, z, w]);

    public void Set(string name, Vector3 vector, float w = 0) => Set(name, vector.X, vector.Y, vector.Z, w);

    public void Set(string name, Engine.Color color) => Set(name, color.R, color.G, color.B, color.A);

    public void Set<T>(string name, params ReadOnlySpan<T> values)
        where T : unmanaged
    {
        var floats = MemoryMarshal.Cast<T, float>(values);
        fixed (float* first = floats)
            Rlgl.SetUniform(Location(name), first, (int)ShaderUniformDataType.Vec4, floats.Length / 4);
    }

    /// <summary>Has a texture uniform read the texture of a unit.</summary>
    public void SetUnit(string name, int unit) => Rlgl.SetUniform(Location(name), &unit, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Location(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Raylib.GetShaderLocation(shader, name);
}
