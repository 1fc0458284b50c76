/*
 * Presents the base to be attacked and runs two clocks beside it. The store's revenge flag decides
 * whether the found target or the revenge target is shown; both ways pass through Show, which
 * switches between the match and the empty view, and then ShowBase, which fills in what they
 * share. Each frame first counts down the lock on searching, then the time left to attack a found
 * base, and closes the dialog when that runs out. Attacking sends the start through the stage
 * instance and closes as well.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>
/// The base that a search found, or the invader's of a revenge: its owner, ore, three troops and leader, with the attack.
/// A found base that is left alone is given up after thirty seconds; a new search waits five seconds after the last.
/// </summary>
public partial class NPanelInvadeStartDlg : NGuiBase, IInvadeStartDialog
{
    public const float AUTO_CANCLE_TIME = 30.0f;
    public const float RESEARCH_DELAY_TIME = 5.0f;

    public Node? m_MasterParent;
    public Template? m_MasterPrefab;
    public Node? m_MasterGui;
    public required Node m_MatchInfoObj;
    public required Node m_NoneInfoObj;
    public required Widget m_SpBtnMatchInfo;
    public required Label m_TxUserName;
    public required Label m_TxUserLevel;
    public required Label m_TxGuildNameTag;
    public required Label m_TxGuildName;
    public required Label m_TxGoldOreCount;
    public NInvadeTroopGui?[] m_MatchTroopList = [];
    public required Button m_BtnSearch;
    public Label? m_TxSearchPrice;
    public required Label m_lbResearchCount;
    public required Label m_lbCount;

    /// <summary>The countdown with its clock, shown while it runs.</summary>
    public Node? m_CountObj;
    /// <summary>
    /// Seconds left before a found base is given up. Set to the full time at the start and by
    /// ResetAutoCancleTime, it shrinks only while a found base is shown, so a revenge has no limit.
    /// </summary>
    public float m_AutoDestoryCount;
    /// <summary>
    /// Seconds until the next search is allowed. It begins at zero, so the first search from this
    /// dialog is not held back.
    /// </summary>
    public float m_ResearchTime;

    public static NPanelInvadeStartDlg? sm_Instance => Current<NPanelInvadeStartDlg>.Instance;

    private static NInvadeInven? Invasion => NInvadeInven.sm_Instance;

    /// <summary>
    /// Without a store this is false, and the dialog takes the normal way.
    /// </summary>
    private static bool IsRevenge => Invasion is { m_IsRevengeState: true };

    public void ResetAutoCancleTime() => m_AutoDestoryCount = AUTO_CANCLE_TIME;

    public void UpdateInvadeStartDlg()
    {
        if (IsRevenge)
            UpdateInvadeStartRevenge();
        else
            UpdateInvadeStartNormal();
    }

    public void UpdateInvadeStartNormal()
    {
        var target = Invasion?.m_InvadeTargetInfo;
        // Show returns false for a null target as well as for one without a match, which is why
        // the target may be used without a null check below.
        if (!Show(target))
            return;
        // The owner's number follows the name in brackets, as in Name(123), unless it is 0.
        m_TxUserName.Text = target!.m_UserSeq != 0 ? $"{Plain(target.m_Nick_name)}({target.m_UserSeq})" : Plain(target.m_Nick_name);
        m_TxUserLevel.TextAlign = Anchor.Center;
        m_TxGuildNameTag.Node.Active = target.m_Guild_name != "";
        ShowBase(target, tappableLeader: false);
    }

    public void UpdateInvadeStartRevenge()
    {
        var target = Invasion?.m_InvadeRevengeInfo;
        if (!Show(target))
            return;
        m_TxUserName.Text = Plain(target!.m_Nick_name);
        m_TxUserLevel.TextAlign = Anchor.Left;
        m_TxGuildNameTag.Node.Active = true;
        ShowBase(target, tappableLeader: true);
    }

    /// <summary>A revenge's opponent cannot be exchanged for another, so the search button is off then.</summary>
    public void ShowMatchInfo(bool show)
    {
        m_MatchInfoObj.Active = show;
        m_NoneInfoObj.Active = !show;
        (m_BtnSearch.Enabled, m_BtnSearch.LooksDisabled) = (!IsRevenge, IsRevenge);
    }

    public void OnClick_StartInvade()
    {
        // Without a match the dialog stays open and only the notice appears.
        if (Invasion is { } store && store.FindInvadeInfo().ExistMatchInfo)
        {
            NStageInstance.sm_Instance?.SendStartInvadeGame();
            OnClick_Close();
            return;
        }
        NOkMessageBox.Notify("Message_Invade_NeedFindMatch");
    }

    public void OnClick_Search() => InvadeFindMatch();

    public void InvadeFindMatch()
    {
        // Taps during the lock are dropped. The lock is set before the request goes out, so a
        // quick second tap cannot send another.
        if (m_ResearchTime > 0)
            return;
        m_ResearchTime = RESEARCH_DELAY_TIME;
        // The old base is cleared before the request, so that it is not taken for the result of
        // the new search.
        Invasion?.m_InvadeTargetInfo.Clear();
        NSession.Request(session => session.Process_InvadeFindMatch(false));
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_AutoDestoryCount = AUTO_CANCLE_TIME;
        UpdateInvadeStartDlg();
    }

    protected override void OnFrame()
    {
        // This comes first because the code below returns early while a found base is counted
        // down, and the search lock must run on even then.
        CountDownSearch();
        // False for a missing store, for a revenge and for a target without a match; the clock is
        // then hidden and its label emptied.
        var counting = Invasion is { m_IsRevengeState: false, m_InvadeTargetInfo.ExistMatchInfo: true };
        m_CountObj?.Active = counting;
        if (counting)
        {
            m_AutoDestoryCount -= Clock.Delta;
            // The cast drops the fraction: 29.9 shows 29, and the last second shows 0 before the
            // dialog closes.
            m_lbCount.Text = $"{(int)m_AutoDestoryCount}";
            if (m_AutoDestoryCount > 0)
                return;
            NOkMessageBox.Notify("Invade_MatchAutoCancle");
            OnClick_Close();
            return;
        }
        m_lbCount.Text = "";
    }

    /// <summary>The search button counts the seconds of its lock down from five.</summary>
    private void CountDownSearch()
    {
        if (m_ResearchTime > 0)
        {
            m_ResearchTime -= Clock.Delta;
            if (m_ResearchTime > 0)
            {
                // One is added after the fraction is dropped, so 4.9 shows 00:05 and 0.3 shows
                // 00:01, never 00:00 while locked. The fixed zero leaves room for one digit, so a
                // lock of ten seconds or more would need another format.
                m_lbResearchCount.Text = $"00:0{(int)m_ResearchTime + 1}";
                return;
            }
            m_ResearchTime = 0;
        }
        m_lbResearchCount.Text = NUtil.Localize("Label_Research");
    }

    private bool Show(NInvadeInfoInstance? target)
    {
        var known = target is { ExistMatchInfo: true };
        ShowMatchInfo(known);
        // The match button is dimmed to half while there is no base to attack.
        m_SpBtnMatchInfo.Alpha = known ? 1f : 0.5f;
        return known;
    }

    private void ShowBase(NInvadeInfoInstance target, bool tappableLeader)
    {
        m_TxUserLevel.Text = $"Lv.{NDataManager.GetUserLevel((int)target.m_UserExp)}";
        m_TxGuildName.Text = Plain(target.m_Guild_name);
        m_TxGoldOreCount.Text = $"{target.m_GoldOreCount}";
        // Troop numbers start at 1, so element 0 of the list shows troop 1.
        foreach (var (index, troop) in m_MatchTroopList.Index())
            troop?.UpdateInvadeTroopGui(target.m_TroopDic, (NTroopsNo)(index + 1), matchTarget: true);
        if (m_MasterParent is null || m_MasterPrefab is null || target.m_MasterInst is not { } leader)
            return;
        // The previous leader is removed first, since this runs again with each update and the
        // cards would otherwise pile up under the parent.
        m_MasterGui?.Live?.Destroy();
        m_MasterGui = AddChild(m_MasterParent, m_MasterPrefab);
        if (m_MasterGui.Get<NUpdateCardInstInfo>() is { } card)
            card.Card_Inst = leader;
        // Only a revenge's leader answers a tap; the found base's is shown as it is, without the look of a switched-off button.
        if (!tappableLeader && m_MasterGui.Get<Button>() is { } tap)
            (tap.Feedback, tap.Enabled) = (false, false);
    }

    private static string Plain(string? name) => RichText.Strip(name ?? "");
}
