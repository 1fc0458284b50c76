/*
 * Plays the realm's answers for the adventure map against live stores and recorded screens. The
 * constructor registers the recorder before any reply is played; a reply then reaches it through
 * IAdventureTargets, changes the stores and calls the screens, which add lines to Seen. Since
 * whole lists are compared, the tests fix the order of the calls as well as their number. Two
 * switches on the recorder vary the case: Open, whether screens are there at all, and Covering,
 * whether a change of chapter hides the map.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Tests.Modes;

/// <summary>
/// The adventure map's replies, as the realm answers them, reaching recorded screens: what each changes in the stores and
/// which screens it redraws; that a closed screen is passed over; and that a missing store is an error.
/// </summary>
public sealed class AdventureReplyTests : PlayerTest
{
    private const NLevelOfDifficulty Easy = NLevelOfDifficulty.Easy;

    private readonly Recorded screens = new();

    public AdventureReplyTests()
    {
        ReplyTargets.Record<IAdventureTargets>(screens);
        // Sets the progress on the realm's side. The client learns of it from the chapter's reply,
        // which is how the first test comes to read a depth of 4.
        Order("set progress 4");
    }

    private static NAdventureInven Adventure => NAdventureInven.sm_Instance!;

    [Fact]
    public void A_chapter_fills_its_stars_and_rewards_and_redraws_the_map_and_the_lobby()
    {
        Play(Session.Process_AdventureCrystalInfo(1, Easy));

        Assert.Equal(4, User.GetStageDepth(NStageDepth.Adventure));
        Assert.Equal(NAdventureInven.RewardState.PossibleTake, Adventure.GetRewardState(1, Easy, 1, out _));
        Assert.Equal(["map: charge of chapter 1", "map: redraw", "lobby: InitLobby"], screens.Seen);
    }

    /// <summary>
    /// With the screens open, a hero leads to the draw scene and shows no dialog. With them closed
    /// there is no scene to change, so the hero falls back to the reward dialog, and other prizes
    /// lose only the top menu's update.
    /// </summary>
    [Theory]
    [InlineData(true, true, "scene: ChangeSceneNotify SceneStage_Lottery")]
    [InlineData(true, false, "rewards: 1 shown")]
    [InlineData(false, true, "rewards: 1 shown|top menu: UpdatePanelTopMenu")]
    [InlineData(false, false, "rewards: 1 shown")]
    public void A_star_rewards_hero_goes_to_the_draw_scene_and_anything_else_to_its_dialog_and_the_top_menu(
        bool hero,
        bool open,
        string seen
    )
    {
        var rewards = OnRealm(player => player.Grant(hero ? Prize.Hero(62) : Prize.Amount(WealthType.Crystal, 5)));
        // The rewards enter the stores first, as they would with a reply, because the presentation
        // shows what the player already owns.
        NUserInstance.ApplyRewardDatas(rewards);
        screens.Open = open;

        StarRewardPresentation.Show(screens, rewards, shownAs: null);

        var shop = NShopInven.sm_Instance!;
        // A hero is handed to the shop whether the scene can change or not; another prize leaves
        // the shop's list empty.
        Assert.Equal(hero ? [rewards[0].RewardGuid] : [], shop.m_TryShopCards.Select(card => card.Card_Seq));
        if (hero)
            Assert.Equal(InLotteryForm.Adventrue, shop.m_InLotteryFrom);
        Assert.Equal(seen.Split('|'), screens.Seen);
    }

    [Fact]
    public void A_star_rewards_hero_without_the_shop_fails_with_its_name()
    {
        var rewards = OnRealm(player => player.Grant(Prize.Hero(62)));
        NUserInstance.ApplyRewardDatas(rewards);
        NShopInven.sm_Instance!.Remove();
        // The removal needs frames to take effect before the store counts as gone.
        StepFrames();

        // Called directly, the presentation throws. A reply that meets a missing store is instead
        // reported as an error, as the last test shows.
        var missing = Assert.Throws<MissingStoreException>(() => StarRewardPresentation.Show(screens, rewards, shownAs: null));

        Assert.Equal(nameof(NShopInven), missing.Store);
    }

    [Fact]
    public void While_the_change_of_chapter_covers_the_map_the_chapter_lifts_it()
    {
        screens.Covering = true;

        Play(Session.Process_AdventureCrystalInfo(1, Easy));

        // The cover is lifted after the charge is set and before the redraw. Without covering,
        // that line is missing and the rest stays the same.
        Assert.Equal(["map: charge of chapter 1", "map: change of chapter lifted", "map: redraw", "lobby: InitLobby"], screens.Seen);
    }

    [Fact]
    public void With_the_map_closed_a_chapter_changes_the_stores_alone()
    {
        screens.Open = false;

        Play(Session.Process_AdventureCrystalInfo(1, Easy));

        // The stars and rewards are stored although no screen was there to show them.
        Assert.Equal(NAdventureInven.RewardState.PossibleTake, Adventure.GetRewardState(1, Easy, 1, out _));
        Assert.Empty(screens.Seen);
    }

    [Fact]
    public void A_chapters_occupation_is_filed_empty_and_lifts_the_change_of_chapter()
    {
        Play(Session.Process_AdventureOccupationInfo(1, 2));

        // The occupation is filed under 2, the second argument of the request, as an empty array
        // and not as null.
        Assert.Equal([], NTempleInven.sm_Instance!.GetStageOccupationInfoArray(2));
        Assert.Equal(["map: change of chapter lifted"], screens.Seen);
    }

    [Fact]
    public void A_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        ReplyTargets.Record<IAdventureTargets>(null);
        Adventure.Remove();
        StepFrames();

        // The failure does not escape from Play; it is reported, and ExpectError looks for the
        // report by the store's name.
        Play(Session.Process_AdventureCrystalInfo(1, Easy));

        ExpectError("The store NAdventureInven is missing.");
    }

    /// <summary>
    /// The live stores, the adventure map, which a reply asks whether a change of chapter covers it, and stand-ins for the
    /// other screens, all writing down what they are asked to change.
    /// </summary>
    private sealed class Recorded : RecordedScreens, IAdventureTargets, IAdventureMap
    {
        public bool Covering { get; set; }

        /// <summary>
        /// The stores are looked up at each access and not kept, so one that a test removes is
        /// noticed at the next use and named in the error.
        /// </summary>
        public NAdventureInven Adventure => ReplyTargets.Required(NAdventureInven.sm_Instance);

        public NCrystalInven Crystals => ReplyTargets.Required(NCrystalInven.sm_Instance);

        public NTempleInven Temple => ReplyTargets.Required(NTempleInven.sm_Instance);

        public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

        public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

        public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

        public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

        public ISceneChange? Scene => Screen<ISceneChange>("scene");

        public IAdventureMap? Map => IfOpen<IAdventureMap>();

        public IAdventureStartDialog? StartDialog => Screen<IAdventureStartDialog>("start dialog");

        public ILobbyScene? Lobby => Screen<ILobbyScene>("lobby");

        public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

        /// <summary>
        /// What a reply asks before it lifts the change of chapter.
        /// </summary>
        public bool ChapterChangeCovering => Covering;

        /// <summary>
        /// Notice and Notify write different words, so a test can tell which of the two was called
        /// with a text.
        /// </summary>
        public void Notice(string textKey) => See($"notice {textKey}");

        public void Notify(string textKey) => See($"box {textKey}");

        /// <summary>
        /// Only the number of packages is written down; their contents are checked through the
        /// stores.
        /// </summary>
        public void ShowRewards(List<NetRewardData> packages) => See($"rewards: {packages.Count} shown");

        public void ShowSweep(WebPacket.AdventureClearTicket.Response reply) => See($"sweep: {reply.ClearCount} cleared");

        public void MarkSweepStart(uint userExp) => See($"sweep: from {userExp} experience");

        public void UpdateCrystalChargePoint(int selectedChapter) => See($"map: charge of chapter {selectedChapter}");

        /// <summary>
        /// Neither argument enters the line, so a test sees that the call came and when, but not
        /// with which values.
        /// </summary>
        public void OnNotify_ChapterChangePresent(bool covering, bool skipIn) => See("map: change of chapter lifted");

        public void UpdateAdvWorldMap() => See("map: redraw");

        public void UpdateClearStar() => See("map: stars");

        public void UpdateRewardItem() => See("map: rewards");

        public void ShowSavedPage() => See("map: saved page");
    }
}
