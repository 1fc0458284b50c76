/*
 * Answers the clicks on a hero's growth menu. The typical handler takes the hero from RequireHero,
 * tests it against HeroRefusal conditions through Refuses, and hands a scene stage to GoTo only
 * when nothing refuses. Compose and transcendence may put a yes/no question in between, and the
 * lucky level asks before SendRandLevelUp sends the request. Every check reads the hero in
 * m_CardInst, while GoTo passes on the stage alone.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Heroes.HeroRefusal;
using static Quilbrook.Net.NSessionAction;

namespace Quilbrook.Heroes;

// The growth buttons. Each says why a step cannot be taken, or goes to its screen with the hero still selected.
public partial class NHeroDetailMenuGui
{
    private const string RecommendPath = "bundle/gui/item/NRecommendItemDlg";

    /// <summary>
    /// With no session the action is null and matches neither value, so that counts as not editing.
    /// </summary>
    private static bool IsGuildEditing => NSession.sm_Session?.m_SessionAction is SessionAction_GuildCastleEdit or SessionAction_GuildWatch;

    /// <summary>
    /// Built anew at each read, so it holds the guild state at the moment of the click, whichever
    /// hero is tested.
    /// </summary>
    private static HeroRefusal NotGuildEditing => When(IsGuildEditing, "Message_GuildTroop_0002");

    public void OnClick_Enhance()
    {
        if (RequireHero() is { } hero && !Refuses(hero, NotGuildEditing, new(IsFullyEnhanced, "Message_Hero_Reinforce")))
            GoTo(SceneStage_Enhance);
    }

    public void OnClick_HeroPromote()
    {
        if (NSession.sm_Session is null || RequireHero() is not { } hero)
            return;
        // Only core heroes meet the content lock, as && stops at the job type for the others. To
        // pass, a hero also needs a card to promote to, the level cap and full enhancement.
        HeroRefusal[] refusals =
        [
            new(
                hero => hero.GetJobType() == NJobType.Core && NUserInstance.IsLockContent(NPolicyLockContent.Promote_Core),
                "Promote_Error_Core_ContentLock"
            ),
            new(hero => hero.GetCardPromoteCardData() is null, "Message_Hero_Pormote_Err_001"),
            new(hero => hero.Level < Restriction.MaxCardLevel, "Message_Hero_Err_Level_30"),
            new(hero => !IsFullyEnhanced(hero), "Message_Hero_Err_Enhant_5"),
        ];
        if (!Refuses(hero, refusals))
            GoTo(SceneStage_Promote);
    }

    public void OnClick_Transcend()
    {
        // The order matters: || stops at the first hit, so a click during guild editing shows the
        // guild message alone, even when no hero is selected.
        if (NSession.sm_Session is null || NUserInstance.sm_Instance is null || RefusesGuildEditing() || RequireHero() is not { } hero)
            return;
        var needed = CardTranscendenceDefine.CARD_TRANSCENDENCE_NEED_GRADE;
        // Kept out of the list below because its message takes the needed grade as an argument. A
        // grade equal to the needed one passes.
        if (hero.GetCardGrade() < needed)
        {
            NOkMessageBox.Notify("Message_Transcend_0005", needed);
            return;
        }
        // Transcendence refuses a hero that can still gain a level, while OnClick_RandLevel
        // refuses one that cannot, so that test never lets the same hero through both. Too low a
        // level and missing enhancement share one message.
        HeroRefusal[] refusals =
        [
            new(hero => hero.IsMaxTranscendence, "Message_Transcend_0001"),
            new(hero => hero.Level < Restriction.MaxCardLevel || !IsFullyEnhanced(hero), "Message_Transcend_0004"),
            new(hero => hero.IsPossibleLevelUp, "Message_Transcend_0002"),
        ];
        if (Refuses(hero, refusals))
            return;
        // GotoTranscend checks nothing itself, so both ways to it must stay behind the tests
        // above.
        if (hero.GetJobType() == NJobType.Core)
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_HeroEvo_CoreErr"), GotoTranscend);
        else
            GotoTranscend();
    }

    public void GotoTranscend() => GoTo(SceneStage_Transcend);

    public void OnClick_RandLevel()
    {
        if (NSession.sm_Session is null || NUserInstance.sm_Instance is null || RefusesGuildEditing() || RequireHero() is not { } hero)
            return;
        if (Refuses(hero, new HeroRefusal(hero => !hero.IsPossibleLevelUp, "Message_Hero_RandomLUMax")))
            return;
        LuckyLevel.Ask(SendRandLevelUp);
    }

    public void SendRandLevelUp()
    {
        // The hero is read when the request is made, not when the question was put; if there is
        // none by then, nothing is sent.
        if (m_CardInst is { } hero)
            NSession.Request(session => session.Process_CardRandLevel(hero.CardGuid));
    }

    public void OnClick_Successor()
    {
        // The content lock is tested first and asked to open its own box, so a locked player is
        // not told about a missing hero as well.
        if (NUserInstance.IsLockContent(NPolicyLockContent.Successor, openMessageBox: true) || RequireHero() is not { } hero)
            return;
        HeroRefusal[] refusals =
        [
            NotGuildEditing,
            new(hero => !hero.IsExistSuccessor, "Message_Hero_Cant_Successor"),
            new(hero => hero.SuccessorLevel >= CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL, "Message_Hero_Successor_NoMore"),
        ];
        if (!Refuses(hero, refusals))
            GoTo(SceneStage_Successor);
    }

    public void OnClick_CardPotential()
    {
        // CheckPossiblePotential decides here in place of a refusal list, and no message is added
        // when it says no.
        if (RequireHero() is { } hero && NCardPotentialManager.CheckPossiblePotential(hero))
            GoTo(SceneStage_HeroPotential);
    }

    public void OnClick_LevelUp()
    {
        if (RequireHero() is { } hero && !Refuses(hero, new HeroRefusal(hero => !hero.IsPossibleLevelUp, "CardLevelUp_War_CantLevelUp")))
            GoTo(SceneStage_HeroLevelUp);
    }

    public void OnClick_DevilCrystal() => GoTo(SceneStage_DevilCrystal);

    public partial void OnClick_RecommendGears();

    public void OnClick_PeriodUnLock() => NUpdateCardInstInfo.OpenPeriodUnLock(this, m_CardInst, "Label_TimeLimit_Guide_1");

    public void OnClick_CardCompose()
    {
        if (RequireHero() is not { } hero)
            return;
        // A hero in a troop gets a question rather than a refusal: yes leads to the troop check,
        // and this click does not go on to the compose scene. The caption is set only if Ask
        // returned a box.
        if (hero.BaseInfo.InTroopCheck())
            NMessageBoxYesNo.Ask(NUtil.Localize("Message_Reborn_Troops_Err"), TroopInCheck)?.TxYes = NUtil.Localize("Label_Troop_Chk");
        else if (!Refuses(hero, NHeroDetailInfoGui.Rebirth))
            GoTo(SceneStage_Compose);
    }

    public void TroopInCheck() => NTranscendCheckGui.Open(m_CardInst);

    public void OnClick_SkillStoneExtraction()
    {
        // An open dialog is left alone, so repeated clicks do not stack a second one.
        if (NPanelHeroSkillStoneExtractionDlg.sm_Instance is null)
            NPanelHeroSkillStoneExtractionDlg.Open(m_CardInst);
    }

    /// <summary>Some steps refuse guild editing before they ask for a hero.</summary>
    private static bool RefusesGuildEditing()
    {
        if (IsGuildEditing)
            NOkMessageBox.Notify("Message_GuildTroop_0002");
        return IsGuildEditing;
    }

    private static bool IsFullyEnhanced(NCardInstance hero) => hero.GetCardEnhance() >= CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL;

    /// <summary>
    /// Without a current manager this does nothing.
    /// </summary>
    private static void GoTo(NSceneStage stage) => NManagerBase.sm_BaseInstance?.ChangeSceneNotify(stage);

    private NCardInstance? RequireHero()
    {
        // Tells the player here, so a caller that gets null only has to stop.
        if (m_CardInst is null)
            NOkMessageBox.Notify("Message_Hero_SellNoneHeroErr");
        return m_CardInst;
    }
}
