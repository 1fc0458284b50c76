/*
 * Spends a ticket to lift the time limit of a hero or an item, and shows the diamond price beside
 * it. One of the Load_Gui routines has to run first: it sets m_PeriodType and the matching
 * instance, on which the ticket search, the drawing and the request depend. ShowWhenReady then
 * draws at the end of the frame. OnClick_UseTicket asks about the ticket that GetItemPeriodRemove
 * picks, and Try_UseTicket picks again, sends the request and closes.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.RemovePeriodDefine;

namespace Quilbrook.Heroes;

/// <summary>Lifts the time limit of a hero or an item with a ticket: the ticket to be used, how many fit, and the diamond price.</summary>
public partial class NPeriodCardUnLockPopup : NGuiBase, IPeriodUnlockPopup
{
    public enum PERIODTYPE
    {
        PT_NONE,
        PT_CARD,
        PT_ITEM,
        PT_END,
    }

    public Sprite? m_spTicketIcon;
    public Sprite? m_spCostTicketIcon;
    public Label? m_lbNotice;
    public Label? m_lbTicketCount;
    public Label? m_lbDiaCount;
    public Label? m_lbUseTicket;
    public Label? m_lbUseDiaCount;

    /// <summary>
    /// The grade times DIAMOND_FACTOR, or 0 when the ticket's data, the price label or the grade is
    /// missing.
    /// </summary>
    public int m_DiaCost;
    public int m_MyTicketCount;
    public PERIODTYPE m_PeriodType;
    public NItemInstance? m_ItemInstance;
    public NCardInstance? m_CardInstance;

    public static NPeriodCardUnLockPopup? sm_Instance => Current<NPeriodCardUnLockPopup>.Instance;

    /// <summary>
    /// As a routine it does nothing until it is run, and the null check waits for that too.
    /// </summary>
    public IEnumerator Load_Gui(NCardInstance? hero, string guide)
    {
        if (hero is null)
        {
            Log.Error("CardInst is null");
            yield break;
        }
        (m_PeriodType, m_CardInstance) = (PERIODTYPE.PT_CARD, hero);
        yield return ShowWhenReady(guide);
    }

    public IEnumerator Load_Gui(NItemInstance? item, string guide)
    {
        if (item is null)
        {
            Log.Error("ItemInst is null");
            yield break;
        }
        (m_PeriodType, m_ItemInstance) = (PERIODTYPE.PT_ITEM, item);
        yield return ShowWhenReady(guide);
    }

    public void UpdateGui() => UpdateGui(m_PeriodType);

    /// <summary>
    /// The type given here chooses icon and price, but the ticket search reads m_PeriodType, so the
    /// two have to agree.
    /// </summary>
    public void UpdateGui(PERIODTYPE type)
    {
        var fitting = GetItemsPeriodRemove();
        m_DiaCost = 0;
        // Adds up the stacks: fitting stacks of 3 and 2 count as 5, and a missing bag counts as 0.
        m_MyTicketCount = fitting?.Sum(ticket => ticket.m_ItemCount) ?? 0;
        var (kind, grade) = type switch
        {
            PERIODTYPE.PT_CARD => (NItemType.CardPeriodRemove, m_CardInstance?.GetCardGrade()),
            PERIODTYPE.PT_ITEM => (PeriodSeals.TicketOf(m_ItemInstance?.GetItemType()), m_ItemInstance?.m_ItemGrade),
            _ => (NItemType.None, null),
        };
        // Without a ticket kind or its data, the icons and the price label keep what they showed
        // before.
        if (kind != NItemType.None && NDataManager.sm_Instance?.FindItemDataByType(kind) is { } row)
        {
            ShowIcon(m_spTicketIcon, row);
            ShowIcon(m_spCostTicketIcon, row);
            if (m_lbUseDiaCount is not null && grade is { } owned)
            {
                m_DiaCost = owned * DIAMOND_FACTOR;
                m_lbUseDiaCount.Text = Times(m_DiaCost);
            }
        }
        if (NUserInstance.sm_Instance is { } user)
            m_lbDiaCount?.Text = Times(user.Diamond);
        m_lbTicketCount?.Text = Times(m_MyTicketCount);
        m_lbUseTicket?.Text = "1";
    }

    /// <summary>The owned tickets that lift this limit: those of its kind, and for gear also those of the gear's grade.</summary>
    public List<NItemInstance>? GetItemsPeriodRemove()
    {
        // Null means that there is no bag or no kind has been set; a bag without fitting tickets
        // gives an empty list instead.
        if (NItemInven.sm_Instance is not { } bag)
            return null;
        switch (m_PeriodType)
        {
            case PERIODTYPE.PT_CARD:
                return bag.FindItemInstListByType(NItemType.CardPeriodRemove) ?? [];
            case PERIODTYPE.PT_ITEM:
                var type = m_ItemInstance?.GetItemType();
                var fitting = bag.FindItemInstListByType(PeriodSeals.TicketOf(type)) ?? [];
                if (PeriodSeals.GradeTicketOf(type) is { } gradeTicket && m_ItemInstance is { } item)
                {
                    // Tickets of this type count only for their own grade: a grade 5 item leaves
                    // out a grade 4 ticket.
                    var sameGrade = bag.FindItemInstListByType(gradeTicket)?.Where(ticket => ticket.m_ItemGrade == item.m_ItemGrade) ?? [];
                    // A ticket already found by kind is not added again, or its stack would count
                    // twice in m_MyTicketCount.
                    fitting.AddRange(sameGrade.Where(ticket => !fitting.Contains(ticket)));
                }
                return fitting;
            default:
                return null;
        }
    }

    /// <summary>The ticket to be used: a grade ticket before one of the kind, and of those the smallest stack.</summary>
    public NItemInstance? GetItemPeriodRemove()
    {
        // The pattern turns away null and an empty list alike.
        if (GetItemsPeriodRemove() is not [_, ..] fitting)
            return null;
        if (m_PeriodType == PERIODTYPE.PT_ITEM && PeriodSeals.GradeTicketOf(m_ItemInstance?.GetItemType()) is { } gradeTicket)
        {
            var byGrade = fitting.FindAll(ticket => ticket.GetItemType() == gradeTicket);
            // With no grade ticket in the bag, the choice stays among the tickets of the kind.
            if (byGrade is [_, ..])
                fitting = byGrade;
        }
        // Of stacks of 5, 2 and 9 this takes the one of 2, so small stacks are used up first.
        return fitting.MinBy(ticket => ticket.m_ItemCount);
    }

    public void OnClick_UseTicket()
    {
        // Declining the question closes the popup as well, while a missing ticket leaves it open
        // behind the notice.
        if (GetItemPeriodRemove() is { } ticket)
            NMessageBoxYesNo.Ask(NUtil.Localize("Period_MSG_UseRemove", ticket.GetItemName()), Try_UseTicket, OnClick_Close);
        else
            NeedTicket();
    }

    public void Try_UseTicket()
    {
        // The ticket is looked up again instead of being carried over from the question, because
        // the bag may have changed while the question was open.
        if (GetItemPeriodRemove() is not { } ticket)
        {
            NeedTicket();
            return;
        }
        // One ticket is taken from the chosen stack, whatever its size.
        List<NetUseMaterial> material = [new() { ItemSeq = ticket.ItemSeq, UseCount = 1 }];
        if (m_PeriodType == PERIODTYPE.PT_CARD && m_CardInstance is { } hero)
            NSession.Request(session => session.Process_PeriodCard(hero, true, material));
        else if (m_PeriodType == PERIODTYPE.PT_ITEM && m_ItemInstance is { } item)
            NSession.Request(session => session.Process_PeriodItem(item, true, material));
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Both icons stay hidden until ShowIcon has a picture for them.
        m_spTicketIcon?.Node.Active = false;
        m_spCostTicketIcon?.Node.Active = false;
        // A bag that exists but holds nothing causes a request for the whole item list; UpdateGui
        // can then redraw with the tickets that arrive.
        if (NSession.sm_Session is not null && NItemInven.sm_Instance is { m_ItemMap: [] })
            NSession.Request(session => session.Process_ItemListAll());
    }

    private static string Times(long count) => "X " + NUtil.Grouped(count);

    /// <summary>
    /// If the item has no atlas, the icon is left as it is, which after OnStart means hidden.
    /// </summary>
    private static void ShowIcon(Sprite? icon, NItemData row)
    {
        if (icon is null || row.GetItemAtlas() is not { } atlas)
            return;
        (icon.Atlas, icon.SpriteName, icon.Node.Active) = (atlas, row.GetItemSpriteName(), true);
    }

    private static void NeedTicket() =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Hero_DurationChk_Name"), NUtil.Localize("Period_MSG_NeedTicket"));

    /// <summary>
    /// The guide text is set at once, while tickets and price follow after the end of the frame.
    /// </summary>
    private IEnumerator ShowWhenReady(string guide)
    {
        m_lbNotice?.Text = guide;
        yield return Wait.EndOfFrame;
        UpdateGui(m_PeriodType);
        yield return null;
    }
}
