/*
 * Holds the tables of heroes, their growth data, successors, special recipes and account skills,
 * together with the searches over them. Each table is created when its property is first read. The
 * hero table has two hooks: IndexKind files a row under its kind in m_CardKindMap, and
 * LinkDemotions fills m_DemoteIdx from the promotions. Searches by kind and the links back are
 * therefore complete only once the hero rows are loaded.
 */
using Quilbrook.Heroes;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// Heroes, their growth and the account's skills, the heroes' part of the tables.
public partial class NDataManager
{
    /// <summary>
    /// The hooks build what the rows do not state themselves. Kinds can be indexed row by row, but
    /// the demotion links wait for the end of a file, because a row may be promoted into one that
    /// comes after it.
    /// </summary>
    public MapTable<NCardData> m_CardDataMap =>
        field ??= new("card", "LoadCardData", "CardPathData", row => row.m_CardIndex, Binary | SelfContained)
        {
            RowName = "CardData",
            OnRepeat = Repeats.Logged,
            OnAdded = (data, row) => data.IndexKind(row),
            AfterFile = data => data.LinkDemotions(),
        };
    public ListTable<HotCardRow> m_CardHotList => field ??= new("cardHot", "LoadCardHotData", "CardHotPathData", Binary);
    /// <summary>
    /// Keyed by card group, so FindCardEmotionData takes a group and not a hero id.
    /// </summary>
    public MapTable<NCardEmotionData> m_CardEmotionDataMap =>
        field ??= new("cardEmotion", "LoadCardEmotionData", "CardEmotionPathData", row => row.m_CardGroup, Binary)
        {
            OnRepeat = Repeats.Logged,
        };
    public MapTable<NCardFactorData> m_CardFactorDataMap =>
        field ??= new("cardFactor", "LoadCardFactorData", "CardFactorPathData", row => row.m_FactorIndex, Binary);
    public MapTable<NAbilityData> m_AbilityDataMap =>
        field ??= new("ability", "LoadAbilityData", "AbilityPathData", row => row.m_AbilityIndex, Binary);
    public MapTable<NSuccessorData> m_SuccessorDataMap =>
        field ??= new("successor", "LoadSuccessorData", "SuccessorDataPaths", row => row.m_SuccessorIndex, Binary)
        {
            OnRepeat = Repeats.Logged,
        };
    public MapTable<NCardSpecialRebirth> m_CardSpecialRebirthDataMap =>
        field ??= new("specialRebirth", "LoadCardSpecialRebirthData", "CardSpecialRebirthDataPath", row => row.m_Index, EmptiedByFile)
        {
            OnRepeat = Repeats.Fail,
        };
    public MapTable<NAccountSkillData> m_AccountSkillDataMap =>
        field ??= new("accountSkill", "LoadAccountSkillData", "AccountSkillPaths", row => row.m_Index, Binary) { OnRepeat = Repeats.Fail };

    /// <summary>The hero ids of each card kind.</summary>
    public Dictionary<int, List<int>> m_CardKindMap { get; } = [];

    public OrderedDictionary<int, NCardData> DATA_CARD_MAP => m_CardDataMap.Rows;
    /// <summary>
    /// The searches by group, kind and job read this view, as does LinkDemotions, while
    /// GetRandCardData draws from DATA_CARD_MAP.
    /// </summary>
    public OrderedDictionary<int, NCardData> DATA_CARD_MAP_D => m_CardDataMap.Held;
    public OrderedDictionary<int, NCardFactorData> CARD_FACTOR_MAP_D => m_CardFactorDataMap.Held;
    public OrderedDictionary<int, NAbilityData> ABILITY_MAP_D => m_AbilityDataMap.Held;
    public OrderedDictionary<int, NSuccessorData> DATA_SUCCESSOR_MAP => m_SuccessorDataMap.Rows;
    public OrderedDictionary<int, NCardSpecialRebirth> DATA_CARDPECIALREBIRTHDATA_MAP => m_CardSpecialRebirthDataMap.Rows;
    public OrderedDictionary<int, NAccountSkillData> AccountSkillDataMap => m_AccountSkillDataMap.Rows;

    public NCardData? FindCardData(int keyValue) => m_CardDataMap.Find(keyValue);

    public NCardData? FindCardData(uint keyValue) => FindCardData((int)keyValue);

    public NCardFactorData? FindCardFactorData(int keyValue) => m_CardFactorDataMap.Find(keyValue);

    public NCardEmotionData? FindCardEmotionData(int cardGroup) => m_CardEmotionDataMap.Find(cardGroup);

    public NAbilityData? FindAbilityData(int keyValue) => m_AbilityDataMap.Find(keyValue);

    public NSuccessorData? FindSuccessorData(int keyValue) => m_SuccessorDataMap.Find(keyValue);

    public NAccountSkillData? FindAccountSkillData(int keyValue) => m_AccountSkillDataMap.Find(keyValue);

