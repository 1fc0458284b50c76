using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>&lt;Model key&gt;: a rigid thing or, with a skeleton, a figure with its controller, its skills' timelines and its "_l" twin.</summary>
internal sealed class ModelRecipe : Recipe
{
    private readonly List<XElement> models = [];

    public override string[] Elements => ["Model"];

    public override int FinishOrder => -1;

    public override void Read(XElement declaration, Bakery bakery) => models.Add(declaration);

    public override void Finish(Bakery bakery)
    {
        foreach (var model in models)
            bakery.Faults.Attempt(model, () => BakeModel(WithBase(model), bakery));
    }

    private static void BakeModel(XElement model, Bakery bakery)
    {
        var key = model.Required("key");
        if (model.Attribute("skeleton") is not { Value: var plan })
        {
            var look = new { mesh = BakeMesh(model, [], bakery), material = model.Optional("material", Shader.Toon.Name) };
            bakery.DeclareTemplate(key, Element("MeshRenderer", look, ExtrasOf(model)), model);
            return;
        }

        var declaration = bakery.Recipe<SkeletonRecipe>().Find(plan);
        var skeleton = new Skeleton(declaration, model.Elements("Joint"));
        var controller = new ControllerWriter(model, skeleton, bakery).Declare();
        var joints = skeleton.Joints.Select(joint => joint.Name).ToList();
        var size = model.Optional("size", 1f);
        var figure = Element(
            "Animator",
            new { controller },
            Element("Node", new { name = "frame", scale = size }, JointsUnder(null, skeleton)),
            Element(
                "MeshRenderer",
                new
                {
                    name = "skin",
                    mesh = BakeMesh(model, joints, bakery),
                    joints = string.Join(' ', joints.Select(name => '#' + name)),
                }
            ),
            Element(
                "GroundShadow",
                new
                {
                    name = "shadowQuad",
                    radius = size * model.Optional("shadow", declaration.Optional("shadow", 0.6f)),
                    caster = "#" + joints[0],
                }
            ),
            ExtrasOf(model)
        );
        bakery.DeclareTemplate(key, new(figure), model);
        bakery.DeclareTemplate(key + "_l", new(figure), model);
    }

    private static string BakeMesh(XElement model, List<string> joints, Bakery bakery)
    {
        var (key, parts) = (model.Required("key") + "_mesh", bakery.Recipe<PartRecipe>());
        var shapes = model.Elements().Where(Sculptor.IsShape);
        var bytes = Bakery.Cached(
            parts.SourceOf(model) + string.Join(' ', joints),
            () => new Sculptor(parts.Find, joints).Build(shapes, Palette.Empty.With(model), model.Optional("edge", 1f)).ToMesh().ToBytes()
        );
        bakery.Add<Mesh>(key, bytes, model);
        return key;
    }

    private static IEnumerable<XElement> JointsUnder(string? parent, Skeleton skeleton) =>
        skeleton
            .Joints.Where(joint => joint.Parent == parent)
            .Select(joint =>
                Element(
                    "Node",
                    new
                    {
                        name = joint.Name,
                        position = joint.At,
                        rotation = joint.Turn,
                        scale = joint.Size,
                    },
                    JointsUnder(joint.Name, skeleton)
                )
            );

    /// <summary>Anything else in a model is template markup for its root.</summary>
    private static IEnumerable<XElement> ExtrasOf(XElement model) =>
        model.Elements().Where(child => !Sculptor.IsShape(child) && child.Name != "Joint" && child.Name != "Skill");

    /// <summary>A model that is "like" another has its shapes, build and colours, but skills of its own if it names any.</summary>
    private XElement WithBase(XElement model)
    {
        if (model.Attribute("like") is not { Value: var key })
            return model;

        var merged = new XElement(
            WithBase(
                models.Find(other => other.Required("key") == key && other != model) ?? throw new FormatException($"unknown model '{key}'")
            )
        );
        if (model.Elements("Skill").Any())
            merged.Elements("Skill").Remove();
        var colors = $"{merged.Optional("colors", "")}, {model.Optional("colors", "")}";
        foreach (var attribute in model.Attributes())
            merged.SetAttributeValue(attribute.Name, attribute.Value);
        merged.SetAttributeValue("colors", colors);
        merged.Add(model.Elements());
        return merged;
    }
}
