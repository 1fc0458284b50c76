/*
 * Shows the opponent held for a gate and starts the battle against it. OnStart puts hidden hero
 * cards into the deck's slots, then UpdateRoadTrialStartDlg fills the dialog from the
 * NRoadTrialInven store. A gate other than the next is only shown; for the next one,
 * roadTrialState decides between offering the two starts and asking the server for an opponent.
 * Both starts meet in Enter and differ only in the doping handed to the stage attempt. Changing
 * the difficulty closes this dialog in favour of the selector.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Modes;

/// <summary>The opponent behind a gate: its name, season and heroes at their wounds, the gate's reward, and for the next gate the start.</summary>
public partial class NPanelRoadTrialStartDlg : NGuiBase, IRoadTrialStartDialog
{
    public required NPanelRoadTrialRewardDlg m_RoadTrialRewardDlg;
    public required Node m_SpBtnSerch;
    public Node? m_SpBtnStart;
    public required Button m_SpBtnStartUseCrystal;
    public required Button m_SpBtnStartEnhance;
    public required Label m_lbNeedCrystal;
    public required Label m_lbNeedEnhanceCrystal;

    /// <summary>A place for each slot of the opponent's deck, in slot order.</summary>
    public Node[] m_DeckParentList = [];
    public required Template m_UpdateCardInfoPrefab;
    public readonly List<NUpdateCardInstInfo> m_DeckCardInfo = [];
    public required Label m_TxRound;
    public required Label m_TxUserLevelName;
    public Label? m_lbSelectLod;
    public required Label m_lbChallengeSeason;
    public required Label m_lbChallengeSeasonRank;
    public Node? m_SkillMacro;

    public static NPanelRoadTrialStartDlg? sm_Instance => Current<NPanelRoadTrialStartDlg>.Instance;

    private static NRoadTrialInven? Trial => NRoadTrialInven.sm_Instance;

    /// <summary>The crystals of the next gate's stage.</summary>
    private static int GatePrice =>
        Trial is { } trial ? NDataManager.sm_Instance?.FindStageData(START_STAGE_INDEX + trial.LevelOfDifficulty)?.m_NeedCrystal ?? 0 : 0;

    private static int BoostPrice => NRoadTrialInven.GetDoppingNeedCristal(NDopingGrade.Doping_1);

    public void UpdateRoadTrialStartDlg()
    {
        // Must be set before the update, whose routine reads it to choose its range: false lists
        // the shown gate's rewards alone, true those of every cleared gate.
        m_RoadTrialRewardDlg.Accumulate = false;
        m_RoadTrialRewardDlg.UpdateRoadTrialRewardDlg();
        if (Trial is not { } trial)
            return;
        var gate = trial.RoadTrialMatchInfo.m_Gate;
        m_TxRound.Text = $"{gate}";
        m_lbChallengeSeason.Text = $"{NUtil.Localize("Challenge_Season")} {trial.RoadTrialMatchInfo.m_Season}";
        // Ranks run against the gates: gate 1 has rank MAX_STAGE_INDEX and gate MAX_STAGE_INDEX
        // has rank 1. The clamp keeps a gate outside that range, such as 0, within the ranks.
        m_lbChallengeSeasonRank.Text = NUtil.Localize("Rank_Format_01", Maths.Clamp(MAX_STAGE_INDEX - gate + 1, 1, MAX_STAGE_INDEX));
        m_lbSelectLod?.Text = $"{NUtil.Localize("LevelOfDifficulty")} {trial.LevelOfDifficulty}";
        // Leaves before the offers, so the start buttons keep the disabled state that OnStart gave
        // them.
        if (gate != trial.NextGate)
        {
            UpdateCardDeck();
            return;
        }
        switch (trial.RoadTrialInfo?.roadTrialState)
        {
            // An opponent is already held, so it can be swapped or fought. GatePrice follows the
            // chosen difficulty and is 0 when its stage row is not found.
            case 1:
                m_SpBtnSerch.Active = true;
                Offer(m_SpBtnStartUseCrystal, m_lbNeedCrystal, GatePrice);
                // The boosted start shows both prices as one sum: 10 for the gate and 5 for the
                // boost would read x15.
                Offer(m_SpBtnStartEnhance, m_lbNeedEnhanceCrystal, GatePrice + BoostPrice);
                UpdateCardDeck();
                break;
            // The opponent has to be requested first, so nothing is offered and the deck is not
            // drawn in this pass. Without a run neither case matches and nothing is sent.
            case 0 or 2:
                NSession.Request(session => session.Process_RoadTrialMatchInfo());
                break;
        }
    }

    /// <summary>Shows the opponent's heroes in their slots, and its name.</summary>
    public void UpdateCardDeck()
    {
        var match = Trial?.RoadTrialMatchInfo;
        if (match is { IsNormal: true })
        {
            var deck = match.m_TroopDic.GetDeckCardList(TroopType.Troop_Pvp);
            foreach (var (index, card) in m_DeckCardInfo.Index())
            {
                // Deck positions count from 1 and the cards from 0, so the first card looks for
                // position 1. A position that no hero holds hides its card, which also clears a
                // hero left there by the previous opponent.
                var hero = deck.Find(hero => hero.GetDeckSlotPos(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1) == index + 1);
                card.Node.Active = hero is not null;
                if (hero is null)
                    continue;
                card.Card_Inst = hero;
                card.SetShowHpMana(true);
            }
        }
        m_TxUserLevelName.Text = match is { IsNormal: true } ? $"{match.m_Nick_name}({match.m_User_seq})" : "";
    }

    /// <summary>Another opponent for the same gate, free of charge.</summary>
    public void OnClick_SerchMath()
    {
        // Only replaces an opponent already held; in the other states a tap does nothing.
        if (Trial?.RoadTrialInfo is { roadTrialState: 1 })
            SendSerchRoadTrialMath();
    }

    public void SendSerchRoadTrialMath() => NSession.Request(session => session.Process_RoadTrialMatchInfo());

    public void OnClick_Start() => Enter(NDopingGrade.None);

    public void OnClick_StartCrystal() { }

    /// <summary>
    /// Starts nothing itself: the box gets this dialog and the name of TryEnhanceEnter, which
    /// enters with the boost. It states the two prices apart, while the button shows their sum.
    /// </summary>
    public void OnClick_EnhanceStart() =>
        NYNMessageBox.OpenMessageBox(
            NUtil.Localize("Enhanced_Enter"),
            NUtil.Localize("Detail_Enhanced_Enter_Roadtrial", GatePrice, BoostPrice),
            this,
            nameof(TryEnhanceEnter)
        );

    public void TryEnhanceEnter() => Enter(NDopingGrade.Doping_1);

    public void OnClick_SkillMacro() => NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelSkillMacroDlg_Path);

    public void OnClick_SelectLod()
    {
        // The selector is pushed only when it is not open yet, but this dialog closes either way.
        // Confirming there opens this dialog again if an opponent is held, or else requests one.
        if (NManagerBase.sm_BaseInstance is { } manager && NPanelRoadTrialSelectLODDlg.sm_Instance is null)
            manager.PushDialog(NConstants.NPanelRoadTrialSelectLODDlg_Path);
        OnClick_Close();
    }

    /// <summary>Starts the next gate, the deck stamped with the run's day so that its wounds are kept until the day ends.</summary>
    private static void Enter(NDopingGrade doping)
    {
        if (Trial is not { IsExistMatchDeck: true } trial)
        {
            NOkMessageBox.Notify("Message_RoadTrial_NeedMatching");
            return;
        }
        if (NCardTroopInven.sm_Instance is { } troops && trial.RoadTrialInfo is { } record)
        {
            /// <summary>
            /// The stamp is the day's number within the year, so 1 February gives 32; at most 366,
            /// it fits a ushort.
            /// </summary>
            foreach (var hero in troops.m_TroopDic.GetDeckCardList(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1))
                hero.BaseInfo.road_trial_enter_day = (ushort)record.roadTrialEnterDate.DayOfYear;
        }
        if (NStageInstance.sm_Instance is not { } attempt)
            return;
        // Written for a plain start too, so that None replaces a boost left on the attempt by an
        // earlier try. It has to precede the send.
        attempt.TryDoping = doping;
        attempt.SendStartRoadTrialGame();
    }

    private static void Offer(Button button, Label price, int crystals)
    {
        // Undoes what OnStart set: the node is shown, and Enabled and LooksDisabled change
        // together so that the look matches what a tap does.
        button.Node.Active = true;
        (button.Enabled, button.LooksDisabled) = (true, false);
        price.Text = $"x{NUtil.Grouped(crystals)}";
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_SpBtnSerch.Active = false;
        m_SpBtnStart?.Active = false;
        // Both starts stay off until Offer turns them on, so they cannot be used while no opponent
        // is held.
        foreach (var button in new[] { m_SpBtnStartUseCrystal, m_SpBtnStartEnhance })
            (button.Enabled, button.LooksDisabled) = (false, true);
        m_lbSelectLod?.Node.Active = false;
        m_TxUserLevelName.Text = "";
        foreach (var slot in m_DeckParentList)
        {
            if (AddChild(slot, m_UpdateCardInfoPrefab).Get<NUpdateCardInstInfo>() is not { } card)
                continue;
            card.Node.Active = false;
            m_DeckCardInfo.Add(card);
        }
        // Has to follow the steps above: it draws into the cards just collected, and may switch on
        // buttons that the earlier lines switch off.
        UpdateRoadTrialStartDlg();
        m_SkillMacro?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Skill_Macro);
    }
}
