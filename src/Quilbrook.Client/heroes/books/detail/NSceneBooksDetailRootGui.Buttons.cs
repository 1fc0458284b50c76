/*
 * Answers the buttons of a hero's page. Level and enhancement steps, and most ways out, are handed
 * to the manager, while grade steps select another row and have the manager build a new display
 * hero. Buttons that depend on data or on the account check it first and show a message when the
 * action can't go ahead. Hero is read from the manager at each use, so it follows every grade step
 * and is null when no hero has been built.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// What the page's buttons do.
public partial class NSceneBooksDetailRootGui
{
    private const string RecommendPath = "bundle/gui/item/NRecommendItemDlg";

    private NCardInstance? Hero => Manager?.m_CardInstance;

    public void OnClick_Back() => Manager?.ChangeToPreSceneStage();

    public void OnClick_LevelUp() => Manager?.AddCardLevel(1);

    public void OnClick_LevelDown() => Manager?.AddCardLevel(-1);

    public void OnClick_EnhanceUp() => Manager?.AddCardEnhance(1);

    public void OnClick_EnhanceDown() => Manager?.AddCardEnhance(-1);

    public void OnClick_Demote() => StepGrade(Hero?.GetCardDemoteCardData());

    public void OnClick_Promote() => StepGrade(Hero?.GetCardPromoteCardData());

    /// <summary>
    /// The flag is flipped first, because SwitchAbilityStory shows whichever view the flag names.
    /// </summary>
    public void OnClick_Story()
    {
        m_IsAbilityView = !m_IsAbilityView;
        SwitchAbilityStory();
    }

    public void OnClick_Emotion()
    {
        if (Hero is not { } hero)
            return;
        // Emotions are looked up by the hero's group, not by its own index, so heroes of one group
        // share the answer.
        if (NDataManager.sm_Instance?.FindCardEmotionData(hero.GetCardGroup()) is null)
            NOkMessageBox.Notify("Emotion_NoData");
        else
            Dialogs.OpenOnce<NPanelCardEmotionDlg>(NConstants.NPanelCardEmotionDlg_Path)?.CardInst = hero;
    }

    public partial void OnClick_RecommendGears();

    public void OnClick_EvolutionInfomation() => Manager?.ChangeToEvoultionDetail();

    /// <summary>Where the hero is to be had; a hero made only by special compose says so.</summary>
    public void OnClick_Acquire()
    {
        var row = Hero?.CardData;
        // When OpenCollect finds stages it has already opened them, and nothing more is shown.
        // Otherwise its message is the fallback text.
        if (OpenCollect(row, out var message))
            return;
        // Both null and -1 mean that no special compose makes this hero; a missing row counts as
        // not special too.
        var special = row is not null && NDataManager.sm_Instance?.GetSpecialRebirthCardIndex(row.m_CardIndex) is not (null or -1);
        NOkMessageBox.OpenMessageBox(
            NUtil.Localize("Message_Collection_Card"),
            special ? NUtil.Localize("Label_Book_GetHero_SpecialReborn") : message
        );
    }

    /// <summary>A trial battle, for a hero the account has owned once.</summary>
    public void OnClick_GameView()
    {
        if (NUserInstance.sm_Instance is not { } user || Manager is not { } manager || Hero is not { CardData: not null } hero)
        {
            NOkMessageBox.Notify("Message_Troop_Wrong_Info");
            return;
        }
        // A commander may try any hero; others need one the account has owned, since the hero on
        // this page is for display and proves no ownership.
        if (NUserInstance.IsCommander || user.IsExistedCardData(hero.m_CardIndex))
            manager.ChangeToGameView();
        else
            NOkMessageBox.Notify("GameView_NotExistedCard");
    }

    public void Onclick_Practice() => Manager?.ChangeToPractice();

    /// <summary>Special compose counts the owned heroes, so a stale list is fetched first; its answer comes back here.</summary>
    public void OnClick_SpecialCompose()
    {
        if (NCardTroopInven.sm_Instance is { DirtyFlag: true })
            NSession.Request(session => session.Process_CardInvenInfo());
        else
            Manager?.ChangeToSpecialCompose();
    }

    public void OnClick_OpenForum()
    {
        // Takes the hero from the card on screen rather than from the manager, so nothing opens
        // until the card has been given one.
        if (m_CardInfo.Card_Inst is { } hero)
            HeroEvents.OpenForum(hero.m_CardIndex);
    }

    public void OnClick_Showcase()
    {
        if (!NUserInstance.IsLockContent(NPolicyLockContent.ShowCase, true))
            Manager?.ChangeToShowcase();
    }

    /// <summary>
    /// Moves the page to the row one grade up or down. Null means there is no hero or no such
    /// grade, and both directions then show the same message.
    /// </summary>
    private void StepGrade(NCardData? row)
    {
        if (row is null)
        {
            NOkMessageBox.Notify("Message_Hero_Promote_0001");
            return;
        }
        // The selection must be written before StartSceneDetail, which reads its row from the
        // session. The hero is built anew at its grade's highest level, so a trial level or
        // enhancement is not carried over.
        NSession.sm_Session?.m_SelectCardDataIndex = row.m_CardIndex;
        Manager?.StartSceneDetail();
    }

    /// <summary>Opens the stages that give the hero; false, with the reason, where none does.</summary>
    private static partial bool OpenCollect(NCardData? row, out string message);
}
