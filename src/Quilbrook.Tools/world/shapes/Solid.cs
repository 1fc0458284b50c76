using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Tools;

/// <summary>Triangles under construction, clockwise seen from outside.</summary>
internal sealed class Solid
{
    public List<Vertex> Vertices { get; private set; } = [];
    public List<int> Indices { get; private set; } = [];

    public Bounds Bounds =>
        Vertices.Aggregate(new Bounds(Vertices[0].Position, Vector3.Zero), (box, vertex) => box.Including(vertex.Position));

    /// <summary>A skin over rows of points. Seen from outside, the rows follow each other upwards and run to the right.</summary>
    public static Solid Grid(int rows, int columns, Func<int, int, Vector3> pointAt, bool wraps)
    {
        var solid = new Solid();
        for (var i = 0; i < rows * columns; i++)
            solid.AddPoint(pointAt(i / columns, i % columns));
        for (var row = 0; row + 1 < rows; row++)
        for (var column = 0; column < (wraps ? columns : columns - 1); column++)
        {
            var (left, right) = (row * columns + column, row * columns + (column + 1) % columns);
            solid.AddTriangle(left, left + columns, right + columns);
            solid.AddTriangle(left, right + columns, right);
        }
        return solid;
    }

    public void AddPoint(Vector3 position) => Vertices.Add(new(position, Vector3.Up, Color.White));

    /// <summary>Triangles without an area, as at the poles of a ball, are left out.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (FaceOf(a, b, c).LengthSquared > 1e-16f)
            Indices.AddRange(a, b, c);
    }

    public Solid Add(Solid other)
    {
        var offset = Vertices.Count;
        Indices.AddRange(other.Indices.Select(index => index + offset));
        Vertices.AddRange(other.Vertices);
        return this;
    }

    public Solid Copy() => new Solid().Add(this);

    /// <summary>Leaves out the triangles that a test of their corners refuses, and the vertices that no triangle uses then.</summary>
    public Solid KeepTriangles(Func<Vector3, Vector3, Vector3, bool> keeps)
    {
        var kept = Triangles().Where(each => keeps(Vertices[each.A].Position, Vertices[each.B].Position, Vertices[each.C].Position));
        var used = new Dictionary<int, int>();
        var indices = kept.SelectMany(each => new[] { each.A, each.B, each.C })
            .Select(index => used.TryGetValue(index, out var renumbered) ? renumbered : used[index] = used.Count)
            .ToList();
        Vertices = [.. used.OrderBy(pair => pair.Value).Select(pair => Vertices[pair.Key])];
        Indices = indices;
        return this;
    }

    public Solid Change(Func<Vertex, Vertex> change)
    {
        Vertices = Vertices.ConvertAll(vertex => change(vertex));
        return this;
    }

    public Solid Warp(Func<Vector3, Vector3> move) => Change(vertex => vertex with { Position = move(vertex.Position) });

    public Solid Transform(Matrix matrix)
    {
        Matrix.Invert(matrix, out var inverse);
        var forNormals = Matrix.Transpose(inverse);
        if (matrix.GetDeterminant() < 0)
            Indices.Reverse();
        return Change(vertex =>
            vertex with
            {
                Position = matrix.Apply(vertex.Position),
                Normal = forNormals.ApplyToDirection(vertex.Normal).Normalized,
            }
        );
    }

    /// <summary>Works out normals that are shared by all vertices at one place, so that seams and outlines stay closed.</summary>
    public Solid Smooth()
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        foreach (var (a, b, c) in Triangles())
        {
            var face = FaceOf(a, b, c);
            face = face / face.Length;
            foreach (var (corner, next, last) in new[] { (a, b, c), (b, c, a), (c, a, b) })
            {
                var at = Vertices[corner].Position;
                var angle = Vector3.Angle((Vertices[next].Position - at).Normalized, (Vertices[last].Position - at).Normalized);
                sums[PlaceOf(at)] = sums.GetValueOrDefault(PlaceOf(at)) + face * angle;
            }
        }
        return Change(vertex => vertex with { Normal = sums.GetValueOrDefault(PlaceOf(vertex.Position), Vector3.Up).Normalized });

        static (int, int, int) PlaceOf(Vector3 at) =>
            (Maths.RoundToInt(at.X * 5e3f), Maths.RoundToInt(at.Y * 5e3f), Maths.RoundToInt(at.Z * 5e3f));
    }

    /// <summary>Gives every triangle vertices of its own, which shows it as a flat facet.</summary>
    public Solid Facet()
    {
        Vertices = [.. Triangles().SelectMany(each => new[] { each.A, each.B, each.C }.Select(corner => Faceted(corner, each)))];
        Indices = [.. Enumerable.Range(0, Vertices.Count)];
        return this;

        Vertex Faceted(int corner, (int A, int B, int C) of) =>
            Vertices[corner] with
            {
                Normal = (FaceOf(of.A, of.B, of.C) * 1e4f).Normalized,
            };
    }

    /// <summary>The inner side of an open shell, a little within it.</summary>
    public Solid Lining(float thickness)
    {
        var lining = Copy()
            .Change(vertex => vertex with { Position = vertex.Position - vertex.Normal * thickness, Normal = -vertex.Normal, Outline = 0 });
        lining.Indices.Reverse();
        return lining;
    }

    /// <summary>The foremost point of the surface at a place of the x-y plane, with its normal.</summary>
    public Vertex? FrontAt(Vector2 place)
    {
        Vertex? front = null;
        foreach (var (a, b, c) in Triangles())
        {
            var (p, q, r) = (Vertices[a], Vertices[b], Vertices[c]);
            var area = Outline.Turn(p.Position.XY, q.Position.XY, r.Position.XY);
            var (u, v) = (
                Outline.Turn(place, q.Position.XY, r.Position.XY) / area,
                Outline.Turn(p.Position.XY, place, r.Position.XY) / area
            );
            if (!(u >= -1e-4f && v >= -1e-4f && u + v <= 1 + 1e-4f))
                continue;
            var position = p.Position * u + q.Position * v + r.Position * (1 - u - v);
            if (position.Z > (front?.Position.Z ?? float.MinValue))
                front = new(position, (p.Normal * u + q.Normal * v + r.Normal * (1 - u - v)).Normalized, Color.White);
        }
        return front;
    }

    public IEnumerable<(int A, int B, int C)> Triangles() => Indices.Chunk(3).Select(corners => (corners[0], corners[1], corners[2]));

    /// <summary>Triangles without an outline go last, where its pass can leave them out.</summary>
    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.SetVertices(Vertices.ToArray().AsSpan());
        mesh.SetTriangles([.. Indices.Chunk(3).OrderBy(corners => Vertices[corners[0]].Outline == 0).SelectMany(corners => corners)]);
        return mesh;
    }

    private Vector3 FaceOf(int a, int b, int c) =>
        Vector3.Cross(Vertices[b].Position - Vertices[a].Position, Vertices[c].Position - Vertices[a].Position);
}
