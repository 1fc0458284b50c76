using Raylib_cs;
using Color = Quilbrook.Engine.Color;
using Material = Quilbrook.Engine.Material;
using Matrix = System.Numerics.Matrix4x4;
using Mesh = Quilbrook.Engine.Mesh;
using Row = System.Numerics.Vector4;
using Shader = Quilbrook.Engine.Shader;

namespace Quilbrook.Window;

/// <summary>Draws lit meshes: figures with their outlines, scenery and the sky.</summary>
internal sealed unsafe class SurfacePainter : IDisposable
{
    private const float OutlineWidth = 0.017f;
    private const float LeastOutlinePixels = 1.3f;

    /// <summary>
    /// Below this height on screen, in pixels, a figure's far mesh cannot be told from its own. It lies between the lobby's
    /// usual view and its close-ups, so that no figure that stands there switches back and forth.
    /// </summary>
    private const float FarPixels = 240;

    /// <summary>The height of a hero at scale 1.</summary>
    private const float FigureHeight = 1.8f;

    private readonly MeshStore meshes = new();
    private readonly Row[] jointRows = new Row[MeshRenderer.MaxJoints * 3];
    private readonly GpuProgram scenery = Variant();
    private readonly GpuProgram sky = Variant("SKY");
    private readonly GpuProgram figure = Variant("FIGURE");
    private readonly GpuProgram outline = Variant("FIGURE", "OUTLINE");
    private readonly GpuProgram dissolving = Variant("FIGURE", "DISSOLVE");

    /// <summary>The stretches of the buffer's indices that the part being drawn hands the graphics card.</summary>
    private readonly List<(int First, int Count)> stretches = [];

    public int DrawCalls { get; private set; }

    public static bool IsSeeThrough(Renderer renderer, Material material, in Viewpoint view) =>
        material.Shader.Surface == Surface.Translucent || renderer.Opacity * view.Opacity < 1;

    public void NextFrame()
    {
        DrawCalls = 0;
        meshes.NextFrame();
    }

    public void Draw(MeshRenderer renderer, int part, in Viewpoint view)
    {
        var (mesh, material) = (MeshFor(renderer, view), renderer.SharedMaterials[part]);
        var stored = meshes.Use(mesh);
        var program = ProgramFor(renderer, material.Shader);
        stretches.Clear();
        // What no joints move is drawn only where it may be in view.
        if (program == scenery || program == sky && !view.Orthographic)
            stored.RunsOf(mesh, part).Seen(FrustumOf(renderer, view, program == sky), stretches);
        else
            stretches.Add((stored[part].First, stored[part].Count));
        if (stretches is [])
            return;
        var rows = LoadJoints(renderer);
        var job = new Job(renderer, material, rows, renderer.Node.LocalToWorld.GetDeterminant() < 0);

        if (IsSeeThrough(renderer, material, view))
        {
            // The depth goes first, so that the figure fades as one skin and its insides stay hidden.
            Rlgl.ColorMask(false, false, false, false);
            Run(program, job, view);
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.EnableColorBlend();
            Run(program, job, view);
            Rlgl.DisableColorBlend();
            return;
        }

        // Clouds cover each other in the order of their triangles.
        if (program == sky)
            Rlgl.DisableDepthMask();
        Run(program, job, view);
        Rlgl.EnableDepthMask();
        if (program == figure && stored[part].Outlined > 0)
        {
            // A figure is drawn whole, and its outline from the part's first indices.
            stretches[0] = (stored[part].First, stored[part].Outlined);
            Run(outline, job with { InsideOut = !job.InsideOut }, view);
        }
    }

    /// <summary>The renderer's mesh, or its far mesh while the figure is too small on screen for the difference to show.</summary>
    public static Mesh MeshFor(MeshRenderer renderer, in Viewpoint view)
    {
        if (renderer is not { Far: { } far, Joints: [var root, ..] })
            return renderer.Mesh!;
        // The joints hang under a node scaled to the figure's size; the joints' own scales move with the clips.
        var height = FigureHeight * MathF.Abs((root.Parent ?? root).WorldScale.Y);
        var distance = view.Orthographic ? 1 : Vector3.Distance(root.Position, view.Position);
        return height < FarPixels * view.PixelSize * distance ? far : renderer.Mesh!;
    }

