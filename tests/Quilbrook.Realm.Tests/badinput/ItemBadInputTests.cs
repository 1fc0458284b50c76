/*
 * Checks the refusals for requests on the bag, on the use and growth of items, and on the market.
 * Mine and Theirs hold the item and hero numbers of two accounts, and the cases mix them with
 * Missing, repeats and counts out of range. The helpers at the end build the recurring packets
 * from numbers or from pairs of number and count, and a body edit supplies what those typed
 * arguments cannot hold. The market test also needs goods on sale, so it places two listings
 * directly in the game's state before it sends anything. The last test sends bodies that do not
 * parse.
 */
using Newtonsoft.Json.Linq;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The bag, its items' growth and the market refuse another account's items, missing ones, repeats and counts out of range.</summary>
public sealed class ItemBadInputTests : BadInputTest
{
    /// <summary>
    /// Counts and repeats are told apart by code. Selling 11 ore is more than the stack holds and
    /// gives ERROR_NOT_ENOUGH_MATERIAL, but two lines of 5 come to 10 and give
    /// ERROR_WRONG_MATERIAL_INFO, since a stack may be named once. The counts -1 and 1L &lt;&lt;
    /// 40, which is 1,099,511,627,776, do not fit a uint that ends at 4,294,967,295, so they are
    /// written into the body and give PacketError. Decomposing the numbers 1 to 16 fails on the
    /// count before ownership matters.
    /// </summary>
    [Fact]
    public void TheBagRefusesWhatIsNotTheCallersOrNotThereToSpend() =>
        AllRefused(
            Bad(new ItemEquip { SendPacket = { card_seq = Theirs.Hero, item_seq = Mine.Sword } }, NO_DATA, "another's hero"),
            Bad(
                new ItemEquip { SendPacket = { card_seq = Mine.Hero, item_seq = Theirs.Sword } },
                ERROR_WRONG_MATERIAL_INFO,
                "another's item"
            ),
            Bad(new ItemEquip { SendPacket = { card_seq = Mine.Hero, item_seq = Missing } }, ERROR_WRONG_MATERIAL_INFO, "a missing item"),
            Bad(
                new ItemEquip { SendPacket = { card_seq = Mine.OtherHero, item_seq = Mine.WornSword } },
                ERROR_ITEM_IS_EQUIPPED,
                "a worn item"
            ),
            Bad(new ItemEquip { SendPacket = { card_seq = Mine.Hero, item_seq = Mine.Ore } }, ERROR_ITEM_EQUIP_DB, "a material"),
            Bad(new ItemUnEquip { SendPacket = { card_seq = Theirs.Hero, item_seq = Theirs.WornSword } }, NO_DATA, "another's hero"),
            Bad(
                new ItemUnEquip { SendPacket = { card_seq = Mine.OtherHero, item_seq = Mine.WornSword } },
                NO_DATA,
                "what another hero wears"
            ),
            Bad(
                new ItemLockOrUnLock { SendPacket = { ItemSeq = Theirs.Sword, IsLock = true } },
                ERROR_WRONG_MATERIAL_INFO,
                "another's item"
            ),
            Bad(Sell((Theirs.Ore, 1)), ERROR_WRONG_MATERIAL_INFO, "another's stack"),
            Bad(Sell((Mine.Ore, 0)), ERROR_NOT_ENOUGH_MATERIAL, "none of a stack"),
            Bad(Sell((Mine.Ore, 11)), ERROR_NOT_ENOUGH_MATERIAL, "more than the stack"),
            Bad(Sell((Mine.Ore, 5), (Mine.Ore, 5)), ERROR_WRONG_MATERIAL_INFO, "one stack twice"),
            Bad(Sell((Mine.WornSword, 1)), ERROR_ITEM_IS_EQUIPPED, "a worn item"),
            Bad(Sell((Mine.LockedSword, 1)), ERROR_ITEM_IS_LOCK, "a locked item"),
            Bad(Sell((Mine.Ore, 1)), PacketError, "a negative count", body => body["item_list"]![0]!["UseCount"] = -1),
            Bad(Sell((Mine.Ore, 1)), PacketError, "a count past its type", body => body["item_list"]![0]!["UseCount"] = 1L << 40),
            Bad(Sell(), PacketError, "an empty entry", body => body["item_list"] = new JArray(JValue.CreateNull())),
            Bad(
                new ItemListSell { SendPacket = { item_sell_list = [Mine.Sword, Mine.Sword] } },
                ERROR_WRONG_MATERIAL_INFO,
                "one item twice"
            ),
            Bad(
                new ItemListSell { SendPacket = { item_sell_list = [Mine.Sword, Theirs.Sword] } },
                ERROR_WRONG_MATERIAL_INFO,
                "another's item"
            ),
            Bad(Decompose(), ERROR_ITEM_DECOMPOSE_MATERIAL_CNT, "nothing"),
            Bad(Decompose([.. Enumerable.Range(1, 16).Select(seq => (ulong)seq)]), ERROR_ITEM_DECOMPOSE_MATERIAL_CNT, "sixteen items"),
            Bad(Decompose(Mine.Sword, Mine.Sword), ERROR_WRONG_MATERIAL_INFO, "one item twice"),
            Bad(Decompose(Theirs.Sword), ERROR_WRONG_MATERIAL_INFO, "another's item"),
            Bad(Decompose(Mine.WornSword), ERROR_ITEM_IS_EQUIPPED, "a worn item"),
            Bad(Decompose(Mine.LockedSword), ERROR_ITEM_IS_LOCK, "a locked item")
        );

