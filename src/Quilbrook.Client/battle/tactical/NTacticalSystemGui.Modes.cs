using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Battle.NTacticalMode;

namespace Quilbrook.Battle;

// What entering each mode does to the clock, the scene and the screen.
public partial class NTacticalSystemGui
{
    private const float LiveDuelCoolTime = SkillPacing.TacticsCool;

    /// <summary>How quickly and how far everything that does not matter to the choice is darkened.</summary>
    public float m_FadeTime,
        m_LightFactor;

    /// <summary>The only way in which the mode changes. One that cannot be entered falls back to another.</summary>
    public void SetTacticalMode(NTacticalMode tacticalMode)
    {
        FindMainCamera();
        var previous = m_TacticalMode;
        if (tacticalMode == Select_None && previous == Select_None)
            return;
        m_TacticalDenote?.Active = tacticalMode == Select_None;
        if (previous == Select_None && IsOpen(tacticalMode))
            SaveCamera();

        switch (tacticalMode)
        {
            case Select_None:
                Close(previous);
                break;
            case Select_Hero:
                ChooseHero(previous);
                break;
            case Select_Action when m_SelectedPlayer.Live is { IsEnabled: true } hero:
                ChooseAction(previous, hero);
                break;
            case Select_Target when m_SelectedPlayer.Live is { } hero && m_SelectedSkill is { } skill:
                ChooseTarget(previous, hero, skill);
                break;
            case Select_Action or Select_Target:
                GiveUp(previous);
                break;
            case Select_Move or Select_Hold:
                ChoosePosition(previous, tacticalMode);
                break;
            case Select_Wait:
                WaitForOther();
                break;
        }
    }

    /// <summary>
    /// A choice whose hero or skill has gone ends the opening. In a live duel the room closes it, as every close there, so that
    /// both games and the room still agree that it is open until its relay comes back; the mode stays as it was till then.
    /// </summary>
    private void GiveUp(NTacticalMode previous)
    {
        if (!BattleStatus.IsLiveDuel)
            SetTacticalMode(Select_None);
        else if (IsOpen(previous))
            Dismiss();
    }

    private static void ShowCovers(bool show) => NRealTurnGameManager.sm_RtInstance?.ShowCoverObjList(show);

    private void Close(NTacticalMode previous)
    {
        NGameManager.RestoreGameSpeed();
        NPanelDeckAbilityGuiDlg.sm_Instance?.m_Pause = false;
        ClearChoice();
        ClearTacticalSelectGuiList();
        ClearTacticalReserveGuiList();
        ClearTargetConnectInfoList();
        HideStepCaptions();
        ShowWaitTacticCaptionObj(false, 0);
        m_BtnBackObj?.Active = false;
        m_BtnToggleTactic?.Active = true;
        ShowCovers(true);
        Battle?.ClearFadeScene();
        if (previous != Select_Wait)
        {
            NDeckManager.sm_Instance?.ShowDeckGauge(true);
            RestoreCamera();
            m_TacticalCoolTime = BattleStatus.IsLiveDuel ? LiveDuelCoolTime : 0;
            ShowTacticalCool(m_TacticalCoolTime > 0);
        }
        (m_TacticUseTime, m_SelectedPlayer, m_SelectedSkill, m_TacticalMode) = (0, null, null, Select_None);
        Hud?.UnZoomDeckInfo();
        Hud?.ShowDeckInfo(true, 0);
        // Closed tactics leave the button off however they closed, the room's word included, so that the next tap opens them.
        Hud?.m_TgTactical?.SetSilently(false);
    }

    private void ChooseHero(NTacticalMode previous)
    {
        List<NPlayer> heroes = [.. Heroes, .. Foes.Where(IsCommandable)];
        ClearChoice();
        Spotlight(heroes);
        m_BtnBackObj?.Active = false;
        NDeckManager.sm_Instance?.ShowDeckGauge(true);
        Hud?.UnZoomDeckInfo();
        Hud?.ShowDeckInfo(false, 0);
        Frame(heroes, m_AddCamSpeed);
        m_MainCamera?.BaseViewDirection = m_MainCamera.CamMoveDestPos - m_MainCamera.CamTarMoveDestPos;
        ShowSelectHeroCaptionObj(true, LeaveCaptionOf(previous));
        if (!IsOpen(previous))
            ShowLimetedCaptionObj(true);
        ClearTacticalSelectGuiList();
        AddMarkers(heroes);
        SetPlayerHighlighter(heroes, m_SelectHeroColor);
        UpdateTacticalReserveGui(heroes);
        UpdateTargetConnect(heroes);
        if (m_TacticUseTime == 0)
            m_TacticUseTime = m_MaxTacticUseTime;
        // In a live duel the room's opening may come after a close that it relayed in between had switched the button off.
        if (!IsOpen(previous) && BattleStatus.IsLiveDuel)
            Hud?.m_TgTactical?.SetSilently(true);
        (m_SelectedSkill, m_TacticalMode) = (null, Select_Hero);
    }

