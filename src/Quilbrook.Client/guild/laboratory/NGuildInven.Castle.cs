using static Quilbrook.Data.NConstantsCS.GuildLaboratory;

namespace Quilbrook.Guild;

// What the castle's laboratory gives the whole guild.
public partial class NGuildInven
{
    /// <summary>How many members the guild takes at this castle level: 15 at the first.</summary>
    public static int GetLabAbility_Castle_MaxGuildMember(int level) =>
        (int)(ABILITY_CASTLE_MEMBER_MUL * (level - 1)) + (int)ABILITY_CASTLE_MEMBER_BASE;
}