    /// <summary>
    /// An item of the wrong kind gets the same ERROR_WRONG_MATERIAL_INFO as another's item or a
    /// missing one, even though the caller owns it. Removing a time limit does tell them apart:
    /// another's sword is not found, while the caller's own sword is found but has no limit to
    /// remove.
    /// </summary>
    [Fact]
    public void UsingAnItemTakesOnlyTheCallersOwnOfTheRightKind() =>
        AllRefused(
            Bad(new InvenBoxExtend { SendPacket = { ItemSeq = Theirs.Box } }, ERROR_WRONG_MATERIAL_INFO, "another's chest"),
            Bad(new InvenBoxExtend { SendPacket = { ItemSeq = Mine.Tome } }, ERROR_WRONG_MATERIAL_INFO, "a tome for a chest"),
            Bad(new ItemFormationBox { SendPacket = { ItemSeq = Mine.Box } }, ERROR_WRONG_MATERIAL_INFO, "a chest for a manual"),
            Bad(new ItemAccountExpUse { SendPacket = { ItemSeq = Theirs.Tome } }, ERROR_WRONG_MATERIAL_INFO, "another's tome"),
            Bad(new ItemAccountExpUse { SendPacket = { ItemSeq = Missing } }, ERROR_WRONG_MATERIAL_INFO, "a missing tome"),
            Bad(new BuffItemUse { SendPacket = { ItemSeq = Mine.Tome } }, ERROR_WRONG_MATERIAL_INFO, "a tome for a buff"),
            Bad(
                new RemovePeriodOfItem { SendPacket = { ItemSeq = Theirs.Sword, UseTicket = true } },
                ERROR_REMOVE_PERIOD_NOT_FOUND_TAGET,
                "another's item"
            ),
            Bad(
                new RemovePeriodOfItem { SendPacket = { ItemSeq = Mine.Sword, UseTicket = true } },
                ERROR_REMOVE_PERIOD_WRONG_TARGET,
                "an item without a limit"
            ),
            Bad(
                new RemovePeriodOfCard { SendPacket = { CardSeq = Theirs.Hero, UseTicket = true } },
                ERROR_REMOVE_PERIOD_NOT_FOUND_TAGET,
                "another's hero"
            )
        );