    private void ChooseAction(NTacticalMode previous, NPlayer hero)
    {
        ClearChoice();
        Spotlight([hero]);
        SetDisappear(Foes);
        ShowTacticalSelectGuiList(false);
        ClearTacticalReserveGuiList(hero.Node);
        m_BtnBackObj?.Active = true;
        if (previous != Select_Hero)
            NDeckManager.sm_Instance?.ShowDeckGauge(true);
        Hud?.ZoomDeckInfo(hero);
        Frame([hero], m_AddCamSpeedAction);
        SetPlayerHighlighter([hero], m_SelectHeroColor);
        ShowSelectActionCaptionObj(true, previous == Select_Action ? 0 : LeaveCaptionOf(previous));
        Add(m_TacticalCommandPrefab, m_TacticalCommandGuiList)?.SetPlayer(hero);
        (m_SelectedSkill, m_TacticalMode) = (null, Select_Action);
    }

    private void ChooseTarget(NTacticalMode previous, NPlayer hero, NSkillData skill)
    {
        m_BtnBackObj?.Active = true;
        ClearTargetConnectInfoList(hero);
        m_TacticalCommandGuiList.ForEach(panel => panel.m_CommandFrame.Active = false);
        var candidates = CandidatesFor(hero, skill.m_ApplyType);
        if (candidates is [] && skill.m_ApplyType != NApplyType.None)
        {
            BattleLog.Write("Message_Skill_NoTarget");
            SetTacticalMode(Select_Action);
            return;
        }

        Spotlight(candidates);
        FrameFrom(hero, [.. candidates, hero]);
        ClearTacticalSelectGuiList();
        ClearPlayerHighlighter();
        SetRangeAttack(hero, skill);
        SetDisappear([.. Heroes.Concat(Foes).Except([.. candidates, hero])]);
        if (!skill.IsAimedAtSpot)
        {
            AddMarkers(candidates);
            SetPlayerHighlighter(candidates);
        }
        var delay = LeaveCaptionOf(previous);
        if (skill.IsAimedAtSpot && previous == Select_Action)
            ShowSelectPositionCaptionObj(true, delay);
        else
            ShowSelectTargetCaptionObj(true, delay);
        m_TacticalMode = Select_Target;
    }

    private void ChoosePosition(NTacticalMode previous, NTacticalMode mode)
    {
        ClearTacticalSelectGuiList();
        ClearTacticalCommandGuiList();
        ClearTargetConnectInfoList(m_SelectedPlayer);
        m_BtnBackObj?.Active = true;
        FrameFight();
        ShowSelectPositionCaptionObj(true, LeaveCaptionOf(previous));
        m_TacticalMode = mode;
    }

    private void WaitForOther()
    {
        HideStepCaptions();
        ShowWaitTacticCaptionObj(true, 0);
        NSession.TimeScale = m_CommandModeTimeScale;
        ClearChoice();
        m_BtnBackObj?.Active = false;
        m_BtnToggleTactic?.Active = false;
        Hud?.ShowDeckInfo(false, 0);
        m_TacticalMode = Select_Wait;
    }

    /// <summary>Takes away what belonged to the last choice.</summary>
    private void ClearChoice()
    {
        ClearDisappear();
        ClearTacticalCommandGuiList();
        ClearPlayerHighlighter();
        ClearRangeAttack();
    }

    /// <summary>Stops the clock and darkens all but some units.</summary>
    private void Spotlight(List<NPlayer> units)
    {
        NSession.TimeScale = m_CommandModeTimeScale;
        ShowCovers(false);
        Battle?.SetFadeScene(0, m_FadeTime, m_FadeTime, m_LightFactor, [.. units.Select(unit => unit.Node), .. TargetLineParts]);
    }
}
