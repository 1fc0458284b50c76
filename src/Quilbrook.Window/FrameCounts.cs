namespace Quilbrook.Window;

/// <summary>
/// What one frame drew: the calls of the world and of the GUI, the cameras, the mesh triangles, the effects' corners, the GUI's
/// triangles and the times that they cover the window, the figures inside the GUI and the bytes of its sheets sent to the card,
/// and what the last camera that keeps its still scenery did with it: drew it all, drew it and kept it, copied it back or made
/// it again under the frame's haze, which tells a frame whose view moved from one that copied its picture back.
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
    int GuiUploadedBytes,
    string StillScenery = "none"
);
