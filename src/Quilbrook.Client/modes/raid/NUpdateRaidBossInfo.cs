using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.Troops;

namespace Quilbrook.Modes;

/// <summary>One raid boss in the list: its level, life, time left, difficulty, and the attacks that are left.</summary>
public partial class NUpdateRaidBossInfo : Component
{
    /// <summary>How long an answer about the boss counts as fresh.</summary>
    private const float ReflashSeconds = 5;

    public NRaidInstance? m_RaidInst;

    /// <summary>The same record as the store's, so that a countdown that moves its state on moves it there too.</summary>
    public NetRaidInfo? m_RaidInfo;

    public NRaidInfoData? m_RaidInfoData;
    public NetRaidDetailInfo? m_RaidDetailInfo;
    public List<RaidRankingInfo>? m_RankList;

    public bool m_bInfoReflashTime;
    public bool m_bRankReflashTiem;

    /// <summary>Seconds to the end, or to the start while it has not started; never below 0.</summary>
    public double m_Time;

    public bool m_bRaidAct = true;

    public required Label m_lbLevel;
    public required Label m_lbHp;
    public required Label m_lbTime;
    public required Label m_TxDifficult;
    public Label? m_lbEndTime;
    public required ProgressBar m_sliderHp;
    public required NUpdateCardInstInfo m_CardInfo;
    public required Node m_spNew;
    public required Node m_spEvent;
    public required Node m_objSelect;
    public required Node m_objEnd;
    public required Node m_objReady;

    /// <summary>One for each attack allowed.</summary>
    public Node[] m_spAttack = [];

    public required Sprite m_Attribute;

    public NetRaidInfo? RaidInfo
    {
        get => m_RaidInfo;
        set
        {
            // A row that the list takes up again for another boss keeps nothing that was learnt of the one before.
            if (value?.RaidSeq != m_RaidInfo?.RaidSeq)
                (m_RaidDetailInfo, m_RankList, m_bInfoReflashTime, m_bRankReflashTiem) = (null, null, false, false);
            m_RaidInfo = value;
            InitRaidBossInfo();
        }
    }

    public NRaidInfoData? RaidInfoData => m_RaidInfoData;

    public NetRaidDetailInfo? RaidDetailInfo
    {
        get => m_RaidDetailInfo;
        set => m_RaidDetailInfo = value;
    }

    public List<RaidRankingInfo>? RankList
    {
        get => m_RankList;
        set => m_RankList = value;
    }

    /// <summary>The hero that fights as the raid's boss: the raid-class member of the first wave's first troop.</summary>
    public static NCardData? BossOf(NStageData stage)
    {
        var first = stage.m_SpawnWaveTroopList.FirstOrDefault()?.m_TroopList.FirstOrDefault() ?? 0;
        return NDataManager.sm_Instance?.FindTroopData(first)?.FindCardDataByClass(Mob_Class_Raid);
    }

    /// <summary>Seconds from now to the raid's end, or to its start while it has not started.</summary>
    public static double SecondsLeft(NetRaidInfo record, DateTime end) =>
        Math.Max(((record.IsProgress == RaidProgress.Ready ? record.StartDateTime : end) - NSession.TimeNow).TotalSeconds, 0);

    /// <summary>Moves the record on when its time has run out; true when it has ended.</summary>
    public static bool AdvanceState(NetRaidInfo record, double secondsLeft)
    {
        if (record.IsProgress == RaidProgress.Progress && secondsLeft <= 0)
            record.IsProgress = RaidProgress.End;
        else if (record.IsProgress == RaidProgress.Ready && secondsLeft <= 0)
            record.IsProgress = RaidProgress.Progress;
        return record.IsProgress == RaidProgress.End;
    }

