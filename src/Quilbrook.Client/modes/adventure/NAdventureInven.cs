using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.AdventureDefine;

namespace Quilbrook.Modes;

/// <summary>What the server has reported of each chapter: the star rewards taken and the epic gauge. One not reported has all rewards taken.</summary>
public partial class NAdventureInven : Component, IAccountStore
{
    public enum RewardState
    {
        ImpossibleTake,
        PossibleTake,
        AlreadyTake,
    }

    /// <summary>One chapter, in each difficulty that has been asked about.</summary>
    public sealed class NChapterInfo
    {
        /// <summary>One chapter at one difficulty.</summary>
        public sealed class NLODInfo
        {
            /// <summary>Whether each step has been taken; steps count from 1.</summary>
            private readonly bool[] m_StarReward = AllTaken();
            private int m_EpicSpawnCharge;

            public int EpicSpawnCharge
            {
                get => m_EpicSpawnCharge;
                set => m_EpicSpawnCharge = Maths.Clamp(value, 0, AdventureCharges.FullCharge);
            }

            public bool IsReward(int index) => !IsStep(index) || m_StarReward[index - 1];

            public void SetReward(int index, bool state)
            {
                if (IsStep(index))
                    m_StarReward[index - 1] = state;
            }

            private bool IsStep(int index) => index >= 1 && index <= m_StarReward.Length;

            // A plain loop, where the query's repeating iterator and the fill under it were compiled on the main thread as the
            // adventure map's first chapter came.
            private static bool[] AllTaken()
            {
                var taken = new bool[STAR_REWARD_DIVISION_FACTOR];
                for (var step = 0; step < taken.Length; step++)
                    taken[step] = true;
                return taken;
            }
        }

        /// <summary>By the difficulty's number, whose comparer comes compiled, where an enumeration's is compiled on its first use.</summary>
        private readonly Dictionary<int, NLODInfo> LODInfos = [];

        public NLODInfo GetLODInfo(NLevelOfDifficulty diff) =>
            LODInfos.TryGetValue((int)diff, out var known) ? known : LODInfos[(int)diff] = new();

        public bool IsAlreadyReward(NLevelOfDifficulty diff, int reward_index) => GetLODInfo(diff).IsReward(reward_index);
    }

    public static NAdventureInven? sm_Instance => Current<NAdventureInven>.Instance;

    private readonly Dictionary<int, NChapterInfo> m_ChapterStarReward = [];

    public void Clear() => m_ChapterStarReward.Clear();

    public int GetEpicSpawnCharge(int chapter, NLevelOfDifficulty diff) =>
        m_ChapterStarReward.GetValueOrDefault(chapter)?.GetLODInfo(diff).EpicSpawnCharge ?? 0;

    public void SetEpicSpawnCharge(int chapter, NLevelOfDifficulty diff, int charge) => InfoOf(chapter, diff).EpicSpawnCharge = charge;

    public bool IsAlreadyStarReward(int chapter, NLevelOfDifficulty eDiff, int reward_index) =>
        m_ChapterStarReward.GetValueOrDefault(chapter)?.IsAlreadyReward(eDiff, reward_index) ?? true;

    public void SetStarRewardState(int chapter, NLevelOfDifficulty diff, int reward_index, bool reward) =>
        InfoOf(chapter, diff).SetReward(reward_index, reward);

    public int GetStarMaxCount(int chapter, NLevelOfDifficulty eDiff) => StagesOf(chapter, eDiff).Count * MAX_CLEAR_STAR;

    /// <param name="array_index">The step's position, from 0.</param>
    public int GetNeedStarCount(int chapter, NLevelOfDifficulty eDiff, int array_index) =>
        NDataManager.sm_Instance?.FindChapterData(chapter)?.StarRewards(eDiff).ElementAtOrDefault(array_index)?.star ?? 0;

    /// <param name="reward_index">The step, from 1.</param>
    /// <param name="error_message">Why it cannot be taken, or else empty.</param>
    public RewardState GetRewardState(int chapter, NLevelOfDifficulty eDiff, int reward_index, out string error_message)
    {
        var needed = GetNeedStarCount(chapter, eDiff, Math.Max(reward_index - 1, 0));
        var earned = StagesOf(chapter, eDiff).Sum(stage => NUserInstance.sm_Instance?.GetStageClearStar(stage.m_StageIndex) ?? 0);
        (var state, error_message) =
            IsAlreadyStarReward(chapter, eDiff, reward_index)
                ? (RewardState.AlreadyTake, NUtil.Localize("ERROR_RAID_REWARD_ALREADY_RECV_REWARD"))
            : earned < needed ? (RewardState.ImpossibleTake, NUtil.Localize("ERROR_ADVENTRUE_CAN_NOT_STAR_REWARD", needed))
            : (RewardState.PossibleTake, "");
        return state;
    }

    private static List<NStageData> StagesOf(int chapter, NLevelOfDifficulty difficulty) =>
        NDataManager.sm_Instance?.FindChapterData(chapter)?.GetStagetList((int)difficulty)?.FindAll(stage => stage.m_Chapter == chapter)
        ?? [];

    private NChapterInfo.NLODInfo InfoOf(int chapter, NLevelOfDifficulty difficulty)
    {
        m_ChapterStarReward.TryAdd(chapter, new());
        return m_ChapterStarReward[chapter].GetLODInfo(difficulty);
    }
}
