/*
 * Plays item and market requests against the realm and records, in order, what the replies tell
 * the screens. One RecordedItemScreens stands in for the item, growth and market targets, so its
 * Seen list keeps a single order across them. Tests prepare their items first, clear Seen, play
 * the requests, and then compare both the client's state and the recorded lines. Setting Open to
 * false makes the recorder act as if its screens were closed.
 */
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tests.Items;

/// <summary>
/// The items' replies, as the realm answers them, reaching recorded screens: what each changes in the bag, on the heroes and
/// in the market, and which screens it redraws; that closed screens are passed over; and that a missing store is an error.
/// </summary>
public sealed class ItemReplyTests : PlayerTest
{
    private const int Sword = 1011;
    private const int WatchmansBlade = 1012;
    private const int Essence = 201;
    private const int MagicStone = 5900;
    private const int Charter = 7201;

    private readonly RecordedItemScreens screens = new();

    /// <summary>
    /// The recorder must be registered for the three interfaces before a request is played, or the
    /// lines of the one left out would be missing from Seen.
    /// </summary>
    public ItemReplyTests()
    {
        ReplyTargets.Record<IItemTargets>(screens);
        ReplyTargets.Record<IItemGrowthTargets>(screens);
        ReplyTargets.Record<IMarketTargets>(screens);
    }

    /// <summary>
    /// Reads the current store at each use, so it follows a store that is replaced; it must not be
    /// used after the store is removed.
    /// </summary>
    private static NItemTradeInven Market => NItemTradeInven.sm_Instance!;

