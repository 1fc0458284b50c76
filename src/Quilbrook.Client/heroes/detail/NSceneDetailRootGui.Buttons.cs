/*
 * Checks what the detail screen's buttons need before passing the click to NDetailManager, a
 * message box or the session. Some handlers test the selected hero through Owned, others the hero
 * on the screen's card, m_CardGui. The troop, gear and scene buttons without conditions go
 * straight to the manager and do nothing when there is none.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Heroes.HeroRefusal;

namespace Quilbrook.Heroes;

// What the detail's buttons check before they lead on.
public partial class NSceneDetailRootGui
{
    private static NCardInstance? Owned => NCardTroopInven.SelectedHero;

    public virtual void OnClick_PreSceneStage() => Manager?.ChangeToPreSceneStage();

    public void OnClick_CardTroopIn() => Manager?.CurrentCardTroopIn();

    public void OnClick_CardTroopOut() => Manager?.CurrentCardTroopOut();

    public void OnClick_CardTroopMove() => Manager?.CurrentCardTroopMove();

    public void OnClick_HeroItem() => Manager?.ChangeToHeroItem();

    public void OnClick_DevilCrystal() => Manager?.ChangeToDevilCrystal();

    public void OnClick_HeroSeal() => Manager?.ChangeToHeroSeal();

    public void OnClick_CardSeal()
    {
        if (Owned is not { } hero)
            return;
        // Any place in the base troop blocks sealing; other troops are not looked at here.
        // OnClick_HeroSeal makes no such test, so this check has to come before it.
        if (hero.GetTroopNo(TroopType.Troop_Base) >= NTroopsNo.TroopsNo_1)
            NOkMessageBox.Notify("파티영웅봉인불가");
        else
            NMessageBoxYesNo.Ask(NUtil.Localize("봉인후사용불가알림"), OnClick_HeroSeal);
    }

    public void OnClick_HeroEvolution()
    {
        // All three must hold: a card to promote to, the level cap and full enhancement. For
        // example, a hero at the cap but one step short of full enhancement gets the enhancement
        // message.
        HeroRefusal[] refusals =
        [
            new(hero => hero.GetCardPromoteCardData() is null, "Message_Hero_Pormote_Err_001"),
            new(hero => hero.Level < Restriction.MaxCardLevel, "Message_Hero_Err_Level_30"),
            new(hero => hero.GetCardEnhance() < CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL, "Message_Hero_Err_Enhant_5"),
        ];
        // With no selected hero the click ends silently, whereas OnClick_Transcend shows a
        // message.
        if (Owned is { } owned && !Refuses(owned, refusals))
            Manager?.ChangeToHeroEvolution();
    }

    public void OnClick_Transcend()
    {
        if (Owned is not { } hero)
            NOkMessageBox.Notify("NotExistCard");
        else if (!Refuses(hero, new HeroRefusal(hero => hero.Level < Restriction.MaxCardLevel, "Message_Hero_Err_Level_30")))
            Manager?.ChangeToTranscend();
    }

    public void OnClick_Compose()
    {
        if (m_CardGui?.mCardInst is not { } hero)
        {
            NoHero();
            return;
        }
        // Troop membership is settled before the refusals because it offers a way on: the box can
        // lead to TroopInCheck. The box is given this screen and the method's name rather than a
        // delegate, and nameof keeps that name right if the method is renamed.
        if (hero.BaseInfo.InTroopCheck())
        {
            NYNMessageBox.OpenMessageBox(
                NUtil.Localize("Message_Reborn_Name"),
                NUtil.Localize("Message_Reborn_Troops_Err"),
                this,
                nameof(TroopInCheck)
            );
            return;
        }
        // Each refusal carries the compose caption, the same one as the troop box above. The list
        // adds conditions beyond the level: the hero must not be sent out, the leader, locked or
        // held for a limited period.
        HeroRefusal[] refusals =
        [
            new(hero => hero.Level < Restriction.MaxCardLevel, "Message_Reborn_HeroLevel_Err", "Message_Reborn_Name"),
            Sent("Message_Reborn_SendTroop_Err", "Message_Reborn_Name"),
            Leader("Message_Reborn_HeroLeader_Err", "Message_Reborn_Name"),
            new(hero => hero.IsLock, "Message_Reborn_HeroLock_Err", "Message_Reborn_Name"),
            new(hero => hero.GetPeriodCheck(), "Message_Reborn_HeroPeroid_Err", "Message_Reborn_Name"),
        ];
        if (!Refuses(hero, refusals))
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_Compose);
    }

    /// <summary>Shows where the hero serves, so that it can be taken out before a compose.</summary>
    public void TroopInCheck() => NTranscendCheckGui.Open(m_CardGui?.mCardInst);

    public void OnClick_Leader()
    {
        if (m_CardGui?.mCardInst is not { } hero)
            return;
        // The present leader cannot be chosen again, so the dialog opens only for another hero.
        if (hero.IsMasterCard)
            ShowBox("Message_Hero_LeaderSetErr_Name", "Message_Hero_LeaderSetErr");
        else
            Manager?.PushDialog(m_TitleHeroDlgPath);
    }

    public void OnClick_GameView()
    {
        if (Manager is not { } manager)
            return;
        // Reset before the scene changes, and only when there is a manager to change it; otherwise
        // the session's value stays as it was.
        NSession.sm_Session?.m_SelectCardLevel = -1;
        manager.ChangeToGameView();
    }

    public partial void OnClick_OpenRecommendItem();

    /// <summary>The lucky level, with the usual captions.</summary>
    public void OnClick_RandLevel()
    {
        if (NSession.sm_Session is null || NUserInstance.sm_Instance is null)
            return;
        // A missing hero and a hero with no level left to gain each get their own box; only a hero
        // that can still rise reaches the question.
        if (m_CardGui?.mCardInst is not { } hero)
            NoHero();
        else if (!hero.IsPossibleLevelUp)
            ShowBox("Message_Hero_RandomLUMax_Name", "Message_Hero_RandomLUMax");
        else
            LuckyLevel.Ask(SendRandLevelUp);
    }

    public void SendRandLevelUp()
    {
        // Looks up session and hero again, since either may be gone by the time the question is
        // answered; then nothing is sent.
        if (NSession.sm_Session is { } session && m_CardGui?.mCardInst is { } hero)
            session.StartRoutine(session.Process_CardRandLevel(hero.CardGuid));
    }

    public void OpenRandLevel() => Manager?.OpenRandLevel();

    private static void NoHero() => ShowBox("Message_Hero_SellNoneHeroErr_Name", "Message_Hero_SellNoneHeroErr");
}
