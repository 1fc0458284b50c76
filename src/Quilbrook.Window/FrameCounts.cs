namespace Quilbrook.Window;

/// <summary>
/// What one frame drew: the calls of the world and of the GUI, the cameras, the mesh triangles, the effects' corners, the GUI's
/// triangles and the times that they cover the window, the figures inside the GUI and the bytes of its sheets sent to the card.
/// </summary>
public readonly record struct FrameCounts(
    int WorldCalls,
    int GuiCalls,
    int Cameras,
    int Triangles,
    int EffectCorners,
    int GuiTriangles,
    double GuiCover,
    int GuiFigures,
    int GuiUploadedBytes
);
