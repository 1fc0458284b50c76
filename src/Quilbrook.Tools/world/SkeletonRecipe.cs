/*
 * Turns body plans and clips from markup into baked animation clips. Read hands the bakery each
 * clip of a Skeleton under a key that joins both names, and keeps the declaration for Find to look
 * up later; a Clip declared on its own is baked under the key it states.
 */
namespace Quilbrook.Tools;

/// <summary>&lt;Skeleton name&gt;, a body plan whose clips all its figures share, and &lt;Clip key&gt;, a clip for any nodes.</summary>
internal sealed class SkeletonRecipe : Recipe
{
    private readonly Dictionary<string, XElement> skeletons = [];

    public override string[] Elements => ["Skeleton", "Clip"];

    public static string KeyOf(XElement clip) => $"bundle/shape/clips/{clip.Parent!.Required("name")}_{clip.Required("name")}";

    public override void Read(XElement declaration, Bakery bakery)
    {
        // When a Clip declared alone holds no Joint elements, this skeleton is empty and the
        // reader accepts any node name.
        var reader = new ClipReader(new Skeleton(declaration, []));
        if (declaration.Name == "Clip")
        {
            bakery.Add<AnimationClip>(declaration.Required("key"), reader.Read(declaration).ToBytes(), declaration);
            return;
        }

        skeletons.Add(declaration.Required("name"), declaration);
        foreach (var clip in declaration.Elements("Clip"))
            bakery.Faults.Attempt(clip, () => bakery.Add<AnimationClip>(KeyOf(clip), reader.Read(clip).ToBytes(), clip));
    }

    public XElement Find(string name) => skeletons.GetValueOrDefault(name) ?? throw new FormatException($"unknown skeleton '{name}'");
}