    [Fact]
    public void An_item_put_on_is_worn_and_every_open_screen_that_shows_the_hero_or_the_bag_redraws()
    {
        var (sword, hero) = (GiveItem(Sword), Heroes.GetDeckCardList()[0]);
        // Cleared after the setup, so that lines caused by giving the sword do not count.
        screens.Seen.Clear();

        Play(Session.Process_ItemEquip(hero.CardGuid, sword.m_ItemGuid, true));

        // The very instance from the bag is now on the hero, and the bag no longer finds it.
        Assert.Same(sword, hero.GetEquipItem(NItemType.Weapon));
        Assert.Null(Bag.FindItemInst(sword.ItemSeq));
        // The whole list is compared, so an extra, missing or reordered redraw fails the test. A
        // reply that gains a screen needs its line here at the right place.
        Assert.Equal(
            [
                $"stage: stats of {hero.Card_Seq}",
                "item info: OnClick_Close",
                $"bag: in nothing, out {sword.ItemSeq}",
                "equip dialog: close",
                "item view: worn items",
                "hero stats: StartReflash",
                "detail scene: UpdatePlayer",
                "hero item scene: redraw",
                "heroes: redraw",
                "promotion: RefreshGui",
                "runes: RefreshGui",
                "detail: UpdateGui",
                "item sound equip_sound",
                "item screen: UpdateNewMark",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_bag_read_again_holds_the_realms_items_and_tells_the_lobby_and_the_scene()
    {
        // Granted on the realm without telling the client, so only reading the list again can
        // bring the sword into the bag.
        OnRealm(player => player.Grant(Prize.Item(Sword, 1)));
        screens.Seen.Clear();

        Play(Session.Process_ItemListAll());

        AssertBagAgrees();
        Assert.Equal(["lobby: UpdateNewMarks", "scene: OnProcess_ItemListAll"], screens.Seen);
    }

    [Fact]
    public void A_sale_and_a_lock_change_the_bag_and_redraw_its_screens()
    {
        var (stack, sword) = (GiveItem(Essence, 5), GiveItem(Sword));
        screens.Seen.Clear();

        Play(Session.Process_ItemSell([new() { ItemSeq = stack.ItemSeq, UseCount = 2 }]));
        Play(Session.Process_ItemLockOrUnLock(sword.m_ItemGuid, true));

        Assert.Equal(3, stack.m_ItemCount);
        Assert.True(sword.IsLock);
        // The lines follow the two requests, the sale and then the lock. The stack drops from 5 to
        // 3, and the price shown is that of the 2 sold, not of the 3 left.
        Assert.Equal(
            [
                $"bag: {stack.ItemSeq} x3",
                "bag: count",
                "top menu: UpdatePanelTopMenu",
                "lobby: UpdateNewMarks",
                "item screen: UpdateNewMark",
                "waiting box: close",
                $"sale shown 1 for {stack.GetSellPrice(2)}",
                "item info: UpdateItemLock",
                "recipe materials: redraw",
                "special compose materials: redraw",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void An_awakening_gives_the_item_its_option_and_the_options_panel_presents_it()
    {
        var (blade, stones) = (GiveItem(WatchmansBlade), GiveItem(MagicStone, 80));
        // Covers the 100,000 gold that an option costs; the stones used are the 50 that the price
        // asks.
        OnRealm(player => player.Wallet.Set(WealthType.Gold, 300_000));
        screens.Seen.Clear();

        Play(Session.Process_ItemAwaken(blade, [new() { ItemSeq = stones.ItemSeq, UseCount = 50 }]));

        Assert.Single(blade.BaseInfo.buffs!);
        Assert.Equal(["top menu: UpdatePanelTopMenu", "options: before", "options: awaken", "heroes: redraw"], screens.Seen);
    }

    [Fact]
    public void A_listing_leaves_the_bag_and_joins_the_players_own_on_the_market_screen()
    {
        // The realm's adventure progress is set before the item is listed; the other test that
        // lists an item does the same.
        OnRealm(player => player.State<AdventureProgress>().HighestStage = 1);
        var stack = GiveItem(Charter, 7);
        screens.Seen.Clear();

        Play(Session.Process_TradeProductRegister(new() { ItemSeq = stack.ItemSeq, UseCount = 3 }, 100));

        var listing = Assert.Single(Market.m_MyList);
        // Three of the seven charters go into the listing and four stay in the same stack.
        Assert.Equal(4, stack.m_ItemCount);
        Assert.Equal(
            [$"bag: {stack.ItemSeq} x4", "market: listing form", "market: trades left", $"market: listed {listing.TradeSeq}"],
            screens.Seen
        );
    }

    [Fact]
    public void The_players_own_listings_and_a_search_read_again_redraw_the_market_and_its_products()
    {
        OnRealm(player => player.State<AdventureProgress>().HighestStage = 1);
        Play(Session.Process_TradeProductRegister(new() { ItemSeq = GiveItem(Charter, 7).ItemSeq, UseCount = 3 }, 100));
        var listing = Assert.Single(Market.m_MyList);
        Market.m_MyList.Clear();
        // A listing that the realm does not know replaces the real one, so the reply has to remove
        // 999 and bring back the listing that the realm holds.
        Market.m_MyList.Add(new() { TradeSeq = 999 });
        screens.Seen.Clear();

        Play(Session.Process_TradeProductMyList());
        Play(Session.Process_TradeProductSearch(Charter, 0, refresh: true));
        // The second search asks for page 1 without a refresh, so it must extend the product list
        // as a next page, whereas the first one starts the list.
        Play(Session.Process_TradeProductSearch(Charter, 1, refresh: false));

        Assert.Equal(listing.TradeSeq, Assert.Single(Market.m_MyList).TradeSeq);
        Assert.Equal(
            [
                "market: unlisted [999]",
                $"market: listed [{listing.TradeSeq}]",
                "market: own listings",
                $"market: searched {Charter}",
                "products: list",
                $"market: searched {Charter}",
                "products: next page",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void With_every_screen_closed_an_item_put_on_is_worn_and_only_the_stage_and_its_effects_are_told()
    {
        var (sword, hero) = (GiveItem(Sword), Heroes.GetDeckCardList()[0]);
        // Closed only after the sword was given, so the setup runs with open screens.
        screens.Open = false;
        screens.Seen.Clear();

        Play(Session.Process_ItemEquip(hero.CardGuid, sword.m_ItemGuid, true));

        Assert.Same(sword, hero.GetEquipItem(NItemType.Weapon));
        // The hero's stats on the stage and the sound do not depend on an open screen; the redraws
        // are passed over.
        Assert.Equal([$"stage: stats of {hero.Card_Seq}", "item sound equip_sound"], screens.Seen);
    }

    [Fact]
    public void An_item_put_on_where_the_player_chose_it_shows_its_effect_there_once_and_one_taken_off_plays_its_sound()
    {
        var (sword, hero) = (GiveItem(Sword), Heroes.GetDeckCardList()[0]);
        screens.Open = false;
        screens.Seen.Clear();
        // A position other than zero marks where the player chose the item. The effect then
        // appears there in place of the equip sound.
        Bag.m_TryPosition = new Vector3(1, 2, 0);

        Play(Session.Process_ItemEquip(hero.CardGuid, sword.m_ItemGuid, true));
        Play(Session.Process_ItemUnEquip(hero.Card_Seq, sword.ItemSeq));

        // The reply puts the position back to zero, so a later item does not show its effect at
        // the old place.
        Assert.Equal(Vector3.Zero, Bag.m_TryPosition);
        Assert.Equal(
            [
                $"stage: stats of {hero.Card_Seq}",
                "item effect at 1 2 0",
                $"stage: stats of {hero.Card_Seq} less {sword.ItemSeq}",
                "item sound unequip_sound",
            ],
            screens.Seen
        );
    }

    [Fact]
    public void A_market_reply_whose_store_is_gone_fails_with_the_stores_name()
    {
        // The recorder is withdrawn and the store removed before the request, with a frame stepped
        // in between so that the reply meets a client without the store.
        ReplyTargets.Record<IMarketTargets>(null);
        Market.Remove();
        StepFrames();

        Play(Session.Process_TradeInfo());

        // Play itself returns normally; the failure is reported as an error that names the store,
        // and is checked here.
        ExpectError("The store NItemTradeInven is missing.");
    }
}
