/*
 * Lets the player choose an amount of guild gold and send it to one member. Typed and added
 * amounts both pass through SetSendGold, which caps them and sets the button, and ShowAmount then
 * writes the result back to the input. OnClick_SendGuildGold checks the gift and asks for
 * confirmation, and _SendGuildGold makes the request. The recipient has to be set through
 * SetRecipient before the dialog is drawn or sent.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

/// <summary>A gift of the guild's gold to one member: 1,000 to 100,000 at a time, five times a day.</summary>
public partial class NPanelGuildGoldSendDlg : NGuiBase, IGuildGoldGift
{
    private const int GiftsADay = NConstantsCS.GuildDefine.SEND_GOLD_DAILY_MAX_CNT;

    public required Label m_TxGuildGold;
    public required TextInput m_TxSendGold;
    public required Label m_TxSendCount;
    public required Label m_TxRecipient;
    public required Button m_btnSendGold;
    public ulong m_GuildGold;
    public ulong m_SendGold;

    public static NPanelGuildGoldSendDlg? sm_Instance => Current<NPanelGuildGoldSendDlg>.Instance;

    /// <summary>The member who receives the gift.</summary>
    public ulong m_ToUserSeq;
    public string m_NickName = "";

    public ulong ToUserSeq
    {
        get => m_ToUserSeq;
        set => m_ToUserSeq = value;
    }

    public string NickName
    {
        get => m_NickName;
        set => m_NickName = value;
    }

    /// <summary>
    /// Changes no label; the name appears at the next UpdateGuildGoldSendDlg.
    /// </summary>
    public void SetRecipient(ulong user, string nickname) => (ToUserSeq, NickName) = (user, nickname);

    public void UpdateGuildGoldSendDlg()
    {
        // Read before SetSendGold, which caps by this value; without a guild the last known gold
        // stays.
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild)
            m_GuildGold = (ulong)guild.Gold;
        m_TxGuildGold.Text = NUtil.Grouped((long)m_GuildGold);
        m_TxRecipient.Text = NickName;
        // Each update, not just the first, drops the chosen amount back to 0 and so closes the
        // button.
        SetSendGold(0);
        ShowAmount();
        m_TxSendCount.Text = NEncoder.Int32ToStr(GiftsADay - (NGuildInven.sm_Instance?.GetSendGoldCount() ?? 0));
    }

    public void SetSendGold(ulong gold)
    {
        // With 30,000 in the guild, 50,000 becomes 30,000. The least and greatest gift do not
        // change the amount; they only decide whether the button is open.
        m_SendGold = Math.Min(gold, m_GuildGold);
        var sendable = m_SendGold is >= GUILD_GOLD_SEND_MIN and <= GUILD_GOLD_SEND_MAX;
        m_btnSendGold.Enabled = sendable;
        m_btnSendGold.LooksDisabled = !sendable;
    }

    /// <param name="add">0 empties the amount.</param>
    public void OnClick_AddSendGold(int add)
    {
        // Adding 10,000 to 25,000 with 30,000 in the guild gives 30,000.
        SetSendGold(add == 0 ? 0 : Math.Min(m_SendGold + (ulong)add, m_GuildGold));
        ShowAmount();
    }

    /// <summary>An emptied input reads "0" again and keeps the amount it had.</summary>
    public void OnInput_SendGold(string text)
    {
        if (text == "")
        {
            m_TxSendGold.Value = "0";
            return;
        }
        SetSendGold(NUtil.GetMoneyNumber(text));
        // Replaces what was typed with the capped and grouped amount.
        ShowAmount();
    }

    public void OnClick_SendGuildGold()
    {
        var guilds = NGuildInven.sm_Instance;
        // The first reason that applies is the one shown. A missing NGuildInven fails the
        // authority test, so the later arms can rely on guilds.
        var refusal =
            guilds?.HaveAuthority(NGuildAuthority.Gold) != true ? NUtil.Localize("ERROR_GUILD_PERMISSION")
            : m_SendGold is < GUILD_GOLD_SEND_MIN or > GUILD_GOLD_SEND_MAX
                ? NUtil.Localize("Message_Guild_SendGold_Err1", NUtil.Grouped(GUILD_GOLD_SEND_MIN), NUtil.Grouped(GUILD_GOLD_SEND_MAX))
            : guilds.GetSendGoldCount() >= GiftsADay ? NUtil.Localize("Message_Guild_SendGold_Err2")
            : null;
        if (refusal is not null)
            NOkMessageBox.Show(refusal);
        else
            NYNMessageBox.Ask(NUtil.Localize("Guild_Gold_Send_Confirm", NickName, NUtil.Grouped((long)m_SendGold)), _SendGuildGold);
    }

    public void _SendGuildGold()
    {
        // Copied to locals, so the request keeps these values if the dialog's fields change
        // afterwards.
        var (to, gold, name) = (ToUserSeq, (uint)m_SendGold, NickName);
        NSession.Request(session => session.Process_GuildGoldSend(to, gold, name));
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildGoldSendDlg();
    }

    private void ShowAmount() => m_TxSendGold.Value = NUtil.Grouped((long)m_SendGold);
}
