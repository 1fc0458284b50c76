using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.InvadeDefine;

namespace Quilbrook.Modes;

/// <summary>
/// The base at a glance: its state and how long that lasts, the mine's level, ore and capacity, the day's extractions, the
/// next hour's ore and the season's time. It asks the server again when the mine's hour has come and the mine is not full.
/// </summary>
public partial class NInvadeInfoGui : NGuiBase
{
    /// <summary>How often the state's time and the mine's hour are looked at.</summary>
    private const float StateInterval = 0.2f;
    private const float GatherInterval = 1f;

    private static readonly TimeSpan InvadeStateSpan = TimeSpan.FromDays(3);

    public Label? m_lbGatherLevel;
    public Label? m_lbTotalGatherGoldOreCount;
    public Label? m_lbNextGatheringTime;
    public Label? m_lbGoldOreCount;
    public Label? m_lbMiningCount;
    public Label? m_lbMiningCountPerHour;
    public Label? m_lbState;
    public Label? m_lbStateTime;

    /// <summary>By state: at peace, open to invaders, shielded.</summary>
    public Color[] m_StateColors = [];
    public Node? m_SeasonTimerGroup;
    public Label? m_txEndSeasonTime;
    public ProgressBar? m_SliderTime;
    public Node? m_NoneSeasonGroup;
    public bool m_DoShieldTime;
    public float m_ProcShieldTime;
    public bool m_DoNextGatherTime;
    public float m_ProcNextGatherTime;

    private static NInvadeInven? Invasion => NInvadeInven.sm_Instance;

    public float ProcShieldTime => m_ProcShieldTime;

    public Color GetColor(int index) => (uint)index < (uint)m_StateColors.Length ? m_StateColors[index] : Color.White;

    protected override void OnEnable() => (m_DoShieldTime, m_ProcShieldTime, m_DoNextGatherTime, m_ProcNextGatherTime) = (true, 0, true, 0);

    protected override void OnFrame() => UpdateTime();

    public void UpdateGui()
    {
        if (Invasion is not { } store)
            return;
        UpdateTime();
        m_lbTotalGatherGoldOreCount?.Text = NUtil.Grouped(store.m_TotalGatherGoldOreCount);
        m_lbMiningCount?.Text = $"{store.m_MiningCount}/{MAX_MINING_PER_DAY}";
        m_lbGatherLevel?.Text = $"Lv.{store.m_MineEnhance}";
        m_lbGoldOreCount?.Text = $"{NUtil.Grouped(store.m_Gold_Ore)} / {NUtil.Grouped(store.GetGoldOreStorageMax())}";
        m_lbMiningCountPerHour?.Text = NUtil.Grouped(NInvadeInven.GetMiningCount(store.m_MineEnhance));
    }

    public void UpdateTime()
    {
        if (Invasion is not { } store)
            return;
        var now = NSession.TimeNow;
        if ((m_ProcShieldTime += Clock.RealDelta) >= StateInterval)
            ShowState(store, now);
        if ((m_ProcNextGatherTime += Clock.RealDelta) >= GatherInterval)
            WatchMine(store, now);
        ShowSeason(store, now);
    }

    /// <summary>A shield counts down, then three days open to invaders after the player's own invasion, then peace without end.</summary>
    private void ShowState(NInvadeInven store, DateTime now)
    {
        if (store.m_ShieldTime >= now)
        {
            Show("InvadeState_Protection", NUtil.GetTimeString(store.m_ShieldTime - now), GetColor(2));
            m_ProcShieldTime = 0;
            return;
        }
        var open = store.m_InvadeTime + InvadeStateSpan;
        if (open <= now)
        {
            Show("InvadeState_Protection", NUtil.Localize("Unlimitedness"), GetColor(0));
            return;
        }
        Show("InvadeState_Invade", NUtil.GetTimeString(open - now), GetColor(1));
        m_ProcShieldTime = 0;

        void Show(string state, string time, Color color)
        {
            if (m_lbState is { } label)
                (label.Text, label.Color) = (NUtil.Localize(state), color);
            if (m_lbStateTime is { } left)
                (left.Text, left.Color) = (time, color);
        }
    }

    /// <summary>Counts down to the mine's next hour; when it has come and there is room, asks how much ore there is now.</summary>
    private void WatchMine(NInvadeInven store, DateTime now)
    {
        if (now < store.m_NextGatheringTime)
        {
            m_ProcNextGatherTime = 0;
            m_lbNextGatheringTime?.Text = NUtil.GetTimeString(store.m_NextGatheringTime - now);
            return;
        }
        if (store.m_Gold_Ore >= store.GetGoldOreStorageMax())
            return;
        store.m_NextGatheringTime = now.AddMinutes(MINING_MINUTE);
        NSession.Request(session => session.Process_InvadeInfo());
    }

    private void ShowSeason(NInvadeInven store, DateTime now)
    {
        m_txEndSeasonTime?.Text = "";
        m_SliderTime?.Value = 0;
        m_NoneSeasonGroup?.Active = !store.IsSeason;
        m_SeasonTimerGroup?.Active = store.IsSeason;
        if (!store.IsSeason)
            return;
        var (left, whole) = (store.EndDT - now, store.EndDT - store.StartDT);
        m_txEndSeasonTime?.Text = NUtil.Localize("Format_Remaind", NEncoder.TimeToString(left));
        m_SliderTime?.Value = whole.TotalSeconds > 0 ? (float)(left.TotalSeconds / whole.TotalSeconds) : 0;
    }
}
