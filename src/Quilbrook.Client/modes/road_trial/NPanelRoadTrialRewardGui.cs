/*
 * Fills the result screen after a road trial battle and updates the deck to match. Set_Result
 * shows the gate's number, plays the music, lists the rewards of a won gate and draws a card for
 * each hero that has a place. In the same pass it takes the heroes left at a life rate of 0 out of
 * the road trial deck through ProcTroopCardChange. The buttons come last, and OnClick_RewardNext
 * waits for them.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A gate's result: the gate won with its rewards, or lost; the deck with its wounds, and those who fell leave the deck.</summary>
public partial class NPanelRoadTrialRewardGui : NPanelRewardGui
{
    public required NPanelRoadTrialRewardDlg m_RoadTrialRewardDlg;
    public required Template m_objIcon;

    /// <summary>A place for each hero of the deck, in the deck's order.</summary>
    public Node[] m_wgtIcon = [];
    public readonly List<NUpdateCardInstInfo> m_UpdateCardInfo = [];
    public required Label m_TxRound;
    public required Label m_TxResult;
    public SoundClip? m_WinSound;
    public SoundClip? m_LoseSound;

    public override void Set_Result()
    {
        base.Set_Result();
        var cleared = NRoadTrialInven.sm_Instance?.RoadTrialInfo?.stageClearIndex ?? 0;
        var won = Result?.m_Success == true;
        NAudioManager.sm_Instance?.PlayMusic(won ? m_WinSound : m_LoseSound);
        // After a win the cleared count already includes this gate; after a loss the gate is the
        // one after it. With 4 cleared, a win shows 4 and a loss shows 5.
        var round = won ? cleared : cleared + 1;
        m_TxRound.Text = $"{round}";
        m_TxResult.Node.Active = !won;
        if (!won)
            m_TxResult.Text = NUtil.Localize("Label_RoadTrial_Reward_Fail", round);
        m_RoadTrialRewardDlg.mScrollView?.Node.Active = won;
        if (won)
            m_RoadTrialRewardDlg.UpdateRoadTrialRewardDlg();

        var deck = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1) ?? [];
        foreach (var (index, hero) in deck.Index())
        {
            if (m_wgtIcon.ElementAtOrDefault(index) is { } slot && AddChild(slot, m_objIcon).Get<NUpdateCardInstInfo>() is { } card)
            {
                card.Card_Inst = hero;
                card.SetShowHpMana(true);
                m_UpdateCardInfo.Add(card);
            }
            // Comes after the card is made, so a fallen hero still appears in this result. It also
            // runs for a hero that found no place.
            if (hero.BaseInfo.road_trial_hp_rate == 0)
                ProcTroopCardChange(hero, TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1);
        }
        SetActive_ButtonContainer(true);
    }

    /// <summary>Takes a hero out of one deck; it keeps its places in the others.</summary>
    public static void ProcTroopCardChange(NCardInstance srcCardInst, TroopType troopType, NTroopsNo toTroopsNo)
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        troops.Withdraw(srcCardInst, toTroopsNo);
        srcCardInst.BaseInfo.RemoveCardTroopInfo(troopType, toTroopsNo);
        // Asked only after the removal, since before it the search could still find the entry
        // being removed.
        if (srcCardInst.BaseInfo.FindCardTroopInfo(troopType) is null)
            troops.TroopJoin(srcCardInst);
    }

    public override void OnClick_RewardNext()
    {
        if (m_ButtonContainer is { Node.Active: true })
            NGameManager.sm_GameManager?.ChangePreStage();
    }

    protected override void OnCreate()
    {
        // Set ahead of the base's OnCreate, so that the value is in place when that runs.
        m_WaitNextView = 5;
        base.OnCreate();
    }
}
