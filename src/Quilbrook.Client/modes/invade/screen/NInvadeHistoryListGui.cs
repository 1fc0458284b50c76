/*
 * Shows the base's past invasions as a scrolling list and lets the player strike back at an
 * invader. Enabling the list asks the store for the history; the reply's handler in NSession puts
 * it into the store and calls UpdateList, which fills one NInvadeHistoryGui for each entry. A row
 * redraws itself when its NetHistory is set, so rows can be reused for other entries. Its revenge
 * button notes the entry in the store and then sends the request.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The invasions that the base made and suffered, newest first, each row coming in a moment after the one above.</summary>
public partial class NInvadeHistoryListGui : NGuiBase, IInvadeHistory
{
    /// <summary>
    /// Shown only while the history is empty.
    /// </summary>
    public Node? m_NotExistRecord;
    public ScrollView? m_Scroll;
    public Grid? m_Grid;
    /// <summary>
    /// The pattern for a new row, used when the grid has no inactive row left to reuse.
    /// </summary>
    public Template? m_Child;

    public static NInvadeHistoryListGui? sm_Instance => Current<NInvadeHistoryListGui>.Instance;

    protected override void OnEnable() => NInvadeInven.sm_Instance?.Request_InvadeHistoryList();

    public void UpdateList()
    {
        // A missing store counts as an empty history.
        var history = NInvadeInven.sm_Instance?.InvadeHistoryList ?? [];
        m_NotExistRecord?.Active = history is [];
        if (m_Grid is null || m_Child is null)
            return;
        // The old rows are put out of use first, so that GetUnActiveChild can hand them out again
        // below.
        UnActiveChild(m_Grid);
        foreach (var (index, entry) in history.Index())
        {
            if ((GetUnActiveChild(m_Grid.Node) ?? AddChild(m_Grid.Node, m_Child)).Get<NInvadeHistoryGui>() is not { } row)
                continue;
            row.Node.Active = true;
            row.NetHistory = entry;
            row.InitShowUp();
            // The delay grows by 0.05 a row: 0.1 for the first, 0.15 for the second, 0.2 for the
            // third.
            row.StartRoutine(row.ShowUpCo(index * 0.05f + 0.1f));
        }
        // The grid is laid out once all rows are in use, and only then does the scroll return to
        // its start.
        m_Grid.Reposition();
        m_Scroll?.ResetPosition();
    }
}

/// <summary>One invasion of the history: who, how far it got and the ore it took or cost, and for an invader the revenge.</summary>
public partial class NInvadeHistoryGui : NGuiBase
{
    /// <summary>The least progress of each result text, best first; below the last the invasion failed.</summary>
    private static readonly (int Least, string Text)[] Results =
    [
        (100, "Label_Invade_Clear_Step_1"),
        (76, "Label_Invade_Clear_Step_2"),
        (54, "Label_Invade_Clear_Step_3"),
        (30, "Label_Invade_Clear_Step_4"),
        (6, "Label_Invade_Clear_Step_5"),
    ];

    public Sprite? m_SpTitleCard;
    public Label? m_TxNickName;
    public Label? m_TxGuildName;
    public Label? m_TxGoldOreName;
    public Label? m_TxGoldOre;
    public Node? m_BtnRevenge;
    public Label? m_TxRevengeResult;
    public Label? m_TxResult;
    /// <summary>
    /// Set it through NetHistory; a direct write does not redraw the row.
    /// </summary>
    public NetInvadeHistory? m_NetHistory;
    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;

    public NetInvadeHistory? NetHistory
    {
        get => m_NetHistory;
        set
        {
            m_NetHistory = value;
            UpdateHistory();
        }
    }

    /// <summary>
    /// The first bound that is reached wins, so the table must stay in falling order: 80 misses 100
    /// and takes the text of 76. At 5 none matches, the default pair has a null text, and the
    /// failure's text is returned.
    /// </summary>
    public static string ResultText(int clearStep) =>
        Results.FirstOrDefault(result => clearStep >= result.Least).Text ?? "Label_Invade_Fail";

    public void UpdateHistory()
    {
        if (m_NetHistory is not { } entry)
            return;
        if (NDataManager.sm_Instance?.FindCardData((int)entry.target_master_card_index) is { } card)
            if (m_SpTitleCard is { } portrait)
                card.ShowPortrait(portrait);
        m_TxNickName?.Text = $"{RichText.Strip(entry.target_nick_name ?? "")}({entry.target_user_seq})";
        m_TxGuildName?.Text = RichText.Strip(entry.target_guild_name ?? "");
        // A reused row may have been left with the result hidden or the revenge shown, so all
        // three are reset before the type is looked at.
        m_TxResult?.Node.Active = true;
        m_BtnRevenge?.Active = false;
        m_TxRevengeResult?.Node.Active = false;
        if (m_BtnRevenge is null || m_TxResult is null || m_TxGoldOre is null || m_TxRevengeResult is null)
            return;
        string pattern;
        switch (entry.invade_type)
        {
            // An invasion suffered: the button shows until revenge has been taken, then the
            // revenge's text stands in its place, and the ore is a loss.
            case 1:
                m_BtnRevenge.Active = entry.is_revenge == 0;
                m_TxRevengeResult.Node.Active = entry.is_revenge != 0;
                m_TxResult.Node.Active = false;
                pattern = "-{0}";
                break;
            case 0:
                m_TxResult.Text = NUtil.Localize(ResultText(entry.clear_step));
                pattern = "+{0}";
                break;
            // Any other type leaves the result and ore texts as they were.
            default:
                return;
        }
        // 1500 ore gets a minus when lost and a plus when taken; 0 stands without a sign.
        m_TxGoldOre.Text = string.Format(entry.invade_gold_ore == 0 ? "{0}" : pattern, NUtil.Grouped(entry.invade_gold_ore));
    }

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    public void OnClick_Revenge()
    {
        if (m_NetHistory is not { } entry)
            return;
        if (NInvadeInven.sm_Instance is { } store)
        {
            // While the season is being calculated, the player gets a message and no request is
            // sent.
            if (NInvadeInven.IsSeasonCalculate)
            {
                NOkMessageBox.OpenMessageBox(
                    NUtil.Localize("Label_Common_Notify"),
                    NUtil.Localize("Message_Invade_Mine_Season_NotRevenge")
                );
                return;
            }
            store.PacketInvadeDeck();
            // The entry is stored before the request goes out, because RevengeTargetNotJoined
            // takes the player's name from the store if the server refuses.
            store.NetRevenge = entry;
        }
        // The server is given only the entry's number; the opponent's base comes back in the
        // reply, which opens the start dialog.
        NSession.Request(session => session.Process_InvadeRevenge(entry.history_seq));
    }
}