    public void InitCardInfo()
    {
        foreach (var label in new[] { m_lbLevel, m_lbHp, m_lbTime, m_TxDifficult, m_lbEndTime })
            label?.Text = "";
        m_sliderHp.Value = 1;
        foreach (var mark in new[] { m_objEnd, m_objSelect, m_Attribute.Node, m_spEvent, m_objReady })
            mark.Active = false;
    }

    public void UpdateGui()
    {
        if (m_RaidInfo is not { } record)
            return;
        m_lbLevel.Text = $"Lv.{record.RaidLevel}";
        var ratio = NRaidInstance.HpRatio(record);
        m_lbHp.Text = Invariant.Format("{0:F2}%", ratio * 100);
        m_sliderHp.Value = ratio;
        m_spNew.Active = m_RaidInst?.m_bNew == true;
        m_spEvent.Active = m_RaidInst?.IsEvent == true;

        m_Time = SecondsLeft(record, record.EndDateTime);
        m_lbTime.Text = NDataManager.GetTimeText(m_Time, false);
        m_bRaidAct = true;
        var ended = AdvanceState(record, m_Time);
        var ready = record.IsProgress == RaidProgress.Ready;
        if (ended)
        {
            m_bRaidAct = false;
            m_lbTime.Text = NUtil.Localize("Label_Raid_End");
        }
        m_objReady.Active = ready;
        m_objEnd.Active = ended;
        foreach (var (position, icon) in m_spAttack.Index())
            icon.Active = position >= record.AttackCount;

        if (m_RaidInfoData is { } row)
        {
            // The enumerations' names as texts, where formatting them into the names compiled their formatters on the main
            // thread in the frame that first listed the raid's bosses.
            m_Attribute.SpriteName = $"elemental_{row.m_Attribute.ToString()}";
            m_Attribute.Node.Active = true;
            m_TxDifficult.Text = NUtil.Localize($"Label_Difficulty_{row.GetLevelOfDifficulty().ToString()}_Color");
        }
    }

    public void OnClick_BossSelect()
    {
        NRaidInfoGui.sm_Instance?.OpenRaidDetailInfo(this);
        NRaidBossInvenGui.sm_Instance?.UpdateSelect(this);
    }

    /// <summary>True when the boss's details may be asked for again. A hidden row always answers true.</summary>
    public bool CheckInfoReflashTime()
    {
        if (m_bInfoReflashTime)
            return false;
        if (Node.ActiveInHierarchy)
        {
            m_bInfoReflashTime = true;
            CallLater(ReflashSeconds, () => m_bInfoReflashTime = false);
        }
        return true;
    }

    public bool CheckRankReflashTime()
    {
        if (m_bRankReflashTiem || !Node.ActiveInHierarchy)
            return false;
        m_bRankReflashTiem = true;
        CallLater(ReflashSeconds, () => m_bRankReflashTiem = false);
        return true;
    }

    public void ShowSelect(bool show) => m_objSelect.Active = show;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitCardInfo();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!m_bRaidAct || m_RaidInfo is not { } record)
            return;
        var left = SecondsLeft(record, record.EndDateTime);
        if ((int)left == (int)m_Time)
            return;
        m_Time = left;
        m_lbTime.Text = NDataManager.GetTimeText(m_Time, false);
        if (m_Time <= 0)
            UpdateGui();
    }

    private void InitRaidBossInfo()
    {
        if (m_RaidInfo is not { } record)
            return;
        m_RaidInst = NRaidInven.sm_Instance?.FindToIndex(record.RaidSeq);
        m_RaidInfoData = NDataManager.sm_Instance?.FindRaidInfoData((int)record.RaidIdx);
        if (m_RaidInst is not null)
        {
            if (NDataManager.sm_Instance?.FindStageData(m_RaidInst.StageIndex) is { } stage)
            {
                m_CardInfo.OverrideAttribute = record.attribute;
                m_CardInfo.Card_Data = BossOf(stage);
            }
            else
            {
                NOkMessageBox.Notify("Message_Adventure_0001");
            }
        }
        UpdateGui();
    }
}
