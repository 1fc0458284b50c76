using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>An event's tab in the event window: its name, its icon, and a mark while a reward waits.</summary>
public partial class NEventTab : Component
{
    public Label[] m_TxNameList = [];
    public Node? m_NewMark;
    public Sprite? m_SpIcon;

    /// <summary>The tab as a row of its icon and name, and as the tile of a narrow window with its own icon.</summary>
    public required Node m_Wide;
    public required Node m_Narrow;
    public Sprite? m_SpNarrowIcon;
    public int m_Index;
    public NEventType m_EventType;

    private Vector2? m_WideSize;

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }

    public NEventType EventType
    {
        get => m_EventType;
        set => m_EventType = value;
    }

    public void SetName(string name)
    {
        foreach (var label in m_TxNameList)
            label.Text = name;
        UpdateNewMark();
        if (NEventDlg.sm_Instance?.FindTabSpriteName(m_EventType) is { Length: > 0 } sprite)
        {
            m_SpIcon?.SpriteName = sprite;
            m_SpNarrowIcon?.SpriteName = sprite;
        }
    }

    /// <summary>Stands the tab as a tile of that size, or as a row of its own size when none is given.</summary>
    public void ShowAsTile(Vector2? tile)
    {
        if (Node.Get<Widget>() is not { } widget)
            return;
        m_WideSize ??= widget.OwnSize;
        widget.Size = tile ?? m_WideSize.Value;
        (m_Wide.Active, m_Narrow.Active) = (tile is null, tile is not null);
    }

    protected override void OnFrame() => UpdateNewMark();

    public void UpdateNewMark()
    {
        var lit = IsRewardWaiting(m_EventType);
        if (m_NewMark is { } mark && mark.Active != lit)
            mark.Active = lit;
    }

    public void UpdateGui() { }

    /// <summary>Whether the event of a type has a reward waiting, as its tab shows it.</summary>
    public static bool IsRewardWaiting(NEventType type)
    {
        if (NEventInven.sm_Instance is not { } events)
            return false;
        var achievements = NAchieveInven.sm_Instance;
        return type switch
        {
            NEventType.ExchangeObject => events.IsExchangeObjectRewardTake(),
            NEventType.RubyChargeBonus => events.IsRubyChargeBonusRewardTake(),
            NEventType.LoginTimeReward => events.IsLoginTimeRewardTake(),
            NEventType.Expedition => achievements?.IsRemainEventMissionComplete == true,
            NEventType.ExpeditionReturnUser => achievements?.IsEventReturnMissionComplete == true,
            NEventType.AppointTarget => achievements?.IsRemainAppointTargetComplete == true,
            NEventType.BingoGame => achievements?.IsRemainBingGoComplete == true,
            NEventType.ShopTotalCash => events.IsShopTotalCashRewardTake(),
            NEventType.AdventStage => events.IsAdventStageRewardTake(),
            NEventType.Attendence7Day => events.IsAttendence7DayRewardTakePossible(),
            NEventType.ShopTotalProduct => events.IsShopTotalProductRewardTakePossible(),
            NEventType.SpecialMerit => events.IsSpecialMeritRewardTake(),
            NEventType.Collection => events.IsCollectionRewardTake() || events.IsCollectionRankRewardTake(),
            NEventType.Raid => events.IsRaidRewardTakePossible(),
            _ => false,
        };
    }
}

/// <summary>The icon of an event's tab.</summary>
public sealed class NEventIcon
{
    public NEventType m_EventType;
    public string m_SpriteName = "";
}