    /// <summary>
    /// The hero is checked with a valid crystal and the crystal with a valid hero, so NO_DATA
    /// points to the hero and ERROR_WRONG_MATERIAL_INFO to the item. The caller's own sword passes
    /// as owned and then fails for not being a crystal, which has its own code. Feeding a crystal
    /// to itself must fail, as it would otherwise be both kept and used up.
    /// </summary>
    [Fact]
    public void CrystalsAndCharmsBindOnlyTheCallersOwnToTheCallersHeroes() =>
        AllRefused(
            Bad(new ItemDevilContract { SendPacket = { card_seq = Theirs.Hero, item_seq = Mine.Crystal } }, NO_DATA, "another's hero"),
            Bad(
                new ItemDevilContract { SendPacket = { card_seq = Mine.Hero, item_seq = Theirs.Crystal } },
                ERROR_WRONG_MATERIAL_INFO,
                "another's crystal"
            ),
            Bad(
                new ItemDevilContract { SendPacket = { card_seq = Mine.Hero, item_seq = Mine.Sword } },
                ERROR_ITEM_DEVIL_ITEM_XML_DATA,
                "a sword for a crystal"
            ),
            Bad(new DevilContractCancle { SendPacket = { card_seq = Theirs.Hero } }, NO_DATA, "another's hero"),
            Bad(new DevilContractCancle { SendPacket = { card_seq = Mine.Hero } }, ERROR_ITEM_DEVIL_EMPTY, "a hero without a crystal"),
            Bad(
                new ItemDevilEnhance { SendPacket = { base_item_seq = Mine.Crystal, material_item_seq = Mine.Crystal } },
                ERROR_WRONG_MATERIAL_INFO,
                "a crystal fed to itself"
            ),
            Bad(
                new ItemDevilEnhance { SendPacket = { base_item_seq = Mine.Crystal, material_item_seq = Theirs.Crystal } },
                ERROR_WRONG_MATERIAL_INFO,
                "another's crystal fed to it"
            ),
            Bad(
                new CharmItemUse { SendPacket = { item_seq = Mine.Sword, material_item_seq = Mine.Sword } },
                ERROR_WRONG_MATERIAL_INFO,
                "an item for its own charm"
            ),
            Bad(
                new CharmItemUse { SendPacket = { item_seq = Theirs.Sword, material_item_seq = Mine.Ore } },
                ERROR_WRONG_MATERIAL_INFO,
                "another's item"
            ),
            Bad(new CharmItemUnUsed { SendPacket = { item_seq = Mine.Sword } }, ERROR_WRONG_MATERIAL_INFO, "an item without a charm"),
            Bad(new CharmItemUnUsed { SendPacket = { item_seq = Theirs.Sword } }, ERROR_WRONG_MATERIAL_INFO, "another's item")
        );