    public void Dispose()
    {
        foreach (var owned in new IDisposable[] { meshes, scenery, sky, figure, outline, dissolving })
            owned.Dispose();
    }

    private static GpuProgram Variant(params string[] variants) => new(Glsl.SurfaceVertex, Glsl.SurfaceFragment, variants);

    private GpuProgram ProgramFor(MeshRenderer renderer, Shader shader) =>
        shader == Shader.Sky ? sky
        : shader == Shader.Dissolve ? dissolving
        : shader == Shader.Scenery && renderer.Joints.Length == 0 ? scenery
        : figure;

    private int LoadJoints(MeshRenderer renderer)
    {
        var count = Math.Max(renderer.Joints.Length, 1);
        for (var i = 0; i < count; i++)
        {
            var columns = Matrix.Transpose((renderer.Joints.Length > 0 ? renderer.Joints[i] : renderer.Node).LocalToWorld);
            (jointRows[i * 3], jointRows[i * 3 + 1], jointRows[i * 3 + 2]) = (columns.X, columns.Y, columns.Z);
        }
        return count * 3;
    }

    private void Run(GpuProgram program, in Job job, in Viewpoint view)
    {
        var (material, color) = (job.Material, job.Material.Color);
        var alpha = (material.Shader.Surface == Surface.Translucent ? color.A : 1) * job.Renderer.Opacity * view.Opacity;
        var width = OutlineWidth * MathF.Abs(job.Renderer.Node.WorldScale.Y);

        program.Use();
        SetView(program, view);
        program.Set<Row>("joints", jointRows.AsSpan(0, job.JointRows));
        program.Set("tint", color with { A = alpha });
        program.Set("rim", material.GetColor(Material.RimColor));
        program.Set(
            "look",
            material.Shader.IsGrey ? 1 : 0,
            material.GetFloat(Material.SliceAmount),
            width,
            view.PixelSize * LeastOutlinePixels
        );

        // The haze darkens along with the scenery that it lies on.
        program.Set("fog", (view.Haze?.FogColor ?? Color.White) * color);

        // The engine's triangles face us when they run clockwise, which the library calls their back.
        Rlgl.SetCullFace(job.InsideOut ? (int)CullMode.Back : (int)CullMode.Front);
        foreach (var (first, count) in stretches)
            Rlgl.DrawVertexArrayElements(first, count, null);
        DrawCalls++;
    }

    private static void SetView(GpuProgram program, in Viewpoint view)
    {
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Orthographic ? view.Rotation * Vector3.Back : view.Position, view.Orthographic ? 0 : 1);
        program.Set("toSun", view.ToSun);
        program.Set("sun", view.Sun is { } sun ? sun.Color * sun.Intensity : Light.DefaultColor);
        program.Set("shade", view.Sun?.Shade ?? Light.DefaultShade);
        program.Set("fogRange", view.Haze?.FogStart ?? 0, view.Haze is { } haze ? 1 / (haze.FogEnd - haze.FogStart) : 0);
    }

    /// <summary>The sides of a view in the space of a mesh that no joints move. The sky is drawn around the eye, at the far end.</summary>
    private static Frustum FrustumOf(MeshRenderer renderer, in Viewpoint view, bool isSky) =>
        isSky
            ? new(Matrix.CreateTranslation(view.Position.ToNumerics()) * view.ViewProjection, atInfinity: true)
            : new(renderer.Node.LocalToWorld * view.ViewProjection);

    private readonly record struct Job(MeshRenderer Renderer, Material Material, int JointRows, bool InsideOut);
}

/// <summary>The library's numbers for the side of triangles that is left out.</summary>
internal enum CullMode
{
    Front,
    Back,
}
