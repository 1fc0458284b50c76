using Quilbrook.Data;

namespace Quilbrook.Tools;

/// <summary>
/// &lt;Campaign&gt;: a world's chapters in all three difficulties. It works out each stage's id, level and waves, and hands them to the
/// macros "AdventureStage" and "AdventureChapter", where the content says what they cost and pay.
/// </summary>
internal sealed class CampaignRecipe : Recipe
{
    private const int BossSlot = 10;
    private const int ChiefSlot = 5;
    private const int WaveCount = 3;

    /// <summary>In play order. The last slot of an Epic chapter is its crystal dungeon.</summary>
    private static readonly (NLevelOfDifficulty Difficulty, int Slots)[] Rounds =
    [
        (NLevelOfDifficulty.Easy, BossSlot),
        (NLevelOfDifficulty.Normal, BossSlot),
        (NLevelOfDifficulty.Epic, BossSlot - 1),
    ];

    public override string[] Elements => ["Campaign"];

    public override void Read(XElement campaign, Bakery bakery)
    {
        var (world, id) = (campaign.Required("world"), campaign.Required<int>("firstStage"));
        foreach (var chapter in campaign.Elements())
            bakery.Declare(
                RowWriter.Element(
                    "AdventureChapter",
                    new
                    {
                        world,
                        chapter = chapter.Required("number"),
                        called = chapter.Required("called"),
                    },
                    chapter.Attribute(Markup.Place)
                )
            );

        foreach (var (difficulty, slots) in Rounds)
        foreach (var chapter in campaign.Elements())
            for (var slot = 1; slot <= slots; slot++, id++)
            {
                var values = new
                {
                    id,
                    world,
                    chapter = chapter.Required("number"),
                    slot,
                    difficulty,
                    round = (int)difficulty,
                    level = 1 + (int)((id - 1) * campaign.Required<float>("levelsPerStage")),
                    scene = chapter.Required("scene"),
                    material = chapter.Required("material"),
                    isBoss = slot == slots,
                };
                var waves = Waves(chapter, id, slot, values.isBoss).ToList();
                if (values.isBoss && difficulty == NLevelOfDifficulty.Easy)
                    waves[^1].SetAttributeValue("cutScene", chapter.Attribute("bossScene")?.Value);
                bakery.Declare(RowWriter.Element("AdventureStage", values, chapter.Attribute(Markup.Place), waves));
            }
    }

    /// <summary>Later stages and waves have more foes, and each slot brings one more of the chapter's kinds into the mix.</summary>
    private static IEnumerable<XElement> Waves(XElement chapter, int id, int slot, bool isBoss)
    {
        var kinds = chapter.Required<string[]>("foes");
        var known = Math.Min(kinds.Length, slot + 1);
        var leader =
            isBoss ? chapter.Required("boss")
            : slot == ChiefSlot ? chapter.Required("chief")
            : null;
        for (var wave = 0; wave < WaveCount; wave++)
        {
            var size = (id < ChiefSlot || isBoss ? 3 : 4) + (wave + 1) / 2;
            var foes = Enumerable.Range(slot + wave, size).Select(place => kinds[place % known]);
            yield return RowWriter.Element(
                "Wave",
                new { foes = string.Join(' ', wave == WaveCount - 1 && leader is not null ? foes.Take(2).Prepend(leader) : foes) }
            );
        }
    }
}
