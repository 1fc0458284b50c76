/*
 * Leads from the lobby's buttons to other scenes. The plain ones pass straight on to Manager and
 * do nothing when it is null. The others first ask Gates, which has two kinds of check: the
 * operator's switch for a content, and the stage that the player must have cleared. A button that
 * needs both asks for the switch first, so a content that is switched off never gets as far as the
 * stage.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

// The buttons that lead to another scene.
public partial class NSceneLobbyRootGui
{
    public void ChangeToAventure() => Manager?.ChangeToAventure();

    public void ChangeToAchievement() => Manager?.ChangeToAchieve();

    public void ChangeToShop() => Manager?.ChangeToShop();

    public void ChangeToSummonShop() => Manager?.ChangeToSummonShop();

    public void ChangeToCompose() => Manager?.ChangeToCompose();

    public void ChangeToSpecialCompose() => Manager?.ChangeToSpecialCompose();

    public void ChangeToHero() => Manager?.ChangeToHero();

    public void ChangeToItem() => Manager?.ChangeToItem();

    public void ChangeToFriend() => Manager?.ChangeToFriend();

    public void ChangeToBooks() => Manager?.ChangeToBooks();

    public void ChangeToRune() => Manager?.ChangeToRune();

    public void ChangeToInvade() => Manager?.ChangeToInvade();

    public void ChangeToMulti() => Manager?.ChangeToMulti();

    public void ChangeToItemMake() => Manager?.ChangeToItemMake();

    public void ChangeToItemBook() => Manager?.ChangeToItemBook();

    public void ChangeToInfinity() => Manager?.ChangeToInfinity();

    public void ChangeToInventory() => ChangeToInvade();

    public void ChangeToQuest()
    {
        // A build that shuts the quest map gets the request to update instead of the scene.
        if (BuildLocks.ShutsQuestMap)
            NOkMessageBox.Notify("Message_Plase_To_Update");
        else
            Manager?.ChangeToQuest();
    }

    public void ChangeToConquest() => ComingSoon.Show();

    public void ChangeToDaysDungeon() => ComingSoon.Show();

    public void ChangeToTrade()
    {
        // Both checks must pass. Without a user instance the stage check refuses, because its
        // result is then null and not false.
        if (Gates.Admits(NPolicyLockContent.Trade) && Gates.Admits("Label_Masterpiece", NPolicyLockStage.Trade))
            Manager?.ChangeToTrade();
    }

    public void ChangeToGuild()
    {
        // Checks only the cleared stage, not an operator's switch.
        if (Gates.AdmitsToGuild())
            Manager?.ChangeToGuild();
    }

    public void ChangeToStory()
    {
        if (Gates.Admits(NPolicyLockContent.StoryMode))
            Manager?.ChangeToStory();
    }

    public void ChangeToPvpManual()
    {
        // Staff, from UserType.QA upwards, skip the stage but not the operator's switch: with
        // PvpManual locked, they are refused as well.
        if (Gates.Admits(NPolicyLockContent.PvpManual) && (Gates.IsStaff || Gates.Admits("PvPManual", NPolicyLockStage.PvpManual)))
            Manager?.ChangeToPvpManual();
    }

    public void OnClick_InvadeNotifyOk()
    {
        // Set before the scene changes, so that the action is in place when the next scene starts.
        // Without a session the scene still changes, but no action is left for it.
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_InvadeLog;
        ChangeToInvade();
    }

    public void OnClick_PackageShop() => Manager?.LoadToSceneStage(SceneStage_ShopPackage);

    public void OnClick_JoinEldorado() => Manager?.LoadToSceneStage(SceneStage_Eldorado);

    public void OnClick_AngelAtlar()
    {
        // Needs the operator's switch alone; no stage has to be cleared.
        if (Gates.Admits(NPolicyLockContent.AngelAtlar))
            Manager?.LoadToSceneStage(SceneStage_AngelAltar);
    }
}
