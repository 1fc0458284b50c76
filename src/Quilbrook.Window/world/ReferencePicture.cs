using Raylib_cs;
using Color = Raylib_cs.Color;
using Numerics = System.Numerics;

namespace Quilbrook.Window;

/// <summary>The yardstick for drawing times: 300 shaded spheres, drawn straight on the library into the open window.</summary>
public sealed class ReferencePicture : IDisposable
{
    private const int Columns = 25;
    private const int Rows = 12;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 normal;
        void main() { normal = vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 normal;
        out vec4 pixel;
        void main() { pixel = vec4(vec3(0.9, 0.6, 0.3) * (0.6 + 0.4 * dot(normalize(normal), vec3(0.48, 0.6, 0.64))), 1.0); }
        """;

    private readonly SmoothCanvas canvas = new();
    private readonly Raylib_cs.Mesh sphere = Raylib.GenMeshSphere(0.45f, 8, 8);
    private readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault() with
    {
        Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader),
    };

    public void Draw()
    {
        // The library's own settings, whatever the frame before left: without culling, the same spheres take half as long again.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace((int)CullMode.Back);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.BeginDrawing();
        canvas.Begin();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(new(new(0, 0, 18), Numerics.Vector3.Zero, Numerics.Vector3.UnitY, 45, CameraProjection.Perspective));
        for (var i = 0; i < Columns * Rows; i++)
            Raylib.DrawMesh(sphere, material, Raymath.MatrixTranslate(i % Columns - (Columns - 1) / 2f, i / Columns - (Rows - 1) / 2f, 0));
        Raylib.EndMode3D();
        canvas.End();
        Raylib.EndDrawing();
    }

    /// <summary>Gives back the canvas's memory, which the next <see cref="Draw"/> takes again.</summary>
    public void Rest() => canvas.Empty();

    public void Dispose()
    {
        canvas.Dispose();
        Raylib.UnloadMesh(sphere);
        Raylib.UnloadMaterial(material);
    }
}
