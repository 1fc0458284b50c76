/*
 * Holds the tier and season reward tables, and turns points into tiers and tiers back into points.
 * The static lookups pass their league's rows to TierAt, which works on the shared cut line and so
 * serves the duel, invasion and death temple leagues alike. The instance lookups go the other way
 * through CutLineOf. Tables are created at first use and then kept.
 */
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// League tiers and the rewards of ranks, the modes' part of the tables; the guild war's tiers are the guild's.
public partial class NDataManager
{
    /// <summary>
    /// Tier ids must be unique here, as a repeated one is set to fail.
    /// </summary>
    public MapTable<NPvpRankPointData> m_PvpRankPointDataMap =>
        field ??= new("pvpTier", "LoadPvpRankPointData", "PvpMMRPointDataPaths", row => row.m_Index, Binary) { OnRepeat = Repeats.Fail };
    public MapTable<NInvadeRankPointData> m_InvadeRankPointDataMap =>
        field ??= new("invadeTier", "LoadInvadeComsumePointData", "InvadeConsumePointDataPaths", row => row.m_Index, Binary)
        {
            OnRepeat = Repeats.Fail,
        };
    /// <summary>
    /// Sets no repeat rule of its own, unlike the other reward tables here, so the table's default
    /// applies.
    /// </summary>
    public MapTable<NRewardPvpData> m_RewardPvpDataMap =>
        field ??= new("pvpReward", "LoadRewardPvpData", "RewardPvpDataPaths", row => row.m_Index);
    public MapTable<NRewardArenaData> m_RewardArenaDataMap =>
        field ??= new("arenaReward", "LoadRewardArenaData", "RewardArenaDataPaths", row => row.m_Index, EmptiedByFile)
        {
            OnRepeat = Repeats.Fail,
        };
    public MapTable<NRewardDeathTempleData> m_RewardDeathTempleDataMap =>
        field ??= new(
            "deathTempleReward",
            "LoadRewardDeathTempleData",
            "RewardDeathTempleDataPaths",
            row => row.m_Index,
            Accumulates | ParsesEmptyFile
        )
        {
            OnRepeat = Repeats.Fail,
        };
    public MapTable<NRewardBabelData> m_RewardBabelDataMap =>
        field ??= new("babelReward", "LoadRewardBabelData", "xmlRewardBabelDataPaths", row => row.m_Index, Accumulates | ParsesEmptyFile)
        {
            OnRepeat = Repeats.Fail,
        };

    public OrderedDictionary<int, NPvpRankPointData> DATA_PVP_RANK_POINT_MAP => m_PvpRankPointDataMap.Rows;
    public OrderedDictionary<int, NRewardPvpData> DATA_REWARD_PVP_MAP => m_RewardPvpDataMap.Rows;
    public OrderedDictionary<int, NRewardArenaData> DATA_REWARD_ARENA_MAP => m_RewardArenaDataMap.Rows;
    public OrderedDictionary<int, NRewardDeathTempleData> DATA_REWARD_DEATHTEMPLE_MAP => m_RewardDeathTempleDataMap.Rows;
    public OrderedDictionary<int, NRewardBabelData> DATA_REWARD_BABEL_MAP => m_RewardBabelDataMap.Rows;

    /// <summary>Always empty: no file fills it.</summary>
    public OrderedDictionary<int, NDeathTempleRankPointData> DATA_DEATHTEMPLE_RANK_POINT_MAP => field ??= [];

    /// <summary>
    /// With cut lines at 0, 1000 and 1500, 1200 points give the tier at 1000, and exactly 1500 give
    /// the top one. Points below every cut line, or a missing data manager, give Tier.None.
    /// </summary>
    public static Tier FindPvpTierByLP(uint LpPoint) => TierAt(sm_Instance?.DATA_PVP_RANK_POINT_MAP.Values, LpPoint).Tier;

    /// <summary>
    /// Takes the group from the same row as the tier, so the two agree for the same points; with no
    /// matching row it is Brons, not an empty value.
    /// </summary>
    public static TierGroup FindPvpTierGroupByLP(uint LpPoint) => TierAt(sm_Instance?.DATA_PVP_RANK_POINT_MAP.Values, LpPoint).Group;

    /// <summary>
    /// The map behind this has no rows from a file, so while it stays empty the result is Tier.None
    /// whatever the points.
    /// </summary>
    public static Tier FindDeathTempleTierByLP(uint LpPoint) => TierAt(sm_Instance?.DATA_DEATHTEMPLE_RANK_POINT_MAP.Values, LpPoint).Tier;

    public static TierGroup FindDeathTempleTierGroupByLP(uint LpPoint) =>
        TierAt(sm_Instance?.DATA_DEATHTEMPLE_RANK_POINT_MAP.Values, LpPoint).Group;

    /// <summary>
    /// Same rule as the duel league, but the cut line is the row's m_ConsumePoint.
    /// </summary>
    public static Tier FindInvadeTierByLP(uint ConsumePoint) =>
        TierAt(sm_Instance?.m_InvadeRankPointDataMap.Rows.Values, ConsumePoint).Tier;

    public static TierGroup FindInvadeTierGroupByLP(uint ConsumePoint) =>
        TierAt(sm_Instance?.m_InvadeRankPointDataMap.Rows.Values, ConsumePoint).Group;

    /// <summary>
    /// The inverse of the tier lookup: the points at which a tier starts, or 0 when no row has that
    /// tier.
    /// </summary>
    public int FindPvpLpPointForTier(Tier findTier) => CutLineOf(DATA_PVP_RANK_POINT_MAP.Values, findTier);

    public int FindDeathTempleLpPointForTier(Tier findTier) => CutLineOf(DATA_DEATHTEMPLE_RANK_POINT_MAP.Values, findTier);

    public NRewardPvpData? FindRewardPvpData(int keyValue) => m_RewardPvpDataMap.Find(keyValue);

    public NRewardDeathTempleData? FindRewardDeathTempleData(int keyValue) => m_RewardDeathTempleDataMap.Find(keyValue);

    /// <summary>
    /// Searches by tier, since the table is keyed by the row's id.
    /// </summary>
    public NRewardBabelData? FindBabelRewardData(NBabelTowerTier tier) => m_RewardBabelDataMap.First(row => row.m_Tier == tier);

    /// <summary>The tier with the highest cut line that the points reach; of equal ones, the first.</summary>
    private static (Tier Tier, TierGroup Group) TierAt(IEnumerable<TierRow>? tiers, uint points) =>
        tiers?.Where(row => row.CutLine >= 0 && row.CutLine <= points).MaxBy(row => row.CutLine) is { } best
            ? (best.m_Tier, best.m_TierGroup)
            : (Tier.None, TierGroup.Brons);

    /// <summary>
    /// Takes the first row of the tier in table order. A result of 0 can mean either a missing tier
    /// or one that starts at 0, so callers can't tell them apart.
    /// </summary>
    private static int CutLineOf(IEnumerable<TierRow> tiers, Tier tier) => tiers.FirstOrDefault(row => row.m_Tier == tier)?.CutLine ?? 0;
}
