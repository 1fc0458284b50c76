/*
 * Turns model markup into meshes and templates: one of each for a rigid model, and for a figure a
 * battle template and a finer "_l" template that share a skeleton and a controller. Read only
 * collects, because WithBase may need a model declared later; Finish then merges each model with
 * its base and passes it to BakeModel. Sculpt makes the meshes through the cache, and Figure
 * builds the node tree around them. The skeleton's joint order runs through all of this and must
 * stay the same in mesh and template. Baked figures are kept for FindFigure.
 */
using System.Text;
using Quilbrook.Battle;
using static Quilbrook.Tools.Tree;

namespace Quilbrook.Tools;

/// <summary>&lt;Model key&gt;: a rigid thing or, with a skeleton, a figure with its controller, its skills' timelines and its finer "_l" twin.</summary>
internal sealed class ModelRecipe : Recipe
{
    // A battle shows a dozen small figures, and the lobby a few large ones: the finer twin for close-ups, and one between the
    // two for the lobby's usual view, where no facet of the finer one shows.
    private const float BattleDetail = 0.62f;
    private const float LobbyDetail = 1.25f;
    private const float LobbyFarDetail = 0.9f;

    private readonly List<XElement> models = [];
    /// <summary>
    /// Filled while Finish runs, and only for models with a skeleton, under the plain key without
    /// "_l". FindFigure throws for a rigid model, and for a figure that is not baked yet.
    /// </summary>
    private readonly Dictionary<string, (Skeleton Skeleton, byte[] Mesh)> figures = [];

    public override string[] Elements => ["Model"];

    public override int FinishOrder => -1;

    public override void Read(XElement declaration, Bakery bakery) => models.Add(declaration);

    public override void Finish(Bakery bakery)
    {
        // WithBase runs inside the Attempt, so that an unknown base is reported at the model that
        // names it.
        foreach (var model in models)
            bakery.Faults.Attempt(model, () => BakeModel(WithBase(model), bakery));
    }

    /// <summary>A baked figure's joints and its finer mesh.</summary>
    public (Skeleton Skeleton, byte[] Mesh) FindFigure(string key) =>
        figures.TryGetValue(key, out var figure) ? figure : throw new FormatException($"unknown figure '{key}'");

    private void BakeModel(XElement model, Bakery bakery)
    {
        var key = model.Required("key");
        if (model.Attribute("skeleton") is not { Value: var plan })
        {
            var look = new { mesh = AddMesh(key, Sculpt(model, [], 1, bakery)), material = model.Optional("material", Shader.Toon.Name) };
            // Only a model with the Scenery material gets cores, each worked out from a shape
            // sculpted alone; for other materials this is null.
            var core = look.material == Shader.Scenery.Name ? SolidCores.Of(model, shape => SculptOne(model, shape, bakery)) : null;
            bakery.DeclareTemplate(key, Element("MeshRenderer", look, ExtrasOf(model), core), model);
            return;
        }

        var skeleton = new Skeleton(bakery.Recipe<SkeletonRecipe>().Find(plan), model.Elements("Joint"));
        var writer = new ControllerWriter(model, skeleton, bakery);
        var controller = writer.Declare();
        // Sculptor gets the names in the skeleton's order, the same order in which Figure lists
        // them for the renderer.
        List<string> joints = [.. skeleton.Joints.Select(joint => joint.Name)];
        var (coarse, fine, far) = (
            Sculpt(model, joints, BattleDetail, bakery),
            Sculpt(model, joints, LobbyDetail, bakery),
            Sculpt(model, joints, LobbyFarDetail, bakery)
        );
        bakery.DeclareTemplate(key, Figure(model, skeleton, controller, AddMesh(key, coarse), far: null), model);
        // For a key "knight" the meshes are knight_mesh at 0.62, knight_l_mesh at 1.25 and
        // knight_l_far_mesh at 0.9. The battle template has no far mesh.
        var lobby = key + "_l";
        bakery.DeclareTemplate(lobby, Figure(model, skeleton, controller, AddMesh(lobby, fine), AddMesh(lobby + "_far", far)), model);
        figures[key] = (skeleton, fine);
        var casts = Encoding.UTF8.GetBytes(SkillCasts.Write(writer.Timelines.Select(SkillStrikes.Of)));
        // Both templates play the same timelines, so the same table is stored under each key and
        // can be found from either.
        foreach (var figure in new[] { key, lobby })
            bakery.Add<TextAsset>(SkillCasts.TableOf(figure), casts, model);

        string AddMesh(string owner, byte[] mesh)
        {
            bakery.Add<Mesh>(owner + "_mesh", mesh, model);
            return owner + "_mesh";
        }
    }

