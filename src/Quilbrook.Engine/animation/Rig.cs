namespace Quilbrook.Engine;

/// <summary>The joints below a node with their rest pose; it lays clips on them and blends out of the previous pose.</summary>
internal sealed class Rig(Node root)
{
    private readonly Dictionary<string, Joint?> jointsByName = [];
    private readonly List<Joint> joints = [];

    /// <summary>Remembers the present pose as the one that the next blend starts from.</summary>
    public void HoldPose()
    {
        foreach (var joint in joints)
            joint.Held = joint.Shown;
    }

    /// <summary>Poses the joints; those that the clip leaves out go to rest. A weight below 1 keeps some of the held pose.</summary>
    public void Show(AnimationClip? clip, float time, float weight = 1)
    {
        foreach (var joint in joints)
            joint.Wanted = Offset.None;

        foreach (var track in clip?.Tracks ?? [])
        {
            if (Find(track.Joint) is not { } joint)
                continue;
            var key = track.At(time);
            joint.Wanted = new(key.Shift, Quaternion.Euler(key.Turn), key.Scale);
        }

        foreach (var joint in joints)
            joint.Show(weight < 1 ? Offset.Blend(joint.Held, joint.Wanted, weight) : joint.Wanted);
    }

    private Joint? Find(string name)
    {
        if (jointsByName.TryGetValue(name, out var known))
            return known;

        var joint = (name == "." ? root : root.FindDescendant(name)) is { } node ? new Joint(node) : null;
        if (joint is not null)
            joints.Add(joint);
        return jointsByName[name] = joint;
    }

    private readonly record struct Offset(Vector3 Shift, Quaternion Turn, Vector3 Scale)
    {
        public static readonly Offset None = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

        public static Offset Blend(Offset a, Offset b, float t) =>
            new(Vector3.Lerp(a.Shift, b.Shift, t), Quaternion.Slerp(a.Turn, b.Turn, t), Vector3.Lerp(a.Scale, b.Scale, t));
    }

    private sealed class Joint(Node node)
    {
        private readonly Offset rest = new(node.LocalPosition, node.LocalRotation, node.LocalScale);

        public Offset Held = Offset.None;
        public Offset Wanted = Offset.None;
        public Offset Shown = Offset.None;

        public void Show(Offset offset)
        {
            Shown = offset;
            node.LocalPosition = rest.Shift + offset.Shift;
            node.LocalRotation = rest.Turn * offset.Turn;
            node.LocalScale = rest.Scale * offset.Scale;
        }
    }
}
