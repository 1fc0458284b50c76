/*
 * Builds the text lines that a laboratory card lists: what its level gives now and what the next
 * level gives. GetLabOption picks the lines by laboratory type and takes the figures from
 * NGuildInven's ability functions; the four gate laboratories share GateOptions, and the skill
 * laboratory adds lines from SkillsOpenedAt. Nothing is kept between calls, so the card asks again
 * at each redraw and passes each LapOption to a row of its grid.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

// What a laboratory gives at its level and at the next, a line for each thing, as its card lists them.
public partial class NGuildTechGuiObj
{
    /// <summary>One line of a card: what holds now, and what the next level brings, with an arrow unless told otherwise.</summary>
    public sealed record LapOption(string current = "", bool next_flag = true, string next = "");

    /// <summary>The lines of a laboratory at a level; below the last level each also tells the next.</summary>
    public static List<LapOption> GetLabOption(NGuildLaboratory type, int level)
    {
        // At the last level there is nothing to rise to, so Line blanks the next text. Callers
        // still work out the figure for level + 1 before Line drops it, so the ability functions
        // are also called with one level past the maximum.
        var rises = level < MAX_LABORATORY_LEVEL;
        LapOption Line(string current, string next) => new(current, true, rises ? next : "");
        string Captioned(string caption, string value) => NUtil.Localize(caption) + value;
        static string Number(int value) => NUtil.Localize("LAB_ABILITY_Number", value);
        static string Level(int value) => NUtil.Localize("LAB_ABILITY_Level", value);
        switch (type)
        {
            // The second line shows the same castle figure that NGuildTechGui.ResearchRefusal uses
            // as the cap on the other laboratories' levels, so the card and the refusal agree.
            case NGuildLaboratory.Castle:
                return
                [
                    Line(
                        Captioned("LAB_ABILITY_Castle_Member", Number(NGuildInven.GetLabAbility_Castle_MaxGuildMember(level))),
                        Number(NGuildInven.GetLabAbility_Castle_MaxGuildMember(level + 1))
                    ),
                    Line(
                        Captioned("LAB_ABILITY_Castle_OtherLab", Level(NGuildInven.GetLabAbility_Castle_Building(level))),
                        Level(NGuildInven.GetLabAbility_Castle_Building(level + 1))
                    ),
                ];
            case NGuildLaboratory.Training:
                return
                [
                    Line(
                        Captioned("LAB_ABILITY_Training_Number", Number(NGuildInven.GetLabAbility_Training_TrainMemberCnt(level))),
                        Number(NGuildInven.GetLabAbility_Training_TrainMemberCnt(level + 1))
                    ),
                    Line(
                        Captioned("LAB_ABILITY_Training_Exp", Decimal(NGuildInven.GetLabAbility_Training_ExpPerTime(level))),
                        Decimal(NGuildInven.GetLabAbility_Training_ExpPerTime(level + 1))
                    ),
                ];
            // The first line gives the skill level allowed; after it comes a line for each skill
            // the next level opens. At laboratory level 3 these are the skills whose m_LabEnhance
            // is exactly 4; those opened earlier are not repeated, and at the last level none are
            // added.
            case NGuildLaboratory.Skill:
                return
                [
                    Line(
                        Captioned("LAB_ABILITY_Skill_Level", Level(NGuildInven.GetLabAbility_Skill_SkillLevel(level))),
                        Level(NGuildInven.GetLabAbility_Skill_SkillLevel(level + 1))
                    ),
                    .. rises ? SkillsOpenedAt(level + 1) : [],
                ];
            // The laboratory's level is turned into a gate level first, and the figures in
            // GateOptions are looked up by that. Line is handed over as a delegate, so whether the
            // next texts are blanked still depends on the laboratory's own level.
            case NGuildLaboratory.Door or NGuildLaboratory.Wall or NGuildLaboratory.Tower or NGuildLaboratory.Room:
                return GateOptions(type, NGuildInven.GetLabAbility_Gate_GateLevel(level), Line);
            // Other types, such as the shop and the dungeon, get an empty list rather than null,
            // so the card can fill its grid without a check.
            default:
                return [];
        }
    }

    /// <summary>The gate's level, its life, and what its defenders gain, by the gate's level.</summary>
    private static List<LapOption> GateOptions(NGuildLaboratory type, int gate, Func<string, string, LapOption> line)
    {
        // Puts the sign between caption and value: a value of 5 reads as the caption followed by
        // +5.
        static string Plus(string caption, int value) => $"{NUtil.Localize(caption)}+{value}";
        return
        [
            line(
                NUtil.Localize($"LAB_ABILITY_{type}") + NUtil.Localize("LAB_ABILITY_Level", gate),
                NUtil.Localize("LAB_ABILITY_Level", NGuildInven.GetLabAbility_Gate_GateLevel(gate))
            ),
            line(
                NUtil.Localize("LAB_ABILITY_Castle_Hp", NUtil.Localize($"Gate{type}")) + NGuildInven.GetLabAbility_Castle_Hp(gate),
                $"{NGuildInven.GetLabAbility_Castle_Hp(gate + 1)}"
            ),
            line(
                Plus("LAB_ABILITY_Castle_DeckAd", NGuildInven.GetLabAbility_Gate_ADAP(gate)),
                $"+{NGuildInven.GetLabAbility_Gate_ADAP(gate + 1)}"
            ),
            line(
                Plus("LAB_ABILITY_Castle_DeckAp", NGuildInven.GetLabAbility_Gate_ADAP(gate)),
                $"+{NGuildInven.GetLabAbility_Gate_ADAP(gate + 1)}"
            ),
            line(
                Plus("LAB_ABILITY_Castle_DeckArmor", NGuildInven.GetLabAbility_Gate_ArmorRegi(gate)),
                $"+{NGuildInven.GetLabAbility_Gate_ArmorRegi(gate + 1)}"
            ),
            line(
                Plus("LAB_ABILITY_Castle_DeckHp", NGuildInven.GetLabAbility_Gate_Hp(gate)),
                $"+{NGuildInven.GetLabAbility_Gate_Hp(gate + 1)}"
            ),
        ];
    }

    /// <summary>A line, with no arrow, for each guild skill that a skill laboratory of that level opens.</summary>
    private static IEnumerable<LapOption> SkillsOpenedAt(int level) =>
        NDataManager.sm_Instance is { } data
            ? Enum.GetValues<NGuildSkillType>()
                .Select(type => data.FindGuildSkillData(type))
                .OfType<NGuildSkillData>()
                .Where(row => row.m_LabEnhance == level)
                .Select(row => new LapOption(
                    NUtil.Localize("LAB_ABILITY_OpenSkillAble"),
                    false,
                    NUtil.Localize($"LAB_SKILL_{row.m_GuildSkillType}")
                ))
            : [];

    /// <summary>
    /// The cast to decimal rounds a float to about seven significant digits, so 0.1f is shown from
    /// 0.1 and not from its longer binary value. It throws on NaN or a value outside decimal's
    /// range.
    /// </summary>
    private static string Decimal(float value) => NUtil.GetDecimalString((decimal)value);
}
