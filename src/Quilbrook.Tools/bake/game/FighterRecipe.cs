using Quilbrook.Heroes;

namespace Quilbrook.Tools;

/// <summary>
/// &lt;Fighter&gt;: a hero or monster. It gives a row for each grade, the skill rows, the texts, and the model and portrait, whose
/// shapes come from the &lt;Look&gt; of the same name. So a skill's row and its timeline are written once and cannot disagree.
/// A &lt;Costume fighter name&gt; is another model and portrait of a fighter: its look with other colours and more parts.
/// </summary>
internal sealed class FighterRecipe : Recipe
{
    private const float UsualHeight = 1.8f;

    /// <summary>How much stronger each grade is, from 1 to 6.</summary>
    private static readonly float[] GradeStrength = [0.6f, 0.7f, 0.85f, 1f, 1.25f, 1.6f];

    private readonly Dictionary<string, XElement> fighters = [];
    private readonly Dictionary<string, XElement> looks = [];
    private readonly List<XElement> costumes = [];
    private readonly Carriers carriers = new();

    public override string[] Elements => ["Fighter", "Look", "Costume"];

    /// <summary>Before the models are baked.</summary>
    public override int FinishOrder => -10;

    public XElement Find(string name) => fighters.GetValueOrDefault(name) ?? throw new FormatException($"unknown fighter '{name}'");

    public override void Read(XElement declaration, Bakery bakery)
    {
        if (declaration.Name == "Costume")
            costumes.Add(declaration);
        else
            (declaration.Name == "Look" ? looks : fighters).Add(declaration.Required("name"), declaration);
    }

    public override void Finish(Bakery bakery)
    {
        foreach (var fighter in fighters.Values)
            bakery.Faults.Attempt(fighter, () => Write(fighter, bakery));
    }

    private void Write(XElement fighter, Bakery bakery)
    {
        var name = fighter.Required("name");
        var look = looks.GetValueOrDefault(name) ?? throw new FormatException($"'{name}' has no <Look>");
        var model = $"bundle/shape/units/{name}";
        var skills = new FighterSkills(fighter, carriers, bakery);
        WriteGrades(fighter, model, skills, new RowWriter(bakery, fighter));

        var element = fighter.Required("element").ToLowerInvariant();
        bakery.Declare(
            RowWriter.Element(
                "Model",
                new { key = model, element },
                look.Attributes().Where(attribute => attribute.Name != "name"),
                look.Elements(),
                VoiceOf(fighter),
                skills.Shows
            )
        );
        bakery.Declare(RowWriter.Element("Portrait", new { name = PortraitOf(fighter), model }, look.Attribute(Markup.Place)));
        foreach (var costume in costumes.Where(costume => costume.Required("fighter") == name))
            bakery.Faults.Attempt(costume, () => WriteCostume(costume, fighter, look, element, skills, bakery));
    }

    /// <summary>The costume's model moves and fights as the fighter's does; only its colours and parts differ.</summary>
    private static void WriteCostume(XElement costume, XElement fighter, XElement look, string element, FighterSkills skills, Bakery bakery)
    {
        var name = costume.Required("name");
        var model = $"bundle/shape/units/{name}";
        var colors = new XAttribute(
            "colors",
            Recoloured((string?)look.Attribute("colors") ?? "", (string?)costume.Attribute("colors") ?? "")
        );
        bakery.Declare(
            RowWriter.Element(
                "Model",
                new { key = model, element },
                look.Attributes().Where(attribute => attribute.Name != "name" && attribute.Name != "colors").Append(colors),
                look.Elements(),
                costume.Elements(),
                VoiceOf(fighter),
                skills.Shows
            )
        );
        bakery.Declare(RowWriter.Element("Portrait", new { name = $"portrait_{name}", model }, look.Attribute(Markup.Place)));
    }

    /// <summary>A list of named colours, "skin #FFDDBC, hair #B56A2E", with some of them given anew.</summary>
    private static string Recoloured(string colours, string changes)
    {
        var named = colours.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var change in changes.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var at = named.FindIndex(colour => colour.Split(' ')[0] == change.Split(' ')[0]);
            if (at < 0)
                named.Add(change);
            else
                named[at] = change;
        }
        return string.Join(", ", named);
    }

    /// <summary>A voice has one clip for each emotion: "hum" speaks "hum_Fear".</summary>
    private static XElement? VoiceOf(XElement fighter) =>
        (string?)fighter.Attribute("voice") is { } voice
            ? RowWriter.Element(
                $"add.{nameof(NModelEmotion)}",
                new { },
                Enum.GetValues<NEmotion>()
                    .Except([NEmotion.None, NEmotion.Max])
                    .Select(emotion => new XAttribute($"m_path_{emotion}", $"{voice}_{emotion}"))
            )
            : null;

    private static string PortraitOf(XElement fighter) => $"portrait_{fighter.Required("name")}";

    /// <summary>The rows of a fighter's grades follow its group number, which is also the id of the first.</summary>
    private static void WriteGrades(XElement fighter, string model, FighterSkills skills, RowWriter write)
    {
        var (group, grades, height) = (
            fighter.Required<int>("group"),
            fighter.Required<int[]>("grades"),
            fighter.Optional("height", UsualHeight)
        );
        var cardNameNs = write.Text($"Card_NS_{group}", fighter.Required("called"));
        var designationNs = write.Text($"Card_Title_{group}", (string?)fighter.Attribute("title"));
        var cardDescNs = write.Text($"Card_Desc_{group}", (string?)fighter.Attribute("lore"));
        var written = RowWriter.PassedOn(
            fighter,
            "name",
            "group",
            "grades",
            "called",
            "title",
            "lore",
            "voice",
            "element",
            "job",
            "build",
            "rank",
            "strength"
        );
        foreach (var (index, grade) in grades.Index())
        {
            var values = new
            {
                id = group + index,
                grade,
                cardGroup = group,
                cardKind = group,
                promote = index + 1 < grades.Length ? group + index + 1 : (int?)null,
                cardNameNs,
                designationNs,
                cardDescNs,
                attribute = fighter.Required("element"),
                jobType = fighter.Required("job"),
                iconSpriteName = PortraitOf(fighter),
                iconAtlasPathIndex = RowWriter.Atlas,
                model,
                radius = 0.5f,
                height,
                hitHeight = height / 2f,
                viewHeight = height * 0.75f,
                scale = 1,
                ability = fighter.Required("build"),
                cardFactor = fighter.Required("build"),
                abilityAmp = GradeStrength[grade - 1] * fighter.Optional("strength", 1f),
            };
            write.Row("card", values, [.. skills.Links, .. written]);
        }
    }
}
