/*
 * Declares the tables for dungeons, towers, raids and invasion tools, and the lookups over them.
 * Each table object is created at the first read of its property and kept in the backing field, so
 * later reads share the same instance. The plain properties expose a table's rows, while the Find
 * methods take a key.
 */
using Quilbrook.Battle;
using Quilbrook.Modes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Dungeons, towers, raids and invasions, the modes' part of the tables.
public partial class NDataManager
{
    public MapTable<NEpicDungeonData> m_EpicDungeonDataMap =>
        field ??= new("epicDungeon", "LoadEpicDungeonData", "EpicDungeonDataPath", row => row.m_Index, Binary);
    public ListTable<NDailyDungeonData> m_DailyDungeonDataList =>
        field ??= new("dailyDungeon", "LoadDailyDungeonData", "DailyDungeonDataPath", Binary);
    public MapTable<NTowerData> m_TowerDataMap => field ??= new("tower", "LoadTowerData", "TowerPathData", row => row.m_TowerIndex, Binary);
    /// <summary>
    /// The raid id must be unique, since a repeated key is set to fail.
    /// </summary>
    public MapTable<NRaidInfoData> m_RaidInfoData =>
        field ??= new("raid", "LoadRaidData", "RaidDataPath", row => row.m_Id, Binary) { OnRepeat = Repeats.Fail };
    /// <summary>
    /// Keyed by difficulty, and the stored value is the row's band list alone, so the difficulty
    /// survives only as the key.
    /// </summary>
    public MapTable<NLevelOfDifficulty, RaidRewardBands, List<NRaidRewardData>> m_RaidRewardData =>
        field ??= new("raidReward", "LoadRaidRewardData", "RaidRewardDataPath", row => row.Difficulty, row => row.Bands, Binary);
    public MapTable<NInvadeDefenceToolData> m_InvadeDefenceToolDataMap =>
        field ??= new("invadeDefenceTool", "LoadInvadeDefenceData", "InvadeDefenceToolPaths", row => row.m_Index, Binary)
        {
            OnRepeat = Repeats.Fail,
        };

    public List<NDailyDungeonData> DATA_DAILY_DUNGEON_LIST => m_DailyDungeonDataList.Rows;
    public OrderedDictionary<int, NRaidInfoData> DATA_RAIDINFO_MAP => m_RaidInfoData.Rows;
    public OrderedDictionary<NLevelOfDifficulty, List<NRaidRewardData>> DATA_RAID_REWARD_MAP => m_RaidRewardData.Rows;
    public OrderedDictionary<int, NInvadeDefenceToolData> InvadeDefenceToolDataMap => m_InvadeDefenceToolDataMap.Rows;

    public NEpicDungeonData? FindEpicDungeonData(int keyValue) => m_EpicDungeonDataMap.Find(keyValue);

    /// <summary>
    /// The chapter serves as the epic dungeon's key, and the difficulty then picks the stage within
    /// that row; an unknown chapter gives null.
    /// </summary>
    public NStageData? FindepicDungeonData(int chapter, int difficulty) =>
        FindEpicDungeonData(chapter)?.GetEpicStageData((NLevelOfDifficulty)difficulty);

    /// <summary>
    /// Grows by 10 a step from a base of 50, so difficulty 2 gives 70.
    /// </summary>
    public int GetEpicDungeonChargePoint(int difficulty) => 10 * difficulty + 50;

    public NTowerData? FindTowerData(int keyValue) => m_TowerDataMap.Find(keyValue);

    public NRaidInfoData? FindRaidInfoData(int keyValue) => m_RaidInfoData.Find(keyValue);

    public NInvadeDefenceToolData? FindInvadeDefenceToolData(int keyValue) => m_InvadeDefenceToolDataMap.Find(keyValue);

    /// <summary>
    /// Searches by the card, which is not the table's key; the lookup above takes the tool's own
    /// index.
    /// </summary>
    public NInvadeDefenceToolData? FindInvadeDefenceToolDataByCardIndex(int cardIndex) =>
        m_InvadeDefenceToolDataMap.First(tool => tool.m_CardIndex == cardIndex);
}