    /// <summary>
    /// Treats the ids as the order of learning: with learn_index 3 it returns the rows with ids up
    /// to 3, in table order and not sorted.
    /// </summary>
    public List<NAccountSkillData> GetAccountSkillDatas(int learn_index) =>
        [.. AccountSkillDataMap.Values.Where(row => row.m_Index <= learn_index)];

    public bool IsHotCard(int cardGroup) => m_CardHotList.Rows.Exists(row => row.CardGroup == cardGroup);

    /// <param name="includePromote">Includes the final forms, which cannot be promoted.</param>
    public List<NCardData> FindCardGroupList(int cardGroup, bool includePromote) =>
        [.. DATA_CARD_MAP_D.Values.Where(row => row.m_CardGroup == cardGroup && (includePromote || row.m_PromoteIdx != 0))];

    /// <summary>
    /// Null gives null, whereas groups without rows give an empty list. Groups below 1 are skipped
    /// and repeats searched once, so 5, 0, 5, 2 yields the rows of group 5 and then those of group
    /// 2.
    /// </summary>
    public List<NCardData>? FindCardGroupList(IEnumerable<int>? cardGroups, bool includePromote) =>
        cardGroups?.Where(group => group > 0).Distinct().SelectMany(group => FindCardGroupList(group, includePromote)).ToList();

    /// <summary>
    /// The id that was indexed first for the kind decides, so the result depends on the order of
    /// loading. The list pattern fails for an unknown kind, which gives null.
    /// </summary>
    public NCardData? FindCardDataByKind(int kind) =>
        m_CardKindMap.GetValueOrDefault(kind) is [var first, ..] ? DATA_CARD_MAP_D.GetValueOrDefault(first) : null;

    /// <summary>
    /// An unknown kind gives an empty array, and ids without a row are dropped, so the result can
    /// be shorter than the indexed list.
    /// </summary>
    public NCardData[] FindCardDatasByKind(int kind) =>
        [.. m_CardKindMap.GetValueOrDefault(kind, []).Select(id => DATA_CARD_MAP_D.GetValueOrDefault(id)).OfType<NCardData>()];

    public NCardData[] FindCardDatasByJob(NJobType job) => [.. DATA_CARD_MAP_D.Values.Where(row => row.m_JobType == job)];

    /// <summary>Any hero but the last two, the first twice as often.</summary>
    public NCardData? GetRandCardData() => DATA_CARD_MAP.Values.ElementAtOrDefault(Math.Max(Rng.Range(0, DATA_CARD_MAP.Count - 1), 1) - 1);

    /// <summary>The special recipe that covers a hero, or -1.</summary>
    public int GetSpecialRebirthCardIndex(int cardIndex) =>
        (
            m_CardSpecialRebirthDataMap.Find(cardIndex)
            ?? m_CardSpecialRebirthDataMap.First(row => row.m_CheckIndexList.Contains(cardIndex))
        )?.m_Index
        ?? -1;

    /// <summary>Whether a special recipe uses the hero as a material.</summary>
    public bool SpecialRebirthCheck(uint cardIndex) =>
        m_CardSpecialRebirthDataMap.First(row => row.m_MatCardList.Exists(material => material.index == cardIndex)) != null;

    /// <summary>
    /// Called by the hero table through OnAdded; the lists keep the order in which the rows come
    /// in, on which FindCardDataByKind relies.
    /// </summary>
    private void IndexKind(NCardData row)
    {
        // A kind below 1 means that the hero belongs to none.
        if (row.m_CardKinds < 1)
            return;

        m_CardKindMap.TryAdd(row.m_CardKinds, []);
        // An id that comes in again is listed once; otherwise FindCardDatasByKind would return the
        // same hero twice.
        if (!m_CardKindMap[row.m_CardKinds].Contains(row.m_CardIndex))
            m_CardKindMap[row.m_CardKinds].Add(row.m_CardIndex);
    }

    /// <summary>
    /// Called by the hero table through AfterFile, and it walks all held rows, not just those of
    /// the latest file.
    /// </summary>
    private void LinkDemotions()
    {
        foreach (var row in DATA_CARD_MAP_D.Values.Where(row => row.m_PromoteIdx != 0))
        {
            // The first row wins: if 10 and then 11 are promoted into 20, row 20 keeps 10. The
            // test for a link below 1 also leaves earlier links alone when the method runs again,
            // and a target without a row is passed over.
            if (FindCardData(row.m_PromoteIdx) is { m_DemoteIdx: < 1 } promoted)
                promoted.m_DemoteIdx = row.m_CardIndex;
        }
    }

    public sealed class HotCardRow : IFinishedRow
    {
        [Cell("cardGroupIndex")]
        public int CardGroup;

        /// <summary>
        /// A group left at its default of 0 makes the row report false, as does a negative one.
        /// </summary>
        bool IFinishedRow.Finish() => CardGroup > 0;
    }
}
