using System.Runtime.InteropServices;
using Raylib_cs;
using Pixels = (int X, int Y, int Width, int Height);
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
    internal const float OutlineWidth = 0.017f;
    internal const float LeastOutlinePixels = 1.3f;

    /// <summary>
    /// Below this height on screen, in pixels, a figure's far mesh cannot be told from its own. It lies between the lobby's
    /// usual view and its close-ups, so that no figure that stands there switches back and forth.
    /// </summary>
    private const float FarPixels = 240;

    /// <summary>The height of a hero at scale 1.</summary>
    private const float FigureHeight = 1.8f;

    private const uint OffsetFill = 0x8037;

    /// <summary>
    /// The steps of the depth buffer by which a figure lies behind scenery at the same depth, which then covers it whichever of
    /// the two is drawn first: a drawing thread draws the scenery beside the figures, in no set order. Figures among themselves
    /// keep their order, since all lie behind alike.
    /// </summary>
    private const float FigureBehind = 2;

    private readonly delegate* unmanaged<float, float, void> offsetDepth = (delegate* unmanaged<float, float, void>)
        SampledFramebuffer.Function("glPolygonOffset");
    private readonly delegate* unmanaged<uint, void> enable = (delegate* unmanaged<uint, void>)SampledFramebuffer.Function("glEnable");
    private readonly delegate* unmanaged<uint, void> disable = (delegate* unmanaged<uint, void>)SampledFramebuffer.Function("glDisable");

    private readonly MeshStore meshes = new();

    /// <summary>A triangle of no size, for <see cref="Rehearse"/>.</summary>
    private readonly GpuBuffer nothing = new();
    private readonly Row[] jointRows = new Row[MeshRenderer.MaxJoints * 3];
    private readonly GpuProgram scenery = Variant();
    private readonly GpuProgram sky = Variant("SKY");
    private readonly GpuProgram figure = Variant("FIGURE");
    private readonly GpuProgram outline = Variant("FIGURE", "OUTLINE");
    private readonly GpuProgram dissolving = Variant("FIGURE", "DISSOLVE");

    /// <summary>The stretches of the buffer's indices that the part being drawn hands the graphics card.</summary>
    private readonly List<(int First, int Count)> stretches = [];

    /// <summary>The parts handed to a drawing thread, whose stretches and joints lie one after another in the lists beside.</summary>
    private readonly List<Handed> handed = [];
    private readonly List<(int First, int Count)> handedStretches = [];
    private readonly List<Row> handedJoints = [];
    private ViewLook handedView;

    public int DrawCalls { get; private set; }

    /// <summary>A haze's colour that the parts are drawn under in place of the view's, with a sky that follows the haze.</summary>
    public Color? HazeInstead { get; set; }

    /// <summary>What is hidden in the view being drawn, where its scenery and sky are not drawn.</summary>
    public SceneryCover? Cover { get; set; }

    /// <summary>
    /// Where a sky is drawn, within the pixels that the view's parts are drawn in, which the scissor is set back to: the rows
    /// below it are the ground's.
    /// </summary>
    public (Pixels Sky, Pixels Whole)? SkyScissor { get; set; }

    /// <summary>The triangles of the parts drawn in this frame, each counted once however many passes draw it.</summary>
    public int Triangles { get; private set; }

    /// <summary>The times that a mesh's content has been sent to the card.</summary>
    public int MeshesSent => meshes.Sent;

    public static bool IsSeeThrough(Renderer renderer, Material material, in Viewpoint view) =>
        material.Shader.Surface == Surface.Translucent || renderer.Opacity * view.Opacity < 1;

    /// <summary>A sky whose colour is the haze's, as a scene that turns its haze turns its sky with it.</summary>
    public static bool FollowsHaze(Material material, Color haze) =>
        material.Shader.Surface == Surface.Sky && material.Color is var color && (color.R, color.G, color.B) == (haze.R, haze.G, haze.B);

    public void NextFrame()
    {
        (DrawCalls, Triangles) = (0, 0);
        meshes.NextFrame();
    }

    public void Draw(MeshRenderer renderer, int part, in Viewpoint view)
    {
        if (Prepare(renderer, part, view, out var program) is not { } stored)
            return;
        var isFigure = program != scenery && program != sky;
        if (isFigure)
        {
            offsetDepth(0, FigureBehind);
            enable(OffsetFill);
        }
        var scissor = program == sky ? SkyScissor : null;
        if (scissor is { Sky: var (x, y, width, height) })
        {
            if (height <= 0)
                return;
            Rlgl.Scissor(x, y, width, height);
        }
        Draw(renderer, part, view, program, stored);
        if (scissor is { Whole: var (wholeX, wholeY, wholeWidth, wholeHeight) })
            Rlgl.Scissor(wholeX, wholeY, wholeWidth, wholeHeight);
        if (isFigure)
            disable(OffsetFill);
    }

    private void Draw(MeshRenderer renderer, int part, in Viewpoint view, GpuProgram program, MeshStore.Entry stored)
    {
        var material = renderer.SharedMaterials[part];
        var rows = LoadJoints(renderer);
        var look = PartLook.Of(renderer, material, view, HazeInstead);
        var viewLook = ViewLook.Of(view);
        var joints = jointRows.AsSpan(0, rows);

        if (IsSeeThrough(renderer, material, view))
        {
            // The depth goes first, so that the figure fades as one skin and its insides stay hidden.
            Rlgl.ColorMask(false, false, false, false);
            Run(program, viewLook, look, joints, CollectionsMarshal.AsSpan(stretches));
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.EnableColorBlend();
            Run(program, viewLook, look, joints, CollectionsMarshal.AsSpan(stretches));
            Rlgl.DisableColorBlend();
            DrawCalls += 2;
            return;
        }

        RunOpaque(program, viewLook, look, joints, CollectionsMarshal.AsSpan(stretches));
        DrawCalls++;
        if (program == figure && stored[part].Outlined > 0)
        {
            // A figure is drawn whole, and its outline from the part's first indices.
            ReadOnlySpan<(int, int)> whole = [(stored[part].First, stored[part].Outlined)];
            Run(outline, viewLook, look with { InsideOut = !look.InsideOut }, joints, whole);
            DrawCalls++;
        }
    }

    /// <summary>
    /// Draws a triangle of no size with each program in each way that the game draws with it, on the target and in the state
    /// that the view's parts were drawn in, which shows nothing: a software driver builds its code for a program and a way of
    /// drawing when the two are first drawn together, and a figure's first fade or dissolve mid-fight took a frame several times
    /// as long as the rest. Scenery is seen through, and a figure dissolves as it fades, too seldom to be worth the time.
    /// </summary>
    public void Rehearse(in Viewpoint view)
    {
        if (nothing.Version == 0)
        {
            nothing.SetVertices<Vertex>(new Vertex[3], MeshStore.Layout);
            nothing.SetIndices([0, 1, 2]);
        }
        nothing.Use();
        var viewLook = ViewLook.Of(view);
        var look = new PartLook(Color.White, Color.Clear, default, Color.White, InsideOut: false);
        ReadOnlySpan<Row> joints = [Row.UnitX, Row.UnitY, Row.UnitZ];
        ReadOnlySpan<(int, int)> triangle = [(0, 3)];
        RunOpaque(scenery, viewLook, look, joints, triangle);
        RunOpaque(sky, viewLook, look, joints, triangle);
        offsetDepth(0, FigureBehind);
        enable(OffsetFill);
        RunOpaque(figure, viewLook, look, joints, triangle);
        Run(outline, viewLook, look with { InsideOut = true }, joints, triangle);
        RunOpaque(dissolving, viewLook, look, joints, triangle);
        Rlgl.ColorMask(false, false, false, false);
        Run(figure, viewLook, look, joints, triangle);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
        Run(figure, viewLook, look, joints, triangle);
        Rlgl.DisableColorBlend();
        disable(OffsetFill);
    }

    /// <summary>Whether a drawing thread may draw a part: one that is still and opaque, whose order among the rest does not matter.</summary>
    public bool IsHandable(MeshRenderer renderer, int part, in Viewpoint view)
    {
        var material = renderer.SharedMaterials[part];
        var program = ProgramFor(renderer, material.Shader);
        return (program == scenery || program == sky) && !IsSeeThrough(renderer, material, view);
    }

    /// <summary>
    /// Readies a part that <see cref="IsHandable"/> allows for <see cref="DrawHanded"/>: here, on the window's thread, the
    /// mesh goes to the card and everything is read from the engine that the drawing thread needs.
    /// </summary>
    public void Hand(MeshRenderer renderer, int part, in Viewpoint view)
    {
        if (Prepare(renderer, part, view, out var program) is not { } stored)
            return;
        var scissor = program == sky ? SkyScissor : null;
        if (scissor?.Sky.Height <= 0)
            return;
        program.Ready();
        var rows = LoadJoints(renderer);
        var look = PartLook.Of(renderer, renderer.SharedMaterials[part], view, hazeInstead: null);
        GpuThreads.Hand(program);
        GpuThreads.Hand(stored.Buffer);
        GpuThreads.Hand(handed);
        handed.Add(new(program, stored.Buffer, look, (handedStretches.Count, stretches.Count), (handedJoints.Count, rows), scissor));
        handedStretches.AddRange(stretches);
        handedJoints.AddRange(jointRows.AsSpan(0, rows));
        handedView = ViewLook.Of(view);
    }

    /// <summary>On the drawing thread: draws the parts handed to it since the last time. The window's thread waits meanwhile to hand more.</summary>
    public void DrawHanded(DrawingThread thread)
    {
        GpuThreads.CheckUsing(handed);
        var stretchesHanded = CollectionsMarshal.AsSpan(handedStretches);
        var jointsHanded = CollectionsMarshal.AsSpan(handedJoints);
        foreach (var (program, buffer, look, (first, count), (row, rows), scissor) in handed)
        {
            thread.Use(buffer);
            if (scissor is { Sky: var (x, y, width, height) })
                Rlgl.Scissor(x, y, width, height);
            RunOpaque(program, handedView, look, jointsHanded.Slice(row, rows), stretchesHanded.Slice(first, count));
            if (scissor is { Whole: var (wholeX, wholeY, wholeWidth, wholeHeight) })
                Rlgl.Scissor(wholeX, wholeY, wholeWidth, wholeHeight);
        }
    }

    /// <summary>Back on the window's thread, once the drawing thread is done: counts its calls and forgets the parts.</summary>
    public void EndHanded()
    {
        GpuThreads.CheckChanging(handed);
        DrawCalls += handed.Count;
        handed.Clear();
        handedStretches.Clear();
        handedJoints.Clear();
    }

    /// <summary>
    /// Puts still scenery on the card before it is first drawn, and cuts the parts drawn only where they may be in view into
    /// their runs, which a frame would do as it first draws them. A mesh that has let go of its content is left to that frame,
    /// which reads it again.
    /// </summary>
    public void Ready(MeshRenderer renderer)
    {
        if (renderer is not { Mesh: { IsHeld: true } mesh, Joints: [] })
            return;
        var parts = Math.Min(mesh.PartCount, renderer.SharedMaterials.Length);
        MeshStore.Entry? stored = null;
        for (var part = 0; part < parts; part++)
        {
            var shader = renderer.SharedMaterials[part].Shader;
            if (shader.IsEffect)
                continue;
            stored ??= meshes.Ready(mesh);
            if (ProgramFor(renderer, shader) is var program && (program == scenery || program == sky))
                stored.RunsOf(mesh, part);
        }
    }

    /// <summary>The boxes of the joints' vertices of the mesh that a renderer draws in a view.</summary>
    public JointReach[] JointsOf(MeshRenderer renderer, in Viewpoint view) => meshes.Use(MeshFor(renderer, view)).Joints;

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
        foreach (var owned in new IDisposable[] { meshes, nothing, scenery, sky, figure, outline, dissolving })
            owned.Dispose();
    }

    /// <summary>Puts the mesh of a part on the card and finds the stretches of it to draw; null when none is in view.</summary>
    private MeshStore.Entry? Prepare(MeshRenderer renderer, int part, in Viewpoint view, out GpuProgram program)
    {
        var mesh = MeshFor(renderer, view);
        program = ProgramFor(renderer, renderer.SharedMaterials[part].Shader);
        var stored = meshes.Use(mesh, isScenery: program == scenery || program == sky);
        stretches.Clear();
        // What no joints move is drawn only where it may be in view.
        if (program == scenery || program == sky && !view.Orthographic)
        {
            var isSky = program == sky;
            var toWorld = isSky ? Matrix.CreateTranslation(view.Position.ToNumerics()) : renderer.Node.LocalToWorld;
            stored.RunsOf(mesh, part).Seen(FrustumOf(renderer, view, isSky), stretches, Cover, renderer, toWorld, isSky);
        }
        else
            stretches.Add((stored[part].First, stored[part].Count));
        foreach (var (_, count) in stretches)
            Triangles += count / 3;
        return stretches is [] ? null : stored;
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

    private void RunOpaque(
        GpuProgram program,
        in ViewLook view,
        in PartLook look,
        ReadOnlySpan<Row> joints,
        ReadOnlySpan<(int First, int Count)> runs
    )
    {
        // Clouds cover each other in the order of their triangles.
        if (program == sky)
            Rlgl.DisableDepthMask();
        Run(program, view, look, joints, runs);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Only calls the driver, so that a drawing thread may call it too.</summary>
    private static void Run(
        GpuProgram program,
        in ViewLook view,
        in PartLook look,
        ReadOnlySpan<Row> joints,
        ReadOnlySpan<(int First, int Count)> runs
    )
    {
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye.At, view.Eye.W);
        program.Set("toSun", view.ToSun, 0);
        program.Set("sun", view.Sun);
        program.Set("shade", view.Shade);
        program.Set("fogRange", view.FogRange.X, view.FogRange.Y);
        program.Set("joints", joints);
        program.Set("tint", look.Tint);
        program.Set("rim", look.Rim);
        program.Set("look", look.Look);
        program.Set("fog", look.Fog);

        // The engine's triangles face us when they run clockwise, which the library calls their back.
        Rlgl.SetCullFace(look.InsideOut ? (int)CullMode.Back : (int)CullMode.Front);
        foreach (var (first, count) in runs)
            Rlgl.DrawVertexArrayElements(first, count, null);
    }

    /// <summary>The sides of a view in the space of a mesh that no joints move. The sky is drawn around the eye, at the far end.</summary>
    private static Frustum FrustumOf(MeshRenderer renderer, in Viewpoint view, bool isSky) =>
        isSky
            ? new(Matrix.CreateTranslation(view.Position.ToNumerics()) * view.ViewProjection, atInfinity: true)
            : new(renderer.Node.LocalToWorld * view.ViewProjection);

    private readonly record struct Handed(
        GpuProgram Program,
        GpuBuffer Buffer,
        PartLook Look,
        (int First, int Count) Stretches,
        (int First, int Count) Joints,
        (Pixels Sky, Pixels Whole)? Scissor
    );

    /// <summary>The uniforms that a view sets.</summary>
    private readonly record struct ViewLook(
        Matrix ViewProjection,
        (Vector3 At, float W) Eye,
        Vector3 ToSun,
        Color Sun,
        Color Shade,
        Vector2 FogRange
    )
    {
        public static ViewLook Of(in Viewpoint view) =>
            new(
                view.ViewProjection,
                view.Orthographic ? (view.Rotation * Vector3.Back, 0) : (view.Position, 1),
                view.ToSun,
                view.Sun is { } sun ? sun.Color * sun.Intensity : Light.DefaultColor,
                view.Sun?.Shade ?? Light.DefaultShade,
                new(view.Haze?.FogStart ?? 0, view.Haze is { } haze ? 1 / (haze.FogEnd - haze.FogStart) : 0)
            );
    }

    /// <summary>The uniforms that a part of a renderer sets, and whether it is mirrored.</summary>
    private readonly record struct PartLook(Color Tint, Color Rim, Row Look, Color Fog, bool InsideOut)
    {
        public static PartLook Of(MeshRenderer renderer, Material material, in Viewpoint view, Color? hazeInstead)
        {
            var color = material.Color;
            var alpha = (material.Shader.Surface == Surface.Translucent ? color.A : 1) * renderer.Opacity * view.Opacity;
            var width = OutlineWidth * MathF.Abs(renderer.Node.WorldScale.Y);
            var haze = view.Haze?.FogColor ?? Color.White;
            var tint = color with { A = alpha };
            if (hazeInstead is { } instead)
            {
                if (FollowsHaze(material, haze))
                    tint = tint with { R = instead.R, G = instead.G, B = instead.B };
                haze = haze with { R = instead.R, G = instead.G, B = instead.B };
            }
            return new(
                tint,
                material.GetColor(Material.RimColor),
                new(material.Shader.IsGrey ? 1 : 0, material.GetFloat(Material.SliceAmount), width, view.PixelSize * LeastOutlinePixels),
                // The haze darkens along with the scenery that it lies on.
                haze * color,
                renderer.Node.LocalToWorld.GetDeterminant() < 0
            );
        }
    }
}

/// <summary>The library's numbers for the side of triangles that is left out.</summary>
internal enum CullMode
{
    Front,
    Back,
}
