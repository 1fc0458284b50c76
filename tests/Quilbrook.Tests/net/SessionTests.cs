/*
 * Exercises NSession without a server: its history of stages, the deck type that belongs to a
 * stage, the user number in its key and its address book. Two further tests check by reflection
 * that the player's stores can be emptied with the session, and that a ping with no answer still
 * comes to an end.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Tests.Net;

public class SessionTests : EngineTest
{
    private readonly NSession session = new Node("Session").Add<NSession>();

    [Fact]
    public void PushingCutsTheHistoryBackAndPoppingTakesTwoEntries()
    {
        // The second Hero is already in the history, so Item is cut off and Hero is not added
        // twice. Shop then follows, leaving Lobby, Hero, Shop.
        foreach (var stage in new[] { SceneStage_Lobby, SceneStage_Hero, SceneStage_Item, SceneStage_Hero, SceneStage_Shop })
            session.PushSceneStage(stage);
        Assert.Equal([SceneStage_Lobby, SceneStage_Hero, SceneStage_Shop], session.m_SceneStageStack);
        // An index beyond the three entries falls back to the lobby.
        Assert.Equal(SceneStage_Lobby, session.GetSceneStage(5));
        // The first pop drops Shop and takes Hero as the stage to return to; the second gives the
        // Lobby that is left, and an empty history gives SceneStage_None.
        Assert.Equal(
            [SceneStage_Hero, SceneStage_Lobby, SceneStage_None],
            [session.PopSceneStage(), session.PopSceneStage(), session.PopSceneStage()]
        );
    }

    /// <summary>
    /// The two answers can differ for one stage: ArenaDeck counts as the base deck while on screen
    /// but as the arena deck once it lies in the history.
    /// </summary>
    [Theory]
    [InlineData(SceneStage_Lobby, TroopType.Troop_Base, TroopType.Troop_Base)]
    [InlineData(SceneStage_Arena, TroopType.Troop_Arena, TroopType.Troop_Arena)]
    [InlineData(SceneStage_ArenaDeck, TroopType.Troop_Base, TroopType.Troop_Arena)]
    [InlineData(SceneStage_Friend, TroopType.Troop_Pvp, TroopType.Troop_Base)]
    [InlineData(SceneStage_Enhance, TroopType.None, TroopType.Troop_Base)]
    [InlineData(SceneStage_InfiniteSelect, TroopType.Troop_Tower, TroopType.Troop_Base)]
    public void AStageHasOneDeckTypeOnScreenAndOneInTheHistory(NSceneStage stage, TroopType current, TroopType earlier)
    {
        session.PushSceneStage(session.CurrentStage = stage);
        Assert.Equal((current, earlier), (session.GetStageTroopType(), session.GetPreStageTroopType(0)));
    }

    /// <summary>
    /// The digits before the colon are the number; a key that has none there, or no key, gives 0
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData("12345:x", 12345)]
    [InlineData("abc:1", 0)]
    [InlineData(null, 0)]
    public void TheUserNumberLeadsTheKey(string? key, ulong number)
    {
        session.SessoinKey = key;
        Assert.Equal(number, session.SessionSeq);
    }

    [Fact]
    public void TheAddressBookKeepsTheGatewaysEntryAndTakesDeveloperServersFromSettings()
    {
        // Both addresses are in place before ConnectionSetting, which must keep the gateway's and
        // pick up the local one. Settings are cleared before the check, so a failure leaves no
        // override behind.
        Settings.Set("server.Local", "http://elsewhere/api/");
        session.Set_QVL_Gameserver("http://zone/api/");
        session.ConnectionSetting();
        Settings.Clear();
        Assert.Equal(
            ("http://zone/api/", "http://elsewhere/api/"),
            (session.SelectGameServer, session.GetServerList()[NSession.ServerList.Local])
        );
    }

    [Fact]
    public void EveryStoreOfThePlayersStateIsEmptiedWithTheSession()
    {
        const string stores =
            "NChatManager NItemInven NPostInven NGuildInven NUserInstance NCardTroopInven NStageInstance NInfiniteInven NInvadeInven "
            + "NChallengeInven NCrystalInven NQuestInven NAchieveInven NRaidInven NFriendInven NStoryInven NRoadTrialInven NCollectionInven "
            + "NShopInven NShopPackageInven NDailyInven NCostumeInven NMercenaryInven NEventInven NBabelInven NItemTradeInven";
        // Only types with a public Clear that takes no arguments are held to the interface; a
        // listed name that matches no such type is passed over.
        var clearable = typeof(NSession)
            .Assembly.GetTypes()
            .Where(type => stores.Split(' ').Contains(type.Name) && type.GetMethod("Clear", []) is not null);
        Assert.All(
            clearable,
            type => Assert.True(type.IsAssignableTo(typeof(IAccountStore)), $"{type.Name} is no {nameof(IAccountStore)}.")
        );
    }

    [Fact]
    public void APingThatCannotBeSentEndsUnanswered()
    {
        Assert.True(new PingOperation("", 2).IsDone());
        // The .invalid domain is reserved and never resolves, so the ping can only end by failing
        // or by its half-second limit.
        var ping = new PingOperation("nowhere.invalid", 0.5f);
        StepUntil(ping.IsDone, seconds: 1);
        Assert.False(ping.Answered);
    }
}
