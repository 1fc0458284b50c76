/*
 * Asks how to pay for resetting a hero's skills and sends the request. Open stores the target
 * before it draws, since the name, the stone count, the icon and the price are read from m_Target.
 * Both buttons check first that there are stones to return and then that the payment is there,
 * before a confirmation leads to UseTicket or NoTicket. Those two meet in Extract, which sends the
 * request and closes the dialog.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.SkillExtraction;

namespace Quilbrook.Heroes;

/// <summary>Sets a hero's skills back to level 1 and returns the stones spent on them, for a ticket or for rubies.</summary>
public partial class NPanelHeroSkillStoneExtractionDlg : TicketChoiceDlg
{
    public NCardInstance? m_Target;
    public required Label m_TxStoneCount;
    public required Sprite m_StoneIcon;

    public static NPanelHeroSkillStoneExtractionDlg? sm_Instance => Current<NPanelHeroSkillStoneExtractionDlg>.Instance;

    public NItemData? TicketItem => NDataManager.sm_Instance?.FindItemData(NConstants.SKILL_STONE_EXTRACTION_PERFECT_DATA_INDEX);

    /// <summary>The stone of the hero's element.</summary>
    public NItemData? SkillStoneItem =>
        Enum.TryParse($"MatSkill{m_Target?.CardData?.m_Attribute.ToString()}", out NItemType type)
            ? NDataManager.sm_Instance?.FindItemDataByType(type)
            : null;

    public int PossibleStoneCount => SkillEnhanceCosts.StonesSpent(m_Target);

    /// <summary>
    /// Without a target the price is that of grade 1.
    /// </summary>
    private int Price => NDataManager.GetPriceSkillStoneExtraction(m_Target?.GetCardGrade() ?? 1);

    public static void Open(NCardInstance? hero)
    {
        if (
            hero is null
            || Dialogs.Open<NPanelHeroSkillStoneExtractionDlg>(NConstants.NPanelHeroSkillStoneExtractionDlg_Path) is not { } dialog
        )
            return;
        dialog.m_Target = hero;
        dialog.UpdateGui();
    }

    public void UpdateGui()
    {
        m_TxMessage.Text = NUtil.Localize("SkillStone_Extraction_Ask", m_Target?.GetCardName());
        m_TxStoneCount.Text = NUtil.Grouped(PossibleStoneCount);
        ShowIcon(m_StoneIcon, SkillStoneItem);
        // This also refreshes m_MyTicketCount, which the ticket button compares with the need, so
        // a changed bag counts only after another draw.
        ShowChoice(NItemType.Skill100Extract, TicketItem, NEED_TICKET_MIN, WealthType.Ruby, Price);
    }

    public void OnClick_UseTicket()
    {
        if (!HasStones())
            return;
        if (m_MyTicketCount < NEED_TICKET_MIN)
            NOkMessageBox.Notify("ERROR_SKILL_EXTRACTION_MATERIAL_IS_ZERO");
        else
            NYNMessageBoxV2.OpenMessageBox(
                NUtil.Localize("Label_Common_Notify"),
                Question(TicketItem?.GetItemNameNS(), NEED_TICKET_MIN),
                this,
                nameof(UseTicket)
            );
    }

    public void OnClick_NoTicket()
    {
        const string Caption = "SkillStone_Extraction";
        if (HasStones())
            AskToPay(
                WealthType.Ruby,
                Price,
                NUserInstance.PoupType.Notice,
                Caption,
                Caption,
                Question(NUtil.Localize("WealthType_Ruby"), Price),
                NoTicket
            );
    }

    /// <summary>
    /// The message box receives this method by name together with the dialog, so it has to keep a
    /// signature that the box can call.
    /// </summary>
    public void UseTicket() =>
        Extract(NItemInven.sm_Instance?.GetNetUseMaterials(NItemType.Skill100Extract, NEED_TICKET_MIN), useRuby: false);

    public void NoTicket()
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Ruby, NEED_RUBY_PRICE, NUserInstance.PoupType.Detailed))
            Extract(null, useRuby: true);
    }

    private string Question(string? payment, int amount) =>
        NUtil.Localize("SkillStone_Extraction_AskPrice", m_Target?.GetCardName(), payment, amount);

    /// <summary>
    /// Tells the player itself when there is nothing to return, so the callers can simply stop on
    /// false.
    /// </summary>
    private bool HasStones()
    {
        if (PossibleStoneCount < 1)
            NOkMessageBox.Notify("SkillStone_Extraction_NotPossibleCnt");
        return PossibleStoneCount >= 1;
    }

    /// <summary>
    /// One payment is used at a time: tickets come with useRuby false, and rubies come with a null
    /// ticket list.
    /// </summary>
    private void Extract(List<NetUseMaterial>? tickets, bool useRuby)
    {
        if (m_Target is { } hero)
        {
            // A hero that wears no item of this type sends 0 as the crystal.
            var crystal = hero.GetEquipItem(NItemType.DevilCrystal)?.ItemSeq ?? 0;
            NSession.Request(session => session.Process_SkillExtraction(hero.CardGuid, tickets, crystal, useRuby));
        }
        // The dialog closes even without a target, in which case nothing has been sent.
        OnClick_Close();
    }
}
