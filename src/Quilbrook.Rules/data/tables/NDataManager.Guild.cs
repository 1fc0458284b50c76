/*
 * Declares the guild's four tables, keyed by an int of their rows. The map properties and the
 * lookups by key go through Rows, so a call reads a table that is still unread, where loading
 * allows it, and later calls only look up.
 */
using Quilbrook.Guild;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The guild's skills, dungeons and rewards.
public partial class NDataManager
{
    public MapTable<NGuildSkillData> m_GuildSkillMap { get; } =
        new("guildSkill", "LoadGuildSkillData", "GuildSkillPath", row => row.m_GuildSkillIndex, Binary);
    public MapTable<NGuildDungeonData> m_GuildDungeonMap { get; } =
        new("guildDungeon", "LoadGuildDungeonData", "GuildDungeonPath", row => row.m_GuildDungeonIndex, Binary);
    public MapTable<NGuildRewardData> m_GuildRewardDataMap { get; } =
        new("guildReward", "LoadGuildRewardData", "GuildRewardPath", row => row.m_Id, Binary);
    /// <summary>
    /// Read even while loading is blocked, and from its listed path in binary mode too. A repeated
    /// index throws rather than being dropped, and the rows taken before it stay.
    /// </summary>
    public MapTable<NGuildWarRewardData> m_GuildWarRewardDataMap { get; } =
        new("guildWarReward", "LoadGuildWarRewardData", "GuildWarRewardPath", row => row.m_Index, Unblocked) { OnRepeat = Repeats.Fail };

    public OrderedDictionary<int, NGuildSkillData> GuildSkillMap => m_GuildSkillMap.Rows;
    public OrderedDictionary<int, NGuildDungeonData> GuildDungeonMap => m_GuildDungeonMap.Rows;
    public OrderedDictionary<int, NGuildRewardData> GuildRewardDataMap => m_GuildRewardDataMap.Rows;
    public OrderedDictionary<int, NGuildWarRewardData> GuildWarRewardDataMap => m_GuildWarRewardDataMap.Rows;

    public NGuildSkillData? FindGuildSkillData(int keyValue) => m_GuildSkillMap.Find(keyValue);

    /// <summary>
    /// Scans Held in file order without reading the table, so it gives null until something else
    /// has read it.
    /// </summary>
    public NGuildSkillData? FindGuildSkillData(NGuildSkillType guildSkillType) =>
        m_GuildSkillMap.Held.Values.FirstOrDefault(skill => skill.m_GuildSkillType == guildSkillType);

    public NGuildDungeonData? FindGuildDungeonData(int keyValue) => m_GuildDungeonMap.Find(keyValue);
}
