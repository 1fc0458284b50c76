namespace Quilbrook.App;

/// <summary>The cameras, and where the world appears on the screen.</summary>
public static partial class NUtilCameras
{
    extension(NUtil)
    {
        /// <summary>The camera that shows the scene now: the last running controller's, else the last running camera that is not the GUI's.</summary>
        public static Camera? GetCurrentCamera() =>
            ControlledCamera() ?? Enabled<Camera>.All.ToArray().LastOrDefault(camera => ShowsScene(camera.Node));

        public static Camera? GetMainCamera() => MainControlledCamera() ?? Camera.Main;

        public static Camera? GetUICamera() => Node.Find(NManagerBase.UiCameraName)?.Get<Camera>();

        /// <summary>The running 3D camera that draws a layer; the main camera when it does.</summary>
        public static Camera? CameraOfLayer(int layer)
        {
            if (Camera.Main is { } main && main.Sees(layer))
                return main;
            foreach (var camera in Enabled<Camera>.All)
            {
                if (camera.Sees(layer) && ShowsScene(camera.Node))
                    return camera;
            }
            return null;
        }

        /// <summary>Where a point of the world appears on the GUI, with its distance in front of the camera as Z. Null without a camera.</summary>
        public static Vector3? WorldToGui(Vector3 position, int worldLayer)
        {
            if (NUtil.CameraOfLayer(worldLayer)?.WorldToScreen(position) is not { } pixel)
                return null;
            var point = Screen.ToGui(new Vector2(pixel.X, pixel.Y));
            return new Vector3(point.X, point.Y, pixel.Z);
        }

        public static Vector3 WorldToScreen(Vector3 position) => NUtil.GetCurrentCamera()?.WorldToScreen(position) ?? Vector3.Zero;

        /// <summary>All GUI layers share one space, so <paramref name="guiLayer"/> makes no difference here and below.</summary>
        public static Vector3 WorldToScreen(Vector3 position, int worldLayer, int guiLayer) =>
            NUtil.WorldToGui(position, worldLayer) ?? Vector3.Zero;

        public static Vector3 GetScreenPos(int worldLayer, int guiLayer, Vector3 position) =>
            NUtil.WorldToScreen(position, worldLayer, guiLayer) with
            {
                Z = 0,
            };

        public static Vector3 GetWorldToSceenPos(Node target, int guiLayer = Layers.Gui) =>
            NUtil.GetScreenPos(target.Layer, guiLayer, target.Position);

        public static Vector3 GetWorldToScreen(Vector3 position) => NUtil.WorldToScreen(position);

        public static Vector3 GetScreenToWorld(Vector3 screenPos) => NUtil.GetCurrentCamera()?.ScreenToWorld(screenPos) ?? Vector3.Zero;

        /// <summary>The box's corners in its own space: the bottom four, then the top four.</summary>
        public static Vector3[]? GetPointsInBoxCollider(BoxCollider? box)
        {
            if (box is null)
                return null;
            // The ring at the bottom, then the one at the top, each from the corner at +x and +z anticlockwise seen from above.
            (int X, int Z)[] around = [(1, 1), (-1, 1), (-1, -1), (1, -1)];
            var points = new Vector3[2 * around.Length];
            for (var i = 0; i < points.Length; i++)
            {
                var ((x, z), y) = (around[i % around.Length], i < around.Length ? -1 : 1);
                points[i] = box.Center + new Vector3(x * box.Size.X, y * box.Size.Y, z * box.Size.Z) / 2;
            }
            return points;
        }
    }

    /// <summary>The camera of the last running controller of a scene's camera that shows the scene; null without one.</summary>
    private static partial Camera? ControlledCamera();

    /// <summary>The camera of the main camera's controller; null without one.</summary>
    private static partial Camera? MainControlledCamera();

    private static bool ShowsScene(Node camera) => camera.Get<GuiRoot>() is null;
}
