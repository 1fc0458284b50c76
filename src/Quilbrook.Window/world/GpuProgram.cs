using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>
/// A linked pair of shaders. All its uniforms are four-vectors or arrays of them. It is compiled when it is first used, so that
/// the window opens without waiting for the driver to compile what its first scenes do not draw. <see cref="GpuThreads"/> says
/// which thread may compile it and set its uniforms.
/// </summary>
internal sealed unsafe class GpuProgram(string vertex, string fragment, params string[] variants) : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private Raylib_cs.Shader? compiled;

    private Raylib_cs.Shader Shader => compiled ??= Compile();

    public void Use()
    {
        GpuThreads.CheckUsing(this);
        Rlgl.EnableShader(Shader.Id);
    }

    /// <summary>Compiles the program now, on this thread, if it has not been.</summary>
    public void Ready() => _ = Shader;

    public void Set(string name, float x, float y = 0, float z = 0, float w = 0) => Set<float>(name, [x, y, z, w]);

    public void Set(string name, Vector3 vector, float w = 0) => Set(name, vector.X, vector.Y, vector.Z, w);

    public void Set(string name, Engine.Color color) => Set(name, color.R, color.G, color.B, color.A);

    public void Set<T>(string name, params ReadOnlySpan<T> values)
        where T : unmanaged
    {
        var floats = MemoryMarshal.Cast<T, float>(values);
        // Whole numbers bind here rather than to the floats above, and would set nothing.
        if (floats.Length is 0 || floats.Length % 4 != 0)
            throw new ArgumentException($"The uniform '{name}' takes four-vectors, not {values.Length} of {typeof(T).Name}.");
        GpuThreads.CheckUsing(this);
        fixed (float* first = floats)
            Rlgl.SetUniform(Location(name), first, (int)ShaderUniformDataType.Vec4, floats.Length / 4);
    }

    /// <summary>Has a texture uniform read the texture of a unit.</summary>
    public void SetUnit(string name, int unit)
    {
        GpuThreads.CheckUsing(this);
        Rlgl.SetUniform(Location(name), &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose()
    {
        GpuThreads.CheckChanging(this);
        if (compiled is { } shader)
            Raylib.UnloadShader(shader);
    }

    private Raylib_cs.Shader Compile()
    {
        GpuThreads.CheckChanging(this);
        var header = "#version 330\n" + string.Concat(variants.Select(variant => $"#define {variant}\n"));
        var start = Stopwatch.GetTimestamp();
        var shader = Raylib.LoadShaderFromMemory(header + vertex, header + fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver refused the shader '{string.Join(' ', variants)}'.");
        Log.Info($"Compiled the shader '{string.Join(' ', variants)}' in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms.");
        return shader;
    }

    /// <summary>Filled as the names are first set, which on a drawing thread is in its turn alone.</summary>
    private int Location(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Raylib.GetShaderLocation(Shader, name);
}
