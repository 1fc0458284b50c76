/*
 * Moves the player from the lobby to other scenes, mostly by a bare LoadToSceneStage call. Some
 * exits do work first: adventure makes sure that a deck number is set, composing and invading set
 * shared state before the load, and the hero and item screens go through ChangeAfterRefresh, which
 * loads only after a data refresh. ChangePreStage is the way back, and takes its target from the
 * popped stage instead of naming one.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

// The ways out of the lobby.
public partial class NLobbyManager
{
    /// <summary>Special composition is entered with no hero chosen.</summary>
    private const int PlainComposeEntry = 4;

    /// <param name="bForce">Goes even when the deck is empty.</param>
    public void ChangeToAventure(bool bForce = false)
    {
        Log.Info(nameof(ChangeToAventure));
        // Deck numbers start at 1 here, so an unset 0 is saved as deck 1 before the lookup below
        // uses it.
        if (NConfigManager.LastDeck == 0)
            NConfigManager.LastDeck = 1;
        // Comparing with false makes a missing inventory count as an empty deck: the call yields
        // null, and the player gets the message unless bForce is set.
        if (bForce || NCardTroopInven.sm_Instance?.m_TroopDic.Empty((NTroopsNo)NConfigManager.LastDeck) == false)
            LoadToSceneStage(SceneStage_Aventure);
        else
            NOkMessageBox.Notify("NeedToSetDeck");
    }

    public override void ChangeToHero() => ChangeAfterRefresh(SceneStage_Hero, session => session.RefreshHeroCacheData());

    public void ChangeToItem() => ChangeAfterRefresh(SceneStage_Item, session => session.RefreshItemCacheData());

    public void ChangeToSummonShop() => ChangeSceneNotify(SceneStage_SummonShop);

    public void ChangeToQuest()
    {
        if (BuildLocks.ShutsQuestMap)
            ComingSoon.Show();
        else
            LoadToSceneStage(SceneStage_Quest);
    }

    public void ChangeToCompose()
    {
        NSession.sm_Session?.m_SelectCardGuid = "";
        LoadToSceneStage(SceneStage_Compose);
    }

    public void ChangeToSpecialCompose()
    {
        NCardTroopInven.sm_Instance?.m_TryComposeStage = PlainComposeEntry;
        LoadToSceneStage(SceneStage_SpecialCompose);
    }

    public void ChangeLobbyInvadeStage()
    {
        // Set before the load, because a lobby that starts with SessionAction_None clears the
        // scene stages and enters as the plain lobby.
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_Invade;
        LoadToSceneStage(SceneStage_LobbyInvade);
    }

    /// <summary>Leaves the invasion or the visit for the stage that the player came from.</summary>
    public void ChangePreStage()
    {
        // A second press during the fade would otherwise ask for another popped stage.
        if (IsScreenFadePresent())
            return;
        // Reset before leaving, so that a lobby started next does not take itself for an invasion
        // and play its music.
        NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_None;
        ChangeToPoppedStage();
    }

    public void ChangeToShop() => LoadToSceneStage(SceneStage_Shop);

    public void ChangeToTrade() => LoadToSceneStage(SceneStage_ItemTrade);

    public void ChangeToGuild() => LoadToSceneStage(SceneStage_Guild);

    public void ChangeToInfinity() => LoadToSceneStage(SceneStage_InfiniteSelect);

    public void ChangeToStory() => LoadToSceneStage(SceneStage_Story);

    /// <summary>
    /// Leads to the same stage as ChangeToChallengeManual.
    /// </summary>
    public void ChangeToPvpManual() => LoadToSceneStage(SceneStage_ChallengeManual);

    public void ChangeToChallengeManual() => LoadToSceneStage(SceneStage_ChallengeManual);

    public void ChangeToSurvival() => LoadToSceneStage(SceneStage_Survival);

    public void ChangeToArena() => LoadToSceneStage(SceneStage_Arena);

    public void ChangeToBabel() => LoadToSceneStage(SceneStage_Babel);

    public void ChangeToChallenge() => LoadToSceneStage(SceneStage_Challenge);

    public void ChangeToDual() => LoadToSceneStage(SceneStage_Dual);

    public void ChangeToRaid() => LoadToSceneStage(SceneStage_Raid);

    public void ChangeToRoadTrial() => LoadToSceneStage(SceneStage_RoadTrial);

    public void ChangeToFriend() => LoadToSceneStage(SceneStage_Friend);

    public void ChangeToAchieve() => LoadToSceneStage(SceneStage_Achieve);

    public void ChangeToBooks() => LoadToSceneStage(SceneStage_Books);

    public void ChangeToRune() => LoadToSceneStage(SceneStage_Rune);

    public void ChangeToInvade() => LoadToSceneStage(SceneStage_Invade);

    public void ChangeToMulti() => LoadToSceneStage(SceneStage_Multi);

    public void ChangeToItemMake() => LoadToSceneStage(SceneStage_ItemMake);

    public void ChangeToItemBook() => LoadToSceneStage(SceneStage_ItemBook);

    public void ChangeToLottery() => LoadToSceneStage(SceneStage_Lottery);

    public void ChangeToDaily() => LoadToSceneStage(SceneStage_Daily);

    /// <summary>Heroes and items can change hands outside the game, so they are fetched anew on the way to their screens.</summary>
    private void ChangeAfterRefresh(NSceneStage stage, Action<NSession> reload)
    {
        var session = NSession.sm_Session;
        // Without a session nothing happens and the player stays in the lobby; otherwise the load
        // waits for this callback.
        session?.RefreshCorvaneData(() =>
        {
            reload(session);
            // The lobby may be gone by the time the answer comes, and Live then keeps it from
            // loading a scene.
            this.Live?.LoadToSceneStage(stage);
        });
    }
}
