using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Tools;

/// <summary>Seats a figure for its portrait. The eyes tell where the face is and how large, whatever the body plan.</summary>
internal static class Bust
{
    /// <summary>The picture's width, in distances between the middles of the eyes.</summary>
    private const float FrameWidth = 4f;

    /// <summary>Where the eyes lie in the picture, from its middle.</summary>
    private static readonly Vector3 EyePlace = new(0.085f, -0.05f, 0);

    /// <summary>The figure looks a little to the right, as heroes do in battle, with its head cocked.</summary>
    private static readonly Quaternion Turn = Quaternion.Euler(-5, 0, 4) * Quaternion.Euler(0, 161, 0);

    /// <summary>The figure is awake, and has put down what it holds.</summary>
    private static readonly string[] LeftOut = ["lids", "gripR", "gripL"];

    /// <returns>The figure at rest, seen along z, with the picture from -0.5 to 0.5 in x and y.</returns>
    public static Solid Of(Mesh mesh, Skeleton skeleton)
    {
        var bust = new Solid();
        var places = skeleton.Joints.Select(skeleton.RestOf).ToList();
        bust.Vertices.AddRange(mesh.Vertices);
        bust.Change(vertex =>
            vertex with
            {
                Position = places[(int)vertex.Joint].Apply(vertex.Position),
                Normal = places[(int)vertex.Joint].ApplyToDirection(vertex.Normal),
            }
        );
        var corners = mesh.Triangles().ToArray().Select(index => (int)index);
        bust.Indices.AddRange(corners.Where(index => !LeftOut.Contains(JointOf(bust.Vertices[index]))));

        var eyes = bust.Vertices.Where(vertex => JointOf(vertex) == "eyes").Select(vertex => vertex.Position).ToList();
        if (eyes is [])
            throw new FormatException("a portrait needs paint on the joint 'eyes'");
        var middle = eyes.Aggregate((sum, point) => sum + point) / eyes.Count;
        var apart = 2 * eyes.Average(point => Math.Abs(point.X - middle.X));
        var framing = Matrices.Compose(EyePlace, Turn, Vector3.One * (skeleton.PortraitZoom / (apart * FrameWidth)));
        return bust.Transform(Matrix.CreateTranslation(-middle.X, -middle.Y, -middle.Z) * framing);

        string JointOf(Vertex vertex) => skeleton.Joints[(int)vertex.Joint].Name;
    }
}
