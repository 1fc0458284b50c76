namespace Quilbrook.Window;

/// <summary>Where in the world, and then on the window, the lit parts of figures may draw.</summary>
internal static class FigureReach
{
    /// <summary>A box that holds nothing, which any place grows.</summary>
    public static readonly (Vector3 Least, Vector3 Most) Nothing = (
        new(float.MaxValue, float.MaxValue, float.MaxValue),
        new(float.MinValue, float.MinValue, float.MinValue)
    );

    /// <summary>
    /// Grows a box in the world by every place that the lit parts of a renderer may draw in a flat view: each joint's box of
    /// vertices where the joint's matrix takes it, as the programs move them, grown by the widest outline that it may be drawn
    /// with, which pushes a vertex along its normal. Returns false where the vertices name a joint that the renderer lacks.
    /// </summary>
    public static bool Add(MeshRenderer renderer, ReadOnlySpan<JointReach> joints, in Viewpoint view, ref (Vector3 Least, Vector3 Most) box)
    {
        if (!view.Orthographic || renderer.Joints.Length > 0 && joints.Length > renderer.Joints.Length)
            return false;
        // A sky is drawn around the eye, wherever its vertices lie.
        foreach (var material in renderer.SharedMaterials)
            if (material.Shader == Shader.Sky)
                return false;
        // A flat view's eye lies one unit away in every place, so the outline's width is the same everywhere.
        var width = MathF.Max(
            SurfacePainter.OutlineWidth * MathF.Abs(renderer.Node.WorldScale.Y),
            view.PixelSize * SurfacePainter.LeastOutlinePixels
        );
        for (var i = 0; i < joints.Length; i++)
        {
            var (low, high, outline) = joints[i];
            if (joints[i].IsEmpty)
                continue;
            // Scenery's program takes the node's matrix for every vertex, whatever joint it names.
            var toWorld = (renderer.Joints.Length > 0 ? renderer.Joints[i] : renderer.Node).LocalToWorld;
            var grown = Vector3.One * (outline * width);
            for (var corner = 0; corner < 8; corner++)
            {
                var at = toWorld.Apply(Corner(low, high, corner));
                box = (Vector3.Min(box.Least, at - grown), Vector3.Max(box.Most, at + grown));
            }
        }
        return true;
    }

    /// <summary>Adds to an area the pixels that a box in the world covers in a view of the whole window.</summary>
    public static void Project((Vector3 Least, Vector3 Most) box, in Viewpoint view, ref PixelArea area)
    {
        if (box.Least.X > box.Most.X)
            return;
        for (var corner = 0; corner < 8; corner++)
        {
            var at = Corner(box.Least, box.Most, corner);
            var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(at.X, at.Y, at.Z, 1), view.ViewProjection);
            if (!(clip.W > 0) || !float.IsFinite(clip.X / clip.W) || !float.IsFinite(clip.Y / clip.W))
            {
                area.AddWhole();
                return;
            }
            area.Add(new((clip.X / clip.W + 1) * Screen.Width / 2, (clip.Y / clip.W + 1) * Screen.Height / 2));
        }
    }

    private static Vector3 Corner(Vector3 low, Vector3 high, int corner) =>
        new((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
}
