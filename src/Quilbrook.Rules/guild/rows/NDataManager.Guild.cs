/*
 * Gives the data manager its guild tables and the lookups over them. Each table property builds
 * its table on the first read and keeps it in its backing field, so the row views and the finders
 * below share one table. The war's finders work both ways, from league points to a tier or its
 * group, and from a tier to its cut line.
 */
using Quilbrook.Guild;
using Quilbrook.Heroes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The guild's tables: its skills, dungeons, rewards and the war's tiers. Each is made when the manager first lists its tables.
public partial class NDataManager
{
    public MapTable<NGuildSkillData> m_GuildSkillMap =>
        field ??= new("guildSkill", "LoadGuildSkillData", "GuildSkillPath", row => row.m_GuildSkillIndex, Binary);
    public MapTable<NGuildDungeonData> m_GuildDungeonMap =>
        field ??= new("guildDungeon", "LoadGuildDungeonData", "GuildDungeonPath", row => row.m_GuildDungeonIndex, Binary);
    public MapTable<NGuildRewardData> m_GuildRewardDataMap =>
        field ??= new("guildReward", "LoadGuildRewardData", "GuildRewardPath", row => row.m_Id, Binary);
    public MapTable<NGuildWarRankPointData> m_GuildWarRankPointDataMap =>
        field ??= new("guildWarTier", "LoadGuildWarRankPointData", "GuildWarRankPointDataPath", row => row.m_Index, Binary | SelfContained)
        {
            OnRepeat = Repeats.Fail,
        };
    public MapTable<NGuildWarRewardData> m_GuildWarRewardDataMap =>
        field ??= new("guildWarReward", "LoadGuildWarRewardData", "GuildWarRewardPath", row => row.m_Index, Unblocked)
        {
            OnRepeat = Repeats.Fail,
        };

    public OrderedDictionary<int, NGuildSkillData> GuildSkillMap => m_GuildSkillMap.Rows;
    public OrderedDictionary<int, NGuildDungeonData> GuildDungeonMap => m_GuildDungeonMap.Rows;
    public OrderedDictionary<int, NGuildRewardData> GuildRewardDataMap => m_GuildRewardDataMap.Rows;
    public OrderedDictionary<int, NGuildWarRewardData> GuildWarRewardDataMap => m_GuildWarRewardDataMap.Rows;
    public OrderedDictionary<int, NGuildWarRankPointData> DATA_GUILDWAR_RANK_POINT_MAP => m_GuildWarRankPointDataMap.Rows;

    public NGuildSkillData? FindGuildSkillData(int keyValue) => m_GuildSkillMap.Find(keyValue);

    /// <summary>
    /// The type is not the table's key, so this scans the held rows and returns the first of that
    /// type, or null when there is none.
    /// </summary>
    public NGuildSkillData? FindGuildSkillData(NGuildSkillType guildSkillType) =>
        m_GuildSkillMap.Held.Values.FirstOrDefault(skill => skill.m_GuildSkillType == guildSkillType);

    /// <summary>The buff that a guild skill puts on each unit that its guild backs.</summary>
    public NBuffData? FindGuildSkillBuff(int keyValue) => FindGuildSkillData(keyValue)?.GetBuffData();

    public NGuildDungeonData? FindGuildDungeonData(int keyValue) => m_GuildDungeonMap.Find(keyValue);

    /// <summary>
    /// Being static, it reaches the rows through the shared instance; while that is null, TierAt is
    /// given null in place of the rows.
    /// </summary>
    public static Tier FindGuildWarTierByLP(uint LpPoint) => TierAt(sm_Instance?.DATA_GUILDWAR_RANK_POINT_MAP.Values, LpPoint).Tier;

    public static TierGroup FindGuildWarTierGroupByLP(uint LpPoint) =>
        TierAt(sm_Instance?.DATA_GUILDWAR_RANK_POINT_MAP.Values, LpPoint).Group;

    /// <summary>
    /// Reads this manager's own rows, where the two static finders above read the shared
    /// instance's.
    /// </summary>
    public int FindGuildWarLpPointForTier(Tier findTier) => CutLineOf(DATA_GUILDWAR_RANK_POINT_MAP.Values, findTier);
}