    private static XElement Figure(XElement model, Skeleton skeleton, string controller, string mesh, string? far)
    {
        var size = model.Optional("size", 1f);
        // A vertex holds its joint as an index into the renderer's list, so this order must match
        // the one given to Sculpt. The first joint also casts the shadow, so a skeleton needs at
        // least one.
        var joints = skeleton.Joints.Select(joint => '#' + joint.Name).ToList();
        var shadow = new { radius = size * model.Optional("shadow", skeleton.Shadow), caster = joints[0] };
        // Size scales the "frame" node that holds the joints, and through them the skin. The
        // shadow stands beside the frame, so its radius is multiplied by size above: size 1.5 and
        // shadow 0.4 give 0.6.
        return Element(
            "Animator",
            new { controller },
            Element("Node", new { scale = size }, JointsUnder(null, skeleton)).Named("frame"),
            Element(
                    "MeshRenderer",
                    new
                    {
                        mesh,
                        far,
                        joints = string.Join(' ', joints),
                    }
                )
                .Named("skin"),
            Element("GroundShadow", shadow).Named("shadowQuad"),
            ExtrasOf(model)
        );
    }

    private static byte[] Sculpt(XElement model, List<string> joints, float detail, Bakery bakery)
    {
        var parts = bakery.Recipe<PartRecipe>();
        // The joints and the detail are part of the cache key because they change the mesh while
        // the markup stays the same. Without the detail, a figure's three meshes would share one
        // entry.
        return Bakery.Cached($"{parts.SourceOf(model)} {string.Join(' ', joints)} {detail}", Build);

        byte[] Build() =>
            new Sculptor(parts.Find, joints)
                .Build(model.Elements().Where(Sculptor.IsShape), Palette.Empty.With(model), model.Optional("edge", 1f), detail)
                .ToMesh()
                .ToBytes();
    }

    /// <summary>One of a rigid model's shapes alone, as the model's mesh holds it.</summary>
    private static Solid SculptOne(XElement model, XElement shape, Bakery bakery) =>
        new Sculptor(bakery.Recipe<PartRecipe>().Find, []).Build([shape], Palette.Empty.With(model), model.Optional("edge", 1f));

    /// <summary>
    /// Nests the joints by calling itself with each joint's name as the next parent. The first call
    /// passes null to find the roots, so a joint whose parent is not in the skeleton is left out.
    /// </summary>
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
        model
            .Elements()
            .Where(child => !Sculptor.IsShape(child) && child.Name != "Joint" && child.Name != "Skill" && child.Name != "Gesture");

    /// <summary>A model that is "like" another has its shapes, build and colours, but skills of its own if it names any.</summary>
    private XElement WithBase(XElement model)
    {
        // Ends the recursion, so a chain of "like" has to reach a model without it. That model is
        // returned itself, not a copy.
        if (model.Attribute("like") is not { Value: var key })
            return model;

        // The base is merged with its own base first, then copied, so that the changes below do
        // not reach a model that others may also be "like".
        var merged = new XElement(
            WithBase(
                models.Find(other => other.Required("key") == key && other != model) ?? throw new FormatException($"unknown model '{key}'")
            )
        );
        // Skills are replaced as a set: one Skill here drops all of the base's, and none keeps
        // them all. Shapes, joints and gestures are added to the base's instead.
        if (model.Elements("Skill").Any())
            merged.Elements("Skill").Remove();
        // Joined before the loop, which overwrites the base's colours with the model's own. Base
        // "A" and own "B" give "A, B"; a side without colours leaves an empty piece beside the
        // comma.
        var colors = $"{merged.Optional("colors", "")}, {model.Optional("colors", "")}";
        // The model's own attributes win, its key among them, so the merged model is baked under
        // the right name.
        foreach (var attribute in model.Attributes())
            merged.SetAttributeValue(attribute.Name, attribute.Value);
        merged.SetAttributeValue("colors", colors);
        // Add copies elements that already have a parent, so the model keeps its own for others
        // that are "like" it. They follow the base's elements.
        merged.Add(model.Elements());
        return merged;
    }
}
