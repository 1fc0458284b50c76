using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>One run of repeat play: its mode, the conditions that end it, and what it has gathered.</summary>
public partial class NRepeatGameInven : Component
{
    /// <summary>What can end a run. When several are met, the lowest is given as the reason.</summary>
    public enum StopOption
    {
        None,
        FullEpicGauge,
        Defeat,
        HeroMaxLevel,
        PromotionPvp,
        DemotionPvp,
        WealthMax,
        GoldOreMax,
        EndFloor,
        RepeatCount,
        RepeatCancle,
        Max,
    }

    /// <summary>A counter that ends the run when it lands on its target.</summary>
    public sealed class RepeatStopOption
    {
        public StopOption m_StopOption;

        /// <summary>The hero that the option is about, if any.</summary>
        public string m_Seq = "";
        public int m_Current;
        public int m_Target;

        /// <summary>Equality on purpose: a repeat count of 0 is passed by the first battle, and so means no limit.</summary>
        public bool IsDone => m_Current == m_Target;
    }

    /// <summary>One repeated ladder battle.</summary>
    public sealed record RepeatPvpResult(int master_card, string nick_name, NGameResult result);

    public static NRepeatGameInven? sm_Instance => Current<NRepeatGameInven>.Instance;

    public readonly List<RepeatStopOption> m_RepeatStopOptions = [];
    public readonly List<RepeatPvpResult> m_RepeatPvpResults = [];
    public NGameMode m_SeleteGameMode;

    private readonly List<NetRewardData> m_RepeatRewards = [];
    private bool m_bVibration;
    private bool m_bUseQuartzBabel;
    private bool m_EnableSkipWealthDlg = true;

    /// <summary>One entry for each item, hero and currency.</summary>
    public List<NetRewardData> RepeatRewards => m_RepeatRewards;

    /// <summary>The player wants to be alerted when the run ends.</summary>
    public ref bool Vibration => ref m_bVibration;

    /// <summary>A tower run may go on with crystals once the free entries are used up.</summary>
    public ref bool UseQuartzBabel => ref m_bUseQuartzBabel;

    /// <summary>The notice that the gold is at its cap may still be shown in this run.</summary>
    public ref bool EnableSkipWealthDlg => ref m_EnableSkipWealthDlg;

    public bool BatteryMode { get; set; }

    public bool IsStopOptionSatisfaction => m_RepeatStopOptions.TrueForAll(option => option.IsDone);

    private bool IsSetUp => m_SeleteGameMode != NGameMode.None;

    public bool IsRepeatGame(NGameMode mode) => IsSetUp && mode == m_SeleteGameMode && m_RepeatStopOptions.Count > 0;

    /// <summary>Sets a new run up; its options are added afterwards.</summary>
    public void SetRepeatGame(NGameMode mode)
    {
        Clear();
        m_SeleteGameMode = mode;
    }

    /// <summary>Ends the run, but keeps its rewards for the summary.</summary>
    public void StopRepeatGame()
    {
        (m_SeleteGameMode, Vibration, BatteryMode) = (NGameMode.None, false, false);
        m_RepeatStopOptions.Clear();
        m_RepeatPvpResults.Clear();
    }

    public void Clear()
    {
        StopRepeatGame();
        ClearRewards();
    }

    public void ClearRewards() => RepeatRewards.Clear();

    public void AddStopOption(StopOption kind, int target, int current = 0, string seq = "")
    {
        if (kind is > StopOption.None and < StopOption.Max)
            m_RepeatStopOptions.Add(
                new()
                {
                    m_StopOption = kind,
                    m_Target = target,
                    m_Current = current,
                    m_Seq = seq,
                }
            );
    }

    public int GetStopOptionCurrent(StopOption kind) => OptionsOf(kind).FirstOrDefault()?.m_Current ?? 0;

    public int GetStopOptionTarget(StopOption kind) => OptionsOf(kind).FirstOrDefault()?.m_Target ?? 0;

    /// <summary>Moves a counter, but not below 0.</summary>
    public void Update_RepeatGame(StopOption kind, int added, string seq = "")
    {
        if (IsSetUp && OptionsOf(kind).FirstOrDefault(option => option.m_Seq == seq) is { } counter)
            counter.m_Current = Math.Max(counter.m_Current + added, 0);
    }

    /// <summary>Marks the options whose currency has reached its cap.</summary>
    public void Update_WealthRepeatGame()
    {
        if (!IsSetUp)
            return;
        foreach (var option in m_RepeatStopOptions.Where(IsAtCap))
            option.m_Current = option.m_Target;
    }

    /// <summary>Adds a battle's rewards to the run's. The records themselves belong to the result screen and stay as they are.</summary>
    public void AddRepeatRewards(IEnumerable<NetRewardData?>? rewards)
    {
        if (!IsSetUp || rewards is null)
            return;

        foreach (var reward in rewards.OfType<NetRewardData>())
        {
            if (
                RepeatRewards.Find(entry => entry.RewardReposit == reward.RewardReposit && entry.RewardIndex == reward.RewardIndex) is
                { } gathered
            )
            {
                gathered.RewardCount += reward.RewardReposit == NRewardReposit.CardInven ? 1 : reward.RewardCount;
                continue;
            }
            RepeatRewards.Add(
                new()
                {
                    RewardReposit = reward.RewardReposit,
                    RewardWay = reward.RewardWay,
                    RewardIndex = reward.RewardIndex,
                    RewardCount = Math.Max(reward.RewardCount, 1),
                }
            );
        }
    }

    public void Add_RepeatPvpResults(int cardIndex, string nickName, NGameResult result) =>
        m_RepeatPvpResults.Add(new(cardIndex, nickName, result));

    private IEnumerable<RepeatStopOption> OptionsOf(StopOption kind) => m_RepeatStopOptions.Where(option => option.m_StopOption == kind);
}
