/*
 * Holds the slots common to NPanelTopMenu and NPanelWealthGui and writes the balances that both
 * show in the same way. A subclass reads Account, stops if it is null, and passes it to
 * WriteBalances with its own form for large amounts. Rubies and the currencies that refill are
 * left to the subclasses, which write them differently.
 */
using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.WealthDefine;

namespace Quilbrook.Lobby;

/// <summary>The currency slots that the top menu and the currency panel share, and how their balances are written.</summary>
public abstract class WealthSlots : NGuiBase
{
    public required NTopMenuWealthInfo m_Crystal;
    public required NTopMenuWealthInfo m_Dagger;
    public required NTopMenuWealthInfo m_Ticket;
    public required NTopMenuWealthInfo m_LightKey;
    public required NTopMenuWealthInfo m_Skull;
    public required NTopMenuWealthInfo m_Stone;
    public required NTopMenuWealthInfo m_Gold;
    public required NTopMenuWealthInfo m_Dia;
    public required NTopMenuWealthInfo m_Honor;
    public required NTopMenuWealthInfo m_Flag;
    public required NTopMenuWealthInfo m_Trohpy;
    public required NTopMenuWealthInfo m_DragonScale;
    public required NTopMenuWealthInfo m_DragonScale2;
    public required NTopMenuWealthInfo m_DragonScale3;
    public required NTopMenuWealthInfo m_GuildSeal;
    /// <summary>
    /// The two tokens may be absent from a layout, so each use needs a null check.
    /// </summary>
    public NTopMenuWealthInfo? m_Tavro;
    public NTopMenuWealthInfo? m_Bnb;

    /// <summary>The account, or null with a line in the log.</summary>
    protected static NUserInstance? Account
    {
        get
        {
            // Logged at each read while there is no account, with the same text whichever panel
            // asks.
            if (NUserInstance.sm_Instance is null)
                Log.Info("UpdatePanelTopMenu::userInst is null");
            return NUserInstance.sm_Instance;
        }
    }

    /// <summary>The amount in a form, or else the cap that it exceeds.</summary>
    protected static string Capped(long amount, long cap, Func<long, string> form, bool groupsCap = true) =>
        amount <= cap ? form(amount)
        : groupsCap ? $"+{NUtil.Grouped(cap)}"
        : $"+{cap}";

    /// <param name="large">The form of the currencies that run into large numbers.</param>
    protected void WriteBalances(NUserInstance user, Func<long, string> large)
    {
        // The top menu passes a short form as large, the currency panel the grouped one. Diamonds,
        // honor and seals are grouped in both. Slots are written whether or not they are shown.
        m_Gold.UpdateGui(Capped(user.Gold, GOLD_CNT_MAX, large));
        m_Dia.UpdateGui(Capped(user.Diamond, DIA_CNT_MAX, NUtil.Grouped));
        m_Honor.UpdateGui(Capped(user.Honor, HONOR_CNT_MAX, NUtil.Grouped, groupsCap: false));
        m_Flag.UpdateGui(Capped(user.Flag, FLAG_CNT_MAX, large, groupsCap: false));
        m_Trohpy.UpdateGui(Capped(user.Trophy, TROPHY_CNT_MAX, large));
        m_DragonScale.UpdateGui(Capped(user.Scales, SCALES_CNT_MAX, large));
        m_DragonScale2.UpdateGui(Capped(user.Scales2, SCALES2_CNT_MAX, large));
        m_DragonScale3.UpdateGui(Capped(user.Scales3, SCALES3_CNT_MAX, large));
        m_GuildSeal.UpdateGui(Capped(user.Seal, SEAL_CNT_MAX, NUtil.Grouped));
        m_Tavro?.UpdateGui(TokenText(user.Tavro));
        m_Bnb?.UpdateGui(TokenText(user.Bnb));
    }

    /// <summary>
    /// Rounds to at most five decimals and drops trailing zeros, with a point in every culture:
    /// 1.50 gives 1.5, and 0.1234567 gives 0.12346.
    /// </summary>
    private static string TokenText(decimal amount) =>
        amount > TAVRO_CNT_MAX ? $"+{TAVRO_CNT_MAX}" : FormattableString.Invariant($"{amount:0.#####}");
}
