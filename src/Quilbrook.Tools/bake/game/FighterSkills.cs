using Quilbrook.Data;

namespace Quilbrook.Tools;

/// <summary>The skills inside a fighter. Their ids are ten times its group, plus their position from 1.</summary>
internal sealed class FighterSkills
{
    /// <summary>A critical hit is a skill of its own. It is made from the base attack, and comes last.</summary>
    private const string Critical = "Critical";

    /// <summary>What belongs to a skill's animation and timeline. Every other attribute is a value of its row.</summary>
    private static readonly string[] ShowAttributes = ["pattern", "hits", "clip", "length", "sound", "from"];

    /// <summary>For each element of a skill: the value of the hero row that lists it, its type and its priority.</summary>
    private static readonly Dictionary<string, (string Link, NSkillType Type, int Priority)> Kinds = new()
    {
        ["Attack"] = ("baseSkillList", NSkillType.Base, 0),
        [Critical] = ("criticalSkillIndex", NSkillType.Base, 0),
        ["Active"] = ("activeSkillList", NSkillType.Use, 1),
        ["Ultimate"] = ("ultimateSkillIndex", NSkillType.Use, 2),
        ["Passive"] = ("activeSkillList", NSkillType.Passive, 0),
        ["Leader"] = ("leaderSkillIndex", NSkillType.Passive, 0),
        ["Potential"] = ("potentialSkillIndex", NSkillType.Passive, 0),
        // A successor's skill is named by its successor row, not by the hero's.
        ["Successor"] = ("", NSkillType.Passive, 0),
    };

    private readonly List<(string Link, int Id)> links = [];

    public FighterSkills(XElement fighter, Carriers carriers, Bakery bakery)
    {
        var criticals = fighter.Elements("Attack").Take(1).Select(attack => new XElement(attack) { Name = Critical });
        foreach (var (index, skill) in fighter.Elements().Concat(criticals).Index())
            bakery.Faults.Attempt(skill, () => Write(skill, fighter, index + 1, carriers, new RowWriter(bakery, skill)));
    }

    /// <summary>The &lt;Skill&gt; lines of the fighter's model.</summary>
    public List<XElement> Shows { get; } = [];

    /// <summary>The values of the hero row that name the skills.</summary>
    public IEnumerable<XAttribute> Links =>
        links.GroupBy(link => link.Link, link => link.Id).Select(ids => new XAttribute(ids.Key, string.Join(',', ids)));

    private void Write(XElement skill, XElement fighter, int number, Carriers carriers, RowWriter write)
    {
        var (link, type, priority) = Kinds.TryGetValue(skill.Name.LocalName, out var kind)
            ? kind
            : throw new FormatException($"a fighter has no <{skill.Name}>");
        var (id, element) = (fighter.Required<int>("group") * 10 + number, fighter.Required("element").ToLowerInvariant());
        var isCast = type != NSkillType.Passive;
        var values = new
        {
            id,
            NameNs = write.Text($"Skill_Name_{id}", skill.Required("name")),
            skillDesc = write.Text($"Skill_Desc_{id}", skill.Required("text")),
            skillType = type,
            skillPriority = priority,
            mecanimList = isCast ? number : (int?)null,
            projData = carriers.Projectile((string?)skill.Attribute("projectile"), element, write),
            expData = carriers.Explosion((string?)skill.Attribute("explosion"), element, write),
            flashData = isCast && !skill.Optional("damageDisable", false) ? carriers.Explosion("flash", element, write) : null,
            iconSpriteName = skill.Optional("icon", $"skill_{fighter.Required("name")}_{number}"),
            iconAtlasPathIndex = RowWriter.Atlas,
        };
        write.Row("skill", values, RowWriter.PassedOn(skill, [.. ShowAttributes, "name", "text", "icon", "projectile", "explosion"]));
        if (link.Length > 0)
            links.Add((link, id));
        if (!isCast)
            return;
        var show = skill
            .Attributes()
            .Where(attribute => attribute.Name == Markup.Place || ShowAttributes.Contains(attribute.Name.LocalName));
        Shows.Add(
            RowWriter.Element(
                "Skill",
                new
                {
                    id,
                    number,
                    buff = skill.Attribute("selfBuff") is not null,
                },
                show,
                skill.Elements()
            )
        );
    }
}
