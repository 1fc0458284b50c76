using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A raid boss as the client keeps it: the server's last record, and how long it has left.</summary>
public partial class NRaidInstance
{
    public NetRaidInfo? m_RaidDtata;

    /// <summary>Seconds from the server's now to the raid's end when the record came; negative once it has passed.</summary>
    public double m_Time;

    /// <summary>The boss row shows its "new" mark.</summary>
    public bool m_bNew;

    public NRaidInstance(NetRaidInfo? record) => RaidData = record;

    public NetRaidInfo? RaidData
    {
        get => m_RaidDtata;
        set
        {
            m_RaidDtata = value;
            UpdateInfo();
        }
    }

    public bool IsEvent => m_RaidDtata?.IsEvent == true;

    /// <summary>The battle stage: an event raid names it itself, a normal one through its raid row.</summary>
    public int StageIndex =>
        m_RaidDtata switch
        {
            null => 0,
            { IsEvent: true } record => (int)record.RaidIdx,
            _ => RaidInfoData?.m_StageIdx ?? 0,
        };

    public NRaidInfoData? RaidInfoData =>
        m_RaidDtata is { IsEvent: false } record ? NDataManager.sm_Instance?.FindRaidInfoData((int)record.RaidIdx) : null;

    public long RemaindHp => m_RaidDtata is { } record ? Math.Min(record.MaxHP, record.CurHP) : 0;

    /// <summary>The entry is paid with a coupon (normal raids) or from the event's own allowance (event raids).</summary>
    public bool IsSale =>
        IsEvent
            ? ModeEvents.Store?.GetEnableEvent(NEventType.Raid) is { } raidEvent && raidEvent.UserData2 < raidEvent.Data7
            : NRaidInven.sm_Instance is { m_RiadCoupon: > 0 };

    /// <summary>One coupon while <see cref="IsSale"/>, else the stage's crystals.</summary>
    public int GetNeedJoinCost() =>
        IsSale || NDataManager.sm_Instance is not { } data ? 1 : data.FindStageData(StageIndex)?.m_NeedCrystal ?? 1;

    /// <summary>The remaining share of the boss's life, 0 for a record without a total.</summary>
    public static float HpRatio(NetRaidInfo record) => record.MaxHP > 0 ? Math.Max((float)record.CurHP / record.MaxHP, 0) : 0;

    private void UpdateInfo()
    {
        if (m_RaidDtata is { } record)
            m_Time = (record.EndDateTime - NSession.TimeNow).TotalSeconds;
    }
}
