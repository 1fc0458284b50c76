using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.WealthDefine;

namespace Quilbrook.Lobby;

/// <summary>Every currency of the account, written out in full.</summary>
public partial class NPanelWealthGui : WealthSlots, IWealthPanel
{
    public required NTopMenuWealthInfo m_RubyFree;
    public required NTopMenuWealthInfo m_RubyPay;

    /// <summary>The rubies that were bought, as of the last check.</summary>
    private uint m_Pay;

    public static NPanelWealthGui? sm_Instance => Current<NPanelWealthGui>.Instance;

    /// <summary>Takes the answer of a ruby check. The other ruby slot shows the account's total, not the free ones.</summary>
    public void UpdateGui(uint freeRuby, uint payRuby)
    {
        m_Pay = payRuby;
        UpdateWealth();
    }

    public void UpdateWealth()
    {
        if (Account is not { } user)
            return;
        WriteBalances(user, NUtil.Grouped);
        m_RubyFree.UpdateGui(Capped(user.Ruby, RUBY_CNT_MAX, NUtil.Grouped));
        m_RubyPay.UpdateGui(Capped(m_Pay, RUBY_CNT_MAX, NUtil.Grouped));
        WriteCount(m_Crystal, user.Crystal);
        WriteCount(m_Dagger, user.Dagger);
        WriteCount(m_Stone, user.Daily);
        WriteCount(m_Ticket, user.ChallengeTicket);
        WriteCount(m_Skull, user.SkulStamina);
        WriteCount(m_LightKey, user.TowerKey);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_LightKey.Node.Active = false;
        UpdateWealth();
    }

    /// <summary>A currency that refills shows its plain count here, without cap or timer.</summary>
    private static void WriteCount(NTopMenuWealthInfo slot, uint count)
    {
        slot.SkipStartUpdate = true;
        slot.UpdateGui(NUtil.Grouped(count));
    }
}
