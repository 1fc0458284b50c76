using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>The bingo board: each cell is an achievement that the template names, which fills and is claimed as any achievement.</summary>
public partial class NEventBingGoDlg : NGuiBase, IBingoBoard
{
    public static NEventBingGoDlg? sm_Instance => Current<NEventBingGoDlg>.Instance;

    public required Label m_TxEventTime;
    public NAchieveBinggoObjGui[] m_BinggoObjs = [];

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (NEventInven.sm_Instance?.GetEnableEvent(NEventType.BingoGame) is not { } info)
            return;
        m_TxEventTime.Text = EventPeriod.DatesAndHours(info);
        UpdateBinggos();
    }

    /// <summary>Shows each cell's achievement; a cell whose achievement the player does not hold keeps what it showed.</summary>
    public void UpdateBinggos()
    {
        foreach (var cell in m_BinggoObjs)
        {
            if (NAchieveInven.sm_Instance?.FindAchieveInstances((uint)cell.m_TargetAchieveIndex) is not { } unit)
                continue;
            cell.Unit = unit;
            cell.UpdateGui();
        }
    }
}
