/*
 * Answers the taps on the hero's buttons, for the hero held in m_CardInst. A tap is passed to a
 * root screen, sent to the server through NSession.Request, or turned into a change of scene by
 * GoTo. Where a hero may be barred, Refuses runs its rules first and a true result ends the tap.
 * RequireHero guards the growth buttons with a notice, while other taps without a hero mostly end
 * silently.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Heroes.HeroRefusal;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

// What can be done with the hero.
public partial class NHeroDetailInfoGui
{
    /// <summary>
    /// What bars a hero from composing, each condition with the key of its message. A condition
    /// that holds refuses, so a hero passes the first rule only at MaxCardLevel or above.
    /// </summary>
    internal static readonly HeroRefusal[] Rebirth =
    [
        new(hero => hero.Level < NConstantsCS.Restriction.MaxCardLevel, "Message_Reborn_HeroLevel_Err"),
        Sent("Message_Reborn_SendTroop_Err"),
        Leader("Message_Reborn_HeroLeader_Err"),
        new(hero => hero.IsLock, "Message_Reborn_HeroLock_Err"),
        new(hero => hero.GetPeriodCheck(), "Message_Reborn_HeroPeroid_Err"),
    ];

    public void OnClick_DetailAbility() => NSceneHeroRootGui.sm_Instance?.ToggleAbility();

    public void OnClick_DeckEdit() => NSceneHeroRootGui.sm_Instance?.OpenDeckEditdlg();

    public void OnClick_GameView() => NSceneHeroRootGui.sm_Instance?.OnClick_GameView();

    public void OnClick_Leader()
    {
        if (m_CardInst is { } hero && !Refuses(hero, Leading))
            NSceneHeroV3RootGui.sm_Instance?.OpenLeaderDlg(hero);
    }

    public void OnClick_CardLock()
    {
        // Asks for the opposite of the present lock and changes nothing here; UpdateCardLock later
        // copies the state from the store.
        if (m_CardInst is { } hero)
            NSession.Request(session => session.Process_CardLockOrUnLock(hero.CardGuid, !hero.IsLock));
    }

    /// <summary>Returns to the deck and offers its slots to the hero.</summary>
    public void OnClick_TroopIn()
    {
        // Comparing with true also stops the tap when there is no store.
        if (NCardTroopInven.sm_Instance?.CheckTroopIn(m_CardInst) != true)
            return;
        var scene = NRtHeroManager.sm_Instance;
        // Read before the switch to the deck, and used after it to decide whether the deck's
        // heroes must be spawned.
        var deckIsUnseen = NSession.sm_Session?.m_SessionAction == SessionAction_HeroDetail;
        NSceneHeroRootGui.sm_Instance?.SetHeroDetailMode(NHeroDetailMode.Deck);
        if (deckIsUnseen)
            scene?.SetSpawnDeckList(scene.m_SpawnTroopsNo);
        NHeroDeckInfoGui.sm_Instance?.UpdateTroopIn();
        scene?.SetActivePlayerSelectGui(false);
        scene?.SetTroopEditCamera();
    }

    public void OnClick_TroopOut()
    {
        if (m_CardInst is { } hero && NCardTroopInven.sm_Instance is { } store && !Refuses(hero, InCastle(SessionAction_GuildCastleEdit)))
            NSession.Request(session => session.Process_TroopsCardChange(hero, store.SelectedTroopType, store.SelectedTroopsNo, 0, true));
    }

    public void OnClick_TroopOutAll() => TroopInCheck();

    /// <summary>
    /// Also the yes answer to the question in OnClick_CardCompose.
    /// </summary>
    public void TroopInCheck() => NTranscendCheckGui.Open(m_CardInst);

    public void OnClick_Emotion()
    {
        if (m_CardInst is not { } hero)
            return;
        // A missing row gives the notice; a row without a hero manager gives nothing.
        if (NDataManager.sm_Instance?.FindCardEmotionData(hero.GetCardGroup()) is null)
            NOkMessageBox.Notify("Emotion_NoData");
        else if (NHeroManager.sm_Instance is not null)
            Dialogs.OpenOnce<NPanelCardEmotionDlg>(NConstants.NPanelCardEmotionDlg_Path)?.CardInst = hero;
    }

    public void OnClick_PeriodUnLock() => NUpdateCardInstInfo.OpenPeriodUnLock(this, m_CardInst, "Label_TimeLimit_Guide_1");

    public void OnClick_Devil() => GoTo(SceneStage_DevilCrystal);

    public void OnClick_SkillEnhance() => GoTo(SceneStage_SkillEnhance);

    public void OnClick_Potential()
    {
        if (RequireHero() is { } hero && NCardPotentialManager.CheckPossiblePotential(hero))
            GoTo(SceneStage_HeroPotential);
    }

    public void OnClick_LevelUp()
    {
        // When makes a rule of a condition already worked out for this hero.
        if (RequireHero() is { } hero && !Refuses(hero, When(!hero.IsPossibleLevelUp, "CardLevelUp_War_CantLevelUp")))
            GoTo(SceneStage_HeroLevelUp);
    }

    public void OnClick_CardCompose()
    {
        if (RequireHero() is not { } hero || Refuses(hero, Mercenary()))
            return;
        // A hero in a troop is offered the troop check instead of a plain refusal, and the Rebirth
        // rules wait until it is out. One that is both in a troop and below the top level
        // therefore sees the troop question first.
        if (hero.BaseInfo.InTroopCheck())
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_Reborn_Troops_Err"), TroopInCheck)?.TxYes = NUtil.Localize("Label_Troop_Chk");
        else if (!Refuses(hero, Rebirth))
            GoTo(SceneStage_Compose);
    }

    private static void GoTo(NSceneStage stage) => NManagerBase.sm_BaseInstance?.ChangeSceneNotify(stage);

    /// <summary>
    /// Gives the notice itself and returns null, so callers need only stop.
    /// </summary>
    private NCardInstance? RequireHero()
    {
        if (m_CardInst is null)
            NOkMessageBox.Notify("Message_Hero_SellNoneHeroErr");
        return m_CardInst;
    }
}