    /// <summary>
    /// Feed has separate codes for a foreign base item, a foreign material, an item fed to itself
    /// and an empty list. The Make cases start from one product and 3 ore and change one thing
    /// each. Lines of 1 and 2 ore still add up to 3, so the refusal is for naming the stack twice.
    /// The counts and currency of -1 are set in the body, because Make takes an unsigned count and
    /// always asks for diamonds.
    /// </summary>
    [Fact]
    public void GrowingAnItemTakesOnlyTheCallersOwnMaterialsEachOnce() =>
        AllRefused(
            Bad(Feed(Theirs.Sword, Mine.Ore), ERROR_ITEM_ENHANCE_POINT_DB_BASE_ITEM, "another's item"),
            Bad(Feed(Mine.Sword, Theirs.Ore), ERROR_ITEM_ENHANCE_POINT_DB_MATERLAL_ITEM, "another's material"),
            Bad(Feed(Mine.Sword, Mine.Ore, Mine.Ore), ERROR_WRONG_MATERIAL_INFO, "one material twice"),
            Bad(Feed(Mine.Sword, Mine.Sword), ERROR_ITEM_ENHANCE_POINT_BASE_ITEM_MATERIAL, "an item fed to itself"),
            Bad(Feed(Mine.Sword), ERROR_ITEM_ENHANCE_POINT_MATERIAL_CNT, "no material"),
            Bad(Feed(Mine.Sword, Mine.LockedSword), ERROR_ITEM_IS_LOCK, "a locked material"),
            Bad(new ItemAwaken { SendPacket = { ItemSeq = Theirs.Sword } }, ERROR_ITEM_AMPLIFY_NOT_EXISTS_TARGET, "another's item"),
            Bad(new ItemAwaken { SendPacket = { ItemSeq = Mine.Ore } }, ERROR_ITEM_AMPLIFY_WRONG_TARGET, "a material"),
            Bad(new ItemBuffChange { SendPacket = { ItemSeq = Theirs.Sword } }, ERROR_ITEM_AMPLIFY_NOT_EXISTS_TARGET, "another's item"),
            Bad(new ItemBuffChange { SendPacket = { ItemSeq = Mine.Sword } }, ERROR_ITEM_AMPLIFY_WRONG_TARGET, "an item without options"),
            Bad(new ItemAmplify { SendPacket = { ItemSeq = Theirs.Sword } }, ERROR_ITEM_AMPLIFY_NOT_EXISTS_TARGET, "another's item"),
            Bad(new ItemAmplify { SendPacket = { ItemSeq = Mine.Sword } }, ERROR_ITEM_AMPLIFY_WRONG_TARGET, "an item without options"),
            Bad(new ItemBuffReset { SendPacket = { ItemSeq = Theirs.Sword } }, ERROR_ITEM_AMPLIFY_NOT_EXISTS_TARGET, "another's item"),
            Bad(
                new ItemBuffReset { SendPacket = { ItemSeq = Mine.Sword } },
                ERROR_ITEM_AMPLIFYRESET_NOT_ENOUGH_AMPLIFY,
                "an item without options"
            ),
            Bad(new WebPacket.ItemSetUnLock { SendPacket = { base_item_seq = Theirs.Sword } }, ERROR_WRONG_MATERIAL_INFO, "another's item"),
            Bad(Make(0, (Mine.Ore, 3)), ERROR_ITEM_COMBINE_MAKE_CNT, "none made"),
            Bad(Make(1, (Mine.Ore, 3)), PacketError, "a count past its type", body => body["make_cnt"] = -1),
            Bad(Make(1, (Mine.Ore, 1), (Mine.Ore, 2)), ERROR_WRONG_MATERIAL_INFO, "one stack twice"),
            Bad(Make(1, (Theirs.Ore, 3)), ERROR_WRONG_MATERIAL_INFO, "another's material"),
            Bad(Make(1, (Mine.Ore, 3)), PacketError, "an unknown currency", body => body["cashType"] = -1)
        );

    /// <summary>
    /// Needs one listing of each account, because the caller must be refused its own when buying
    /// and the other's when cancelling or collecting. A listing takes a single stack, so essence
    /// and a tome together are refused. The price 300 is used wherever the price is not the point,
    /// and both 0 and uint.MaxValue give the code for a bad price.
    /// </summary>
    [Fact]
    public void TheMarketTradesOnlyTheCallersOwnListingsAndItems()
    {
        // Both listings have to exist before the cases are built, since their numbers go into the
        // requests. Each holds 2 ores, so buying 3 asks for more than is listed.
        var (mine, theirs) = (List(Mine), List(Theirs));
        AllRefused(
            Bad(Register(300, (Theirs.Essence, 1)), ERROR_WRONG_MATERIAL_INFO, "another's stack"),
            Bad(Register(300, (Mine.Essence, 1), (Mine.Essence, 1)), ERROR_WRONG_MATERIAL_INFO, "one stack twice"),
            Bad(Register(300, (Mine.Essence, 1), (Mine.Tome, 1)), ERROR_WRONG_MATERIAL_INFO, "two stacks"),
            Bad(Register(300), ERROR_WRONG_MATERIAL_INFO, "nothing"),
            Bad(Register(300), ERROR_WRONG_MATERIAL_INFO, "no list", body => body["Items"] = null),
            Bad(Register(300, (Mine.Essence, 0)), ERROR_NOT_ENOUGH_MATERIAL, "none of a stack"),
            Bad(Register(300, (Mine.Essence, 11)), ERROR_NOT_ENOUGH_MATERIAL, "more than the stack"),
            Bad(Register(uint.MaxValue, (Mine.Essence, 1)), ERROR_MARKET_REGISTER_PRODUCT_PRICE_MAX_RUBY, "a price past the highest"),
            Bad(Register(0, (Mine.Essence, 1)), ERROR_MARKET_REGISTER_PRODUCT_PRICE_MAX_RUBY, "no price"),
            Bad(Buy(Missing, 1), ERROR_MARKET_BUY_NOT_EXISTS_REDIS_DATA, "a missing listing"),
            Bad(Buy(mine, 1), ERROR_MARKET_BUY_ABUSING, "the caller's own listing"),
            Bad(Buy(theirs, 0), ERROR_MARKET_BUY_RES_ITEM_INFO, "none of a listing"),
            Bad(Buy(theirs, 3), ERROR_MARKET_BUY_RES_ITEM_INFO, "more than is listed"),
            Bad(
                new TradeProductCancle { SendPacket = { trade_seq = theirs } },
                ERROR_MARKET_CANCLE_REDIS_DATA_USER_SEQ,
                "another's listing"
            ),
            Bad(
                new TradeProductCancle { SendPacket = { trade_seq = Missing } },
                ERROR_MARKET_CANCLE_REDIS_DATA_USER_SEQ,
                "a missing listing"
            ),
            Bad(new TradeProductProfit { SendPacket = { trade_seqs = [theirs] } }, ERROR_MARKET_PROFIT_NOT_SALES, "another's listing"),
            Bad(new TradeProductProfit { SendPacket = { trade_seqs = [mine, mine] } }, ERROR_WRONG_MATERIAL_INFO, "one listing twice")
        );
    }

