using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.User;

/// <summary>The exchange of rubies for missing gold, and the notice of a shortage that the growth screens show.</summary>
public partial class NExchangeWealthDlg : NMessageBox
{
    public const string Key = "bundle/gui/shop/NExchangeWealthDlg";

    public WealthType m_Use = WealthType.Ruby;
    public WealthType m_Exchange = WealthType.Gold;

    /// <summary>How much of the gained currency the player needs in all.</summary>
    public uint m_TotalWealthNeed;
    public required Label m_TxCaption;
    public required Label m_Message;
    public required Label m_UseCount;
    public required Label m_ExchangeCount;

    // The icons of the currencies, from the first after None.
    public Node?[] m_Uses = [];
    public Node?[] m_Exchanges = [];

    public static NExchangeWealthDlg? sm_Instance => Current<NExchangeWealthDlg>.Instance;
    public static Node? sm_EWMessageBox => sm_Instance?.Node;

    /// <summary>Tells the player what is short. No exchange is offered.</summary>
    public static void OpenMessageBox(WealthType use, WealthType exchange)
    {
        if (use == WealthType.None || exchange == WealthType.None)
            return;

        var name = exchange switch
        {
            WealthType.Gold => "Copper",
            WealthType.Ruby => "NES",
            WealthType.Diamond => "TAVRO",
            _ => exchange.ToString(),
        };
        NOkMessageBox.Show($"Not enough {name}!");
    }

    /// <summary>Offers rubies for the gold that is short of a total, and runs the callback once the exchange is made.</summary>
    public static void OpenMessageBox(WealthType use, WealthType exchange, uint totalNeed, Component? callbackObj, string? callbackFunc)
    {
        if (Dialogs.Open<NExchangeWealthDlg>(Key) is not { } dialog)
            return;
        (dialog.m_Use, dialog.m_Exchange, dialog.m_TotalWealthNeed) = (use, exchange, totalNeed);
        dialog.SetCallbacks(NEventDelegate.Of(callbackObj, callbackFunc), null);
    }

    /// <summary>The whole rubies that cover the missing gold, and the gold they buy.</summary>
    public static void ExchangeWealth(WealthType use, WealthType exchange, uint totalNeed, out uint spent, out uint gained)
    {
        var missing = exchange == WealthType.Gold ? Math.Max(0, totalNeed - (NUserInstance.sm_Instance?.Gold ?? 0)) : 0;
        var units = (uint)((missing + BasicExchangeRate.GOLD - 1) / BasicExchangeRate.GOLD);
        (spent, gained) = (use == WealthType.Ruby ? (uint)(BasicExchangeRate.RUBY * units) : 0, units * BasicExchangeRate.GOLD);
    }

    public static void CloseMessageBox() => Dialogs.Dismiss<NExchangeWealthDlg>();

    /// <param name="onExchanged">Runs once the server has made the exchange.</param>
    public void SetCallbacks(NEventDelegate? onExchanged, NEventDelegate? onDeclined) =>
        (m_EventYes, m_EventNo) = (onExchanged, onDeclined);

    public void OnClick_Exchange() => Answer(null, SendExchange);

    public void OnClick_No() => Answer(m_EventNo);

    protected override void OnStart()
    {
        base.OnStart();
        ExchangeWealth(m_Use, m_Exchange, m_TotalWealthNeed, out var spent, out var gained);
        (m_TxCaption.Text, m_Message.Text) = (NUtil.Localize("Exchange_Gold"), NUtil.Localize("Exchange_Ask"));
        (m_UseCount.Text, m_ExchangeCount.Text) = (NUtil.Grouped(spent), NUtil.Grouped(gained));
        NUtil.ShowOnly(m_Uses, Math.Max(0, (int)m_Use - 1));
        NUtil.ShowOnly(m_Exchanges, (int)m_Exchange - 1);
    }

    private void SendExchange()
    {
        ExchangeWealth(m_Use, m_Exchange, m_TotalWealthNeed, out var spent, out _);
        if (
            !NUserInstance.CheckWealthBalance(m_Use, spent, NUserInstance.PoupType.Notice)
            || (m_Use, m_Exchange) != (WealthType.Ruby, WealthType.Gold)
        )
            return;

        NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true, bUnlimitWait: true);
        NSession.Request(session => session.Process_ExchangeGold(spent, m_EventYes));
    }
}
