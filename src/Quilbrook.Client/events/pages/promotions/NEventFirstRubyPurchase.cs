using System.Globalization;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>The first purchase bonus: how many bonuses are left, and the way to the shop. Opening it counts it as seen.</summary>
public partial class NEventFirstRubyPurchase : NEventPromotion
{
    public required Label m_TxEventDesc;

    protected override NEventType Type => NEventType.ShopFirstRubyPurchase;

    protected override void Fill(NetEventInfo? info)
    {
        if (info is not null)
        {
            MarkSeen(info);
            var left = Maths.Clamp(info.Data1 - info.UserData2, 0, info.Data1);
            m_TxEventDesc.Text = NUtil.Localize("Tag_Event_FirstPurchase_AddItem", $"{left}/{info.Data1}");
        }
        NSceneLobbyRootGui.sm_Instance?.UpdateNewMarks();
    }

    /// <summary>Stores the run's start as its text, which keeps whole seconds; the event store compares them to the second.</summary>
    public static void MarkSeen(NetEventInfo info) =>
        Preferences.SetString(NConfigVarName.var_event_firstpurchase_begine_date, info.beginDate.ToString(CultureInfo.InvariantCulture));

    public void OnClick_Shotcut()
    {
        EventShortcuts.ToShop(NShopPage.ShopPage_Package);
        EventShortcuts.CloseWindow();
    }
}
