using Matrix = System.Numerics.Matrix4x4;

namespace Quilbrook.Tools;

/// <summary>A joint at rest, in its parent's axes.</summary>
internal sealed record Joint(string Name, string? Parent, Vector3 At, Vector3 Turn, Vector3 Size)
{
    public Joint Mirrored(bool underMirroredParent) =>
        new(
            Sculptor.OtherSide(Name),
            underMirroredParent ? Sculptor.OtherSide(Parent!) : Parent,
            Mirror.Place(At),
            Mirror.Turn(Turn),
            Size
        );

    /// <summary>The joint with whatever an element says about it.</summary>
    public Joint With(XElement element) =>
        this with
        {
            At = element.Optional("pos", At),
            Turn = element.Optional("turn", Turn),
            Size = element.Optional("size", Size),
        };
}

/// <summary>The same thing on the other side of a figure.</summary>
internal static class Mirror
{
    public static Vector3 Place(Vector3 place) => new(-place.X, place.Y, place.Z);

    public static Vector3 Turn(Vector3 degrees) => new(degrees.X, -degrees.Y, -degrees.Z);
}

/// <summary>A body plan: its joints, parents first, and its clips. A joint whose name ends in "R" has a mirrored twin.</summary>
internal sealed class Skeleton
{
    private readonly XElement declaration;

    /// <param name="changes">Elements that move joints of the body plan, to give one figure its own build.</param>
    public Skeleton(XElement declaration, IEnumerable<XElement> changes)
    {
        this.declaration = declaration;
        var own = declaration.Descendants("Joint").Select(Read).ToList();
        foreach (var change in changes)
        {
            var index = own.FindIndex(joint => joint.Name == change.Required("name"));
            own[index] =
                index >= 0
                    ? own[index].With(change)
                    : throw new FormatException($"The skeleton has no joint '{change.Required("name")}' to move.");
        }

        Joints =
        [
            .. own,
            .. own.Where(joint => joint.Name.EndsWith('R')).Select(joint => joint.Mirrored(joint.Parent?.EndsWith('R') == true)),
        ];
        if (Joints.Count > MeshRenderer.MaxJoints)
            throw new FormatException($"A skeleton may have {MeshRenderer.MaxJoints} joints.");
    }

    public IReadOnlyList<Joint> Joints { get; }

    /// <summary>The usual radius of the ground shadow.</summary>
    public float Shadow => declaration.Optional("shadow", 0.6f);

    /// <summary>How much closer than usual a portrait comes, for a head that is small around its eyes.</summary>
    public float PortraitZoom => declaration.Optional("portraitZoom", 1f);

    private IEnumerable<XElement> Clips => declaration.Elements("Clip");

    /// <summary>The first of the named clips that the body plan has.</summary>
    public XElement Clip(params string[] names) =>
        names.Select(name => Clips.FirstOrDefault(clip => clip.Required("name") == name)).FirstOrDefault(clip => clip is not null)
        ?? throw new FormatException($"The skeleton has no clip '{names[0]}'.");

    public XElement Pose(string name) =>
        declaration.Elements("Pose").FirstOrDefault(pose => pose.Required("name") == name)
        ?? throw new FormatException($"Unknown pose '{name}'.");

    public bool Has(string joint) => Joints.Any(each => each.Name == joint);

    /// <summary>From a joint's axes to the figure's, at rest.</summary>
    public Matrix RestOf(Joint joint) =>
        Matrices.Compose(joint.At, Quaternion.Euler(joint.Turn), joint.Size)
        * (Joints.FirstOrDefault(each => each.Name == joint.Parent) is { } parent ? RestOf(parent) : Matrix.Identity);

    private static Joint Read(XElement element) =>
        new Joint(
            element.Required("name"),
            element.Parent!.Name == "Joint" ? element.Parent.Required("name") : null,
            default,
            default,
            Vector3.One
        ).With(element);
}
