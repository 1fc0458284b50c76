/*
 * Shows one hero's card, lock, time limit and buttons. SetHeroDetailInfo loads the hero from the
 * hero manager while the panel is visible. InitPeriod starts the countdown by setting m_bPeriod,
 * OnFrame then polls UpdatePriodTime, and that method clears the flag when the time is up.
 * ArrangeButtons goes by the store's selected hero, not by m_CardInst, so the two must agree for
 * the buttons to fit the card.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

/// <summary>The information half of a hero's detail view: its card and stats, its troops, its lock, its time limit and its buttons.</summary>
public partial class NHeroDetailInfoGui : NGuiBase, IHeroDetailInfo
{
    private const float ButtonInterval = 0.1f;

    public NCardInstance? m_CardInst;

    /// <summary>Holds the card and the stats.</summary>
    public required Node m_DetailInfoObj;
    public required NUpdateCardInstInfo m_CardInfo;
    public required NUpdateAbilityInfo m_AbilityInfo;

    public required Node m_spPeriod;
    public required Label m_lbPeriodTime;
    public required Node m_spLock;
    public required Node m_spUnLock;
    public required Label m_labelLock;

    // csharpier-ignore
    public Node? m_Troop_Base, m_Troop_Pvp, m_Troop_Invade, m_Troop_Guild, m_Troop_Raid, m_Troop_Road,
        m_Troop_Tower, m_Troop_Dragon, m_Troop_Temple, m_Troop_Arena, m_Troop_Babel;

    /// <summary>Holds the buttons; a dialog that only shows a hero hides it.</summary>
    public required Node m_BtnFrameObj;
    public required Grid m_BtnGrid;
    public ScrollView? m_BtnUIScrollView;
    public Node? m_btnTroopIn;
    public Node? m_btnTroopOut;
    public Node? m_TroopOutAllSwapParent;
    public Node? m_btnTroopOutAll;
    public Node? m_btnSwap;
    public Button? m_BtnSuccessor;
    public Button? m_BtnPotential;

    /// <summary>
    /// The seconds last written to the label, never below 0.
    /// </summary>
    private double m_PeriodTime;
    private bool m_bPeriod;

    public static NHeroDetailInfoGui? sm_Instance => Current<NHeroDetailInfoGui>.Instance;

    /// <summary>
    /// Built again at each read, so it follows the present nodes; a mark may be null, and the Pvp
    /// mark stands for two troop types.
    /// </summary>
    private (Node? Mark, TroopType[] Types)[] TroopMarks =>
        [
            (m_Troop_Base, [Troop_Base]),
            (m_Troop_Pvp, [Troop_Pvp, Troop_PvpManual]),
            (m_Troop_Invade, [Troop_Invade]),
            (m_Troop_Raid, [Troop_Raid]),
            (m_Troop_Temple, [Troop_DeathTemple]),
            (m_Troop_Road, [Troop_RoadTrial]),
            (m_Troop_Guild, [Troop_GuildWar]),
            (m_Troop_Tower, [Troop_Tower]),
            (m_Troop_Dragon, [Troop_Dragon]),
            (m_Troop_Arena, [Troop_Arena]),
            (m_Troop_Babel, [Troop_Babel]),
        ];

    public void InitPeriod()
    {
        m_bPeriod = m_CardInst?.GetPeriodCheck() == true;
        m_spPeriod.Active = m_lbPeriodTime.Node.Active = m_bPeriod;
        m_PeriodTime = 0;
    }

    public void UpdatePriodTime()
    {
        // Skips a second that is already written. Zero is let through, because m_PeriodTime starts
        // at 0 and a limit that has already run out would otherwise never be handled. A reading of
        // 90 is written once and repeats are skipped; a reading of 0 writes 00:00:00 and ends the
        // polling.
        if (m_CardInst?.GetPeriodSpareTimeSeconds() is not { } seconds || (seconds != 0 && seconds == m_PeriodTime))
            return;
        m_PeriodTime = Math.Max(seconds, 0);
        m_bPeriod = seconds >= 1;
        m_lbPeriodTime.Text = m_bPeriod ? NUtil.GetRemainTimeString(TimeSpan.FromSeconds(seconds)) : "00:00:00";
        if (!m_bPeriod)
            NSceneHeroV3RootGui.sm_Instance?.CurHeroDetailMenuGui?.SetPeriodFrame(true);
    }

    public void UpdateCardLock()
    {
        // The store's copy, found by Card_Seq, decides the lock. A hero that the store does not
        // hold leaves the marks as they are.
        if (m_CardInst is null || NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(m_CardInst.Card_Seq) is not { IsLock: var isLocked })
            return;
        (m_CardInst.IsLock, m_spLock.Active, m_spUnLock.Active) = (isLocked, isLocked, !isLocked);
        m_labelLock.Text = NUtil.Localize(isLocked ? "Label_Common_Lock" : "Label_Common_UnLock");
    }

    /// <summary>
    /// False also when a parent is hidden, even if the node itself is active.
    /// </summary>
    public bool IsActiveDetailInfo() => m_DetailInfoObj.ActiveInHierarchy;

    public void SetActiveDetailInfo(bool active)
    {
        // Must come first, since SetHeroDetailInfo loads the hero only when the node is visible;
        // hiding loads nothing.
        m_DetailInfoObj.Active = active;
        SetHeroDetailInfo();
    }

    public void SetHeroDetailInfo()
    {
        if (IsActiveDetailInfo())
            ShowHero(NHeroManager.sm_Instance?.PlayerDetail);
    }

    public IEnumerator RepositionCo()
    {
        // Waits until the frame's changes to the buttons are done; the grid is then laid out
        // before the scroll view returns to its start.
        yield return Wait.EndOfFrame;
        m_BtnGrid.Reposition();
        m_BtnUIScrollView?.ResetPosition();
    }

    protected override void OnFrame()
    {
        if (m_bPeriod)
            UpdatePriodTime();
    }

    private void ArrangeButtons()
    {
        var (store, hero) = (NCardTroopInven.sm_Instance, NCardTroopInven.SelectedHero);
        // Without a hero manager this is false even for a hero in the selected deck, which then
        // counts as being in another deck if the total list has it.
        var isInDeck = hero is not null && NHeroManager.sm_Instance is not null && store?.SelectedDeck.Contains(hero) == true;
        var isInOtherDeck = hero is not null && !isInDeck && store?.m_TroopDic.TroopTotalList().Contains(hero) == true;
        // A hero in the selected deck gets out and swap; one only in another deck gets in and
        // out-all; one in no deck, or no hero, gets in alone.
        m_btnTroopIn?.Active = !isInDeck;
        m_btnTroopOut?.Active = isInDeck;
        m_btnSwap?.Active = isInDeck;
        m_btnTroopOutAll?.Active = isInOtherDeck;
        m_TroopOutAllSwapParent?.Active = isInDeck || isInOtherDeck;
        // Locked content hides its growth button, while GrowthLooks only greys one that the hero
        // cannot use.
        m_BtnSuccessor?.Node.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Successor);
        m_BtnPotential?.Node.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Potential);
        if (hero is not null)
            GrowthLooks.Show(hero, m_BtnSuccessor, m_BtnPotential);

        m_BtnUIScrollView?.ResetPosition();
        // Counts the visible buttons only, from 0, so hidden ones leave no gap: the third waits 2
        // * 0.1 = 0.2.
        foreach (var (position, button) in m_BtnGrid.Node.Children.Where(child => child.Active).Index())
            button.GetAll<Tween>().ForEach(entrance => entrance.Delay = position * ButtonInterval);
    }

    /// <summary>The bag is open over the hero's detail.</summary>
    private static partial bool BagIsOpen();
}