    /// <summary>
    /// Runs once for each named call. Malformed gets just the name, and nameof makes the compiler
    /// catch a packet type that is renamed.
    /// </summary>
    [Theory]
    [InlineData(nameof(ItemEquip))]
    [InlineData(nameof(ItemSell))]
    [InlineData(nameof(ItemCombine2))]
    [InlineData(nameof(TradeProductBuy))]
    public void ABodyThatDoesNotParseIsRefusedBeforeItsHandler(string call) => AllRefused(Malformed(call));

    /// <summary>
    /// Called without lines it sends an empty list, which the empty entry case then replaces in the
    /// body with an array holding one null.
    /// </summary>
    private static ItemSell Sell(params (ulong Seq, uint Count)[] lines) => new() { SendPacket = { item_list = Materials(lines) } };

    private static ItemDeCombine Decompose(params ulong[] seqs) => new() { SendPacket = { ItemSeqList = [.. seqs] } };

    /// <summary>
    /// The first number is the item that grows, and the others are the materials used up for it.
    /// </summary>
    private static ItemEnhancePoint Feed(ulong item, params ulong[] materials) =>
        new() { SendPacket = { base_item_seq = item, material_item_seq = [.. materials] } };

    /// <summary>
    /// The recipe and the currency are fixed, so a case varies the count and the materials. The
    /// cast is needed because cashType is a plain number in the packet, which is also why a body
    /// edit can put -1 there.
    /// </summary>
    private static ItemCombine2 Make(uint count, params (ulong Seq, uint Count)[] lines) =>
        new()
        {
            SendPacket =
            {
                itemcombine_index = 2402,
                make_cnt = count,
                cashType = (int)WealthType.Diamond,
                material_item_list = Materials(lines),
            },
        };

    /// <summary>
    /// The price comes first so that the lines can be left out, which gives an empty list. The null
    /// list is made by a body edit.
    /// </summary>
    private static TradeProductRegister Register(uint price, params (ulong Seq, uint Count)[] lines) =>
        new() { SendPacket = { Items = Materials(lines), trade_price = price } };

    private static TradeProductBuy Buy(ulong listing, uint count) => new() { SendPacket = { trade_seq = listing, buy_count = count } };

    /// <summary>A listing of two ores by that account, on sale at once.</summary>
    private ulong List(Holdings owner) =>
        Game.Run(transaction =>
        {
            // Places the listing in the shared market without a TradeProductRegister request, so
            // the other account need not log in or own the ore. The zero TimeSpan is what leaves
            // no wait before the sale, and without it the Buy cases might be refused for another
            // reason.
            var listing = transaction
                .Shared<Market>()
                .Place(owner.Seq, new() { item_index = 2401, item_count = 2 }, 2, NTradePriceType.RUBY, 10, transaction.Now, TimeSpan.Zero);
            // The number is handed out through Game.Run and is what the buy, cancel and profit
            // requests use to name the listing.
            return listing.Info.TradeSeq;
        });
}
