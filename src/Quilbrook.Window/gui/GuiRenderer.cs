using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Sends the engine's draw list to the graphics card: one buffer for the frame, one call for each batch.</summary>
internal sealed unsafe class GuiRenderer : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    /// <summary>The default program's, without the sheet: what a flat batch draws, its corners' colours, comes out the same.</summary>
    private const string FlatVertex = """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform vec4 mvp[4];
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mat4(mvp[0], mvp[1], mvp[2], mvp[3]) * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatFragment = """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// The default program's, without its colour uniform, which is white for every sheet: a software driver multiplies each
    /// pixel's four channels by it for nothing.
    /// </summary>
    private const string SheetVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform vec4 mvp[4];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mat4(mvp[0], mvp[1], mvp[2], mvp[3]) * vec4(vertexPosition, 1.0);
        }
        """;

    private const string SheetFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private readonly Dictionary<Sheet, uint> textures = [];
    private readonly GpuProgram flat = new(FlatVertex, FlatFragment);
    private readonly GpuProgram sheeted = new(SheetVertex, SheetFragment);

    /// <summary>The flat program has drawn on the window, where the driver builds its code for the two when they first meet.</summary>
    private bool isFlatRehearsed;

    /// <summary>
    /// Made again with each buffer: Mesa takes a vertex array whose attributes were set more than four times for one that
    /// changes in every frame, and from then on fetches its three interleaved attributes as three buffers in every draw.
    /// </summary>
    private uint array = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;

    /// <summary>The bytes of sheets sent to the card in the last upload.</summary>
    public int UploadedBytes { get; private set; }

    public void Upload(DrawList list)
    {
        UploadedBytes = 0;
        if (!isFlatRehearsed)
        {
            // In the game's first frame, so that the first fade or dimmer of a scene that the player sees does not build it.
            RehearseFlat();
            isFlatRehearsed = true;
        }
        // Before the retired ones, so that a sheet that was both is freed again.
        foreach (var sheet in list.PreparedSheets)
            if (sheet.Uploads.Count > 0)
                Upload(sheet);
        list.PreparedSheets.Clear();
        foreach (var sheet in list.RetiredSheets)
        {
            if (!textures.Remove(sheet, out var texture))
                continue;
            if (sheet.GrownInto is { } grown)
                CopyInto(grown, texture, sheet);
            Rlgl.UnloadTexture(texture);
        }
        list.RetiredSheets.Clear();

        foreach (var batch in list.Batches)
            if (batch.Sheet is { Uploads.Count: > 0 } sheet)
                Upload(sheet);

        var size = list.Vertices.Length * sizeof(GuiVertex);
        if (size > capacity)
            Reserve(size * 2);
        fixed (GuiVertex* vertices = list.Vertices)
            if (size > 0)
                Rlgl.UpdateVertexBuffer(buffer, vertices, size, 0);
    }

    public void Draw(in DrawBatch batch)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        var toScreen = Raymath.MatrixOrtho(0, Screen.Width, Screen.Height, 0, -1, 1);
        if (batch.IsFlat)
            Use(flat, toScreen);
        else
        {
            Use(sheeted, toScreen);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textures[batch.Sheet!]);
        }
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(batch.Start, batch.Count);
        Rlgl.DisableVertexArray();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the list's first triangle on a sheet, as it is and flat, for <see cref="SmoothCanvas.Rehearse"/>.</summary>
    public void Rehearse(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch is { Sheet: not null, Count: >= 3 })
            {
                Draw(batch with { Count = 3, IsFlat = false });
                Draw(batch with { Count = 3, IsFlat = true });
                return;
            }
        }
    }

    public void Dispose()
    {
        flat.Dispose();
        sheeted.Dispose();
        foreach (var texture in textures.Values)
            Rlgl.UnloadTexture(texture);
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(array);
    }

    private static void Use(GpuProgram program, System.Numerics.Matrix4x4 toScreen)
    {
        program.Use();
        // The program's columns, as the default program's matrix has them.
        program.Set<System.Numerics.Matrix4x4>("mvp", [System.Numerics.Matrix4x4.Transpose(toScreen)]);
    }

    /// <summary>Draws a triangle of no colour with the flat program, which leaves the pixels as they are.</summary>
    private void RehearseFlat()
    {
        if (capacity < 3 * sizeof(GuiVertex))
            Reserve(3 * sizeof(GuiVertex));
        GuiVertex[] none = [new(0, 0, 0, 0, 0, 0, 0, 0), new(0, 1, 0, 0, 0, 0, 0, 0), new(1, 0, 0, 0, 0, 0, 0, 0)];
        fixed (GuiVertex* vertices = none)
            Rlgl.UpdateVertexBuffer(buffer, vertices, 3 * sizeof(GuiVertex), 0);
        Draw(new DrawBatch(null, 0, 3, 0, IsFlat: true));
    }

    private void Upload(Sheet sheet)
    {
        var id = TextureOf(sheet);

        foreach (var (x, y, width, height, bytes) in sheet.Uploads)
        {
            UploadedBytes += width * height * 4;
            Rlgl.UpdateTexture(id, x, y, width, height, Format, (void*)bytes.Address);
        }
        sheet.ClearUploads();
    }

    private uint TextureOf(Sheet sheet)
    {
        if (textures.TryGetValue(sheet, out var id))
            return id;
        textures[sheet] = id = Rlgl.LoadTexture(null, sheet.Width, sheet.Height, Format, 1);
        var texture = new Texture2D { Id = id, Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    /// <summary>Gives a grown sheet's texture the pixels of the one that it grew from, at the same places.</summary>
    private void CopyInto(Sheet grown, uint from, Sheet sheet)
    {
        var (source, target, drawnOn) = (Rlgl.LoadFramebuffer(), Rlgl.LoadFramebuffer(), Rlgl.GetActiveFramebuffer());
        Rlgl.FramebufferAttach(source, from, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target, TextureOf(grown), FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        SampledFramebuffer.Copy(source, target, (0, 0, sheet.Width, sheet.Height), SampledFramebuffer.ColorBits);
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadFramebuffer(target);
        if (drawnOn == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(drawnOn);
    }

    private void Reserve(int size)
    {
        Rlgl.UnloadVertexArray(array);
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        (buffer, capacity) = (Rlgl.LoadVertexBuffer(null, size, true), size);
        Describe(ShaderLocationIndex.VertexPosition, 2, Float, 0);
        Describe(ShaderLocationIndex.VertexTexcoord01, 2, Float, 8);
        Describe(ShaderLocationIndex.VertexColor, 4, UnsignedByte, 16);
        Rlgl.DisableVertexArray();
    }

    private static void Describe(ShaderLocationIndex attribute, int count, int type, int offset)
    {
        var location = (uint)Rlgl.GetShaderLocsDefault()[(int)attribute];
        Rlgl.SetVertexAttribute(location, count, type, type == UnsignedByte, sizeof(GuiVertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
