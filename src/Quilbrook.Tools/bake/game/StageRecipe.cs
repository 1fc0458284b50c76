using Quilbrook.Data;

namespace Quilbrook.Tools;

/// <summary>&lt;Stage&gt;: a stage row with the troop of each &lt;Wave&gt; and the reward row of its &lt;Reward&gt;.</summary>
internal sealed class StageRecipe : Recipe
{
    private const int FirstRewardId = 1_000_000;
    private const int TroopSlots = 5;

    /// <summary>The troop class of an ordinary monster.</summary>
    private const int UsualRank = 1;

    private readonly List<XElement> stages = [];

    public override string[] Elements => ["Stage"];

    public override void Read(XElement declaration, Bakery bakery) => stages.Add(declaration);

    /// <summary>Only now are all fighters known.</summary>
    public override void Finish(Bakery bakery)
    {
        foreach (var stage in stages)
            bakery.Faults.Attempt(stage, () => Write(stage, bakery.Recipe<FighterRecipe>(), new RowWriter(bakery, stage)));
    }

    private static void Write(XElement stage, FighterRecipe fighters, RowWriter write)
    {
        var id = stage.Required<int>("id");
        var waves = new XElement("spawnTroopList");
        foreach (var (index, wave) in stage.Elements("Wave").Index())
        {
            var troop = id * 10 + index;
            WriteTroop(troop, [.. wave.Required<string[]>("foes").Select(fighters.Find)], wave.Optional("lead", 0), write);
            waves.Add(RowWriter.Element("spawnTroop", new { troopList = troop }, RowWriter.PassedOn(wave, "foes", "lead")));
        }

        var reward = stage.Element("Reward");
        if (reward is not null)
            write.Row("reward", new { id = FirstRewardId + id }, [.. reward.OwnAttributes, .. ClearPay(stage), .. reward.Elements()]);
        var others = stage.Elements().Where(child => child.Name.LocalName is not ("Wave" or "Reward"));
        write.Row("stage", new { rewardId = reward is null ? (int?)null : FirstRewardId + id }, [.. stage.OwnAttributes, waves, .. others]);
    }

    /// <summary>The screens and the realm read a clear's gold and experience from the reward row.</summary>
    private static IEnumerable<XElement> ClearPay(XElement stage)
    {
        yield return new("rewardAccountExp", stage.Optional("clearUserEXP", 0));
        yield return new("rewardCardExp", stage.Optional("clearEXP", 0));
        if (stage.Optional("clearGold", 0) is > 0 and var gold)
            yield return new(
                "rewardGoldList",
                RowWriter.Element(
                    "rewardGoldInfo",
                    new
                    {
                        obtainPath = NRewardWay.Clear,
                        obtainChance = 1,
                        countMin = gold,
                        countMax = gold,
                    }
                )
            );
    }

    /// <summary>A boss takes the first slot, where the battle looks for it; then warriors fill the front line.</summary>
    /// <param name="lead">A troop class for the first foe in place of its own, such as a raid boss's; 0 for none.</param>
    private static void WriteTroop(int id, List<XElement> foes, int lead, RowWriter write)
    {
        if (foes.Count is 0 or > TroopSlots)
            throw new FormatException($"a wave has one to {TroopSlots} foes");
        foes = [.. foes.OrderByDescending(RankOf).ThenBy(foe => foe.Required("job") != nameof(NJobType.Warrior))];
        // A formation is named back line first: a leader stands alone in front, and otherwise the warriors do.
        var formation =
            RankOf(foes[0]) > UsualRank ? NFormationType.FormationType_41
            : foes.Count(foe => foe.Required("job") == nameof(NJobType.Warrior)) > 2 ? NFormationType.FormationType_23
            : NFormationType.FormationType_32;
        write.Row(
            "troop",
            new
            {
                id,
                campType = formation,
                cardList = Slots((foe, _) => foe.Required<int>("group")),
                classList = Slots((foe, slot) => lead > 0 && slot == 0 ? lead : RankOf(foe)),
            }
        );

        string Slots(Func<XElement, int, int> valueOf) =>
            string.Join(',', foes.Select(valueOf).Concat(new int[TroopSlots]).Take(TroopSlots));
    }

    private static int RankOf(XElement foe) => foe.Optional("rank", UsualRank);
}
