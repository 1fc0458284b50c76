/*
 * Checks the recipe arithmetic on bags built by hand, and the forge screen with its requests. Load
 * replaces the bag with pieces made by Piece, after which a recipe's methods are called directly
 * on Bag.m_ItemMap. The forge tests open the screen, choose a recipe through Bag.SelectCombineData
 * and then press the button or send; whether a request left is read from Calls. The list's order
 * and grade filter also take their settings from Bag.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Tests.Items;

/// <summary>What a recipe asks of the bag, which pieces the forge spends, and what the forge checks before it asks the realm.</summary>
public sealed class RecipeTests : PlayerTest
{
    private const int Ore = 2401;
    private const int Hide = 2403;
    private const int Sword = 1011;
    private const int Blade = 1012;
    private const int Ingot = 2402;

    private static NItemCombineData Recipe(int index) => NDataManager.sm_Instance!.FindItemCombineDataMap(index)!;

    /// <summary>
    /// An ingot takes 3 ore, so 7 make 2, with one left over. Two stacks of 2 count together as 4
    /// and make 1.
    /// </summary>
    [Theory]
    [InlineData(Ingot, new[] { 7u }, 2)]
    [InlineData(Ingot, new[] { 2u, 2u }, 1)]
    [InlineData(Ingot, new[] { 2u }, 0)]
    // A result that does not stack is made once at a time, however many pieces there are.
    [InlineData(Sword, new[] { 30u }, 0)]
    public void TheMakesAllowedAreThoseOfTheScarcestLineAtMostOneStack(int recipe, uint[] ore, int makes)
    {
        // For the sword the hide is given as 0 and Load drops it, so 30 ore make nothing: the
        // empty line decides.
        Load([.. ore.Select((count, at) => Piece((ulong)at + 1, Ore, count)), Piece(50, Hide, recipe == Sword ? 0u : 9u)]);

        Assert.Equal(makes, Recipe(recipe).GetPossible_Count(Bag.m_ItemMap));
    }

    [Fact]
    public void AMakeOfSeveralTakesTheSmallestStacksFirstLockedAndTimeLimitedOnesIncluded()
    {
        Load(
            Piece(1, Ore, 5),
            Piece(2, Ore, 2),
            Piece(3, Ore, 8, piece => piece.is_lock = 1),
            Piece(4, Ore, 9, piece => piece.expire_type = NItemExpireType.PeriodEnable)
        );
        // An entry already in the list must stay at its head, with the picks added behind it.
        List<NetUseMaterial> picked = [new() { ItemSeq = 99, UseCount = 1 }];

        Assert.True(Recipe(Ingot).GetPossible_Material(3, Bag.m_ItemMap, picked));
        // Three makes need 9 ore: all of the stack of 2, all of the 5, then 2 from the locked 8.
        // The time-limited 9 comes last and is not reached.
        Assert.Equal([(99ul, 1u), (2ul, 2u), (1ul, 5u), (3ul, 2u)], picked.Select(use => (use.ItemSeq, use.UseCount)));
        // All four stacks hold 24 ore, enough for 8 makes; a ninth would need 27.
        Assert.Equal(8, Recipe(Ingot).GetPossible_Count(Bag.m_ItemMap));
        Assert.False(Recipe(Ingot).GetPossible_Material(9, Bag.m_ItemMap, []));
    }

    [Fact]
    public void ATreeCostsTheDiamondsOfEverySubRecipeThatTheBagLeavesToBeMade()
    {
        var blade = Recipe(Blade);

        // The blade, the sword below it and the ingots: one make of a sub-recipe stands for its line's whole shortfall.
        Assert.Equal(30 + 10 + 2, blade.GetItemCombineNeedGoldRecursive([]));
        // One sword covers its line and saves its 10, but one ingot is short of the two needed, so
        // the 2 are still charged.
        Assert.Equal(30 + 2, blade.GetItemCombineNeedGoldRecursive(new() { [Sword] = 1, [Ingot] = 1 }));
        Assert.Equal(30, blade.GetItemCombineNeedGoldRecursive(new() { [Sword] = 2, [Ingot] = 2 }));
        // The list repeats an index once per piece: three ore and a hide for the sword, then three
        // ore for the ingot line.
        Assert.Equal([Ore, Ore, Ore, Hide, Ore, Ore, Ore], blade.GetMaterialItemIndexList());
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { Ore }, true)]
    [InlineData(new[] { Sword, Ingot }, true)]
    public void ARecipeIsStartedWhenThePlayerHoldsPiecesOfOneOfItsLines(int[] held, bool started)
    {
        Load([.. held.Select((index, at) => Piece((ulong)at + 1, index, 1))]);

        // Ore is tried against the sword's recipe; the other cases are tried against the blade's,
        // whose lines are the sword and the ingot.
        Assert.Equal(started, Recipe(held.Contains(Ore) ? Sword : Blade).CombinePossesion(Bag.m_ItemMap, []));
    }

    [Theory]
    [InlineData(MakeItemSort.Grade, NCombineGrade.All, new[] { 1014, 1024, 1013, 1023, 1012 })]
    [InlineData(MakeItemSort.Attack, NCombineGrade.All, new[] { 1014, 1013, 1012, 1011, 1021 })]
    [InlineData(MakeItemSort.Defence, NCombineGrade.All, new[] { 1024, 1023, 1022, 1021, 1011 })]
    [InlineData(MakeItemSort.Grade, NCombineGrade.Rare, new[] { 1012, 1022 })]
    [InlineData(MakeItemSort.Grade, NCombineGrade.Max, new int[0])]
    public void TheListOrdersBySortAndKeepsOnlyTheChosenGrade(MakeItemSort sort, NCombineGrade grade, int[] first)
    {
        (Bag.TryCombineAbility, Bag.TryCombineGrade) = (sort, grade);
        // The recipes start in the order of their numbers and are sorted in place, so the filter
        // below runs on the sorted array.
        NItemCombineData[] recipes = [.. new[] { 1011, 1012, 1013, 1014, 1021, 1022, 1023, 1024 }.Select(Recipe)];

        NItemCombineListGui.SortData(recipes);
        var shown = recipes.Where(recipe => NItemCombineListGui.PassesGrade(recipe.m_ItemData!.m_ItemGrade));

        // Only as many entries as the row names are compared, so a row may give just the head of a
        // longer list.
        Assert.Equal(first, shown.Select(recipe => recipe.m_ItemCombineIndex).Take(first.Length));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void TheTokenBalanceIsComparedWithThePriceInTokensAsTheButtonShowsIt(int tokens, bool sent)
    {
        var forge = OpenForge();
        // Exactly the pieces for one sword, so the token balance alone decides whether the request
        // goes out.
        Load(Piece(1, Ore, 3), Piece(2, Hide, 1));
        Bag.SelectCombineData = Recipe(Sword);
        (Session.m_TavroToUSD, User.Tavro) = (0.05m, tokens);

        forge.OnClick_Combine(WealthType.Tavro);
        Settle();

        // Half a dollar is ten tokens; the realm refuses a short balance too, so only a sent request was answered with a make.
        Assert.Equal(sent, Calls.Contains(nameof(WebPacket.ItemCombine2)));
        Assert.Equal(!sent, Texts.Contains("Not enough TAVRO!"));
    }

    [Fact]
    public void ACountOfAStackableResultAsksBeforeSpendingAnEnhancedPieceAndSpendsOnAYes()
    {
        var forge = OpenForge();
        // The only ore is this enhanced stack of 3, just enough for one ingot, so the make cannot
        // avoid it.
        var honed = OnRealm(player => player.Items.Add(Ore, 3)[0].Item);
        OnRealm(player => player.Items.Get(honed.item_seq).item_enhance_point = 1);
        // The enhancement was set on the realm only; the forge can warn about it once the client
        // has fetched the list.
        Play(Session.Process_ItemListAll());
        Bag.SelectCombineData = Recipe(Ingot);
        Bag.SelectCombineCnt = 1;

        forge.SendCombine2(WealthType.Diamond);
        Settle();
        Assert.DoesNotContain(nameof(WebPacket.ItemCombine2), Calls);
        Assert.Contains(NUtil.Localize("ItemCombine_EnhanceItem_UseMat"), Texts);

        NYNMessageBox.sm_Instance!.OnClick_Yes();
        Settle();
        Assert.Contains(nameof(WebPacket.ItemCombine2), Calls);
        // All 3 pieces were spent, so the stack itself is gone from the bag.
        Assert.Null(Bag.FindItemInst(honed.item_seq));
        Assert.Equal(1, Bag.GetHaveItemCount(Ingot));
    }

    [Fact]
    public void TheRewardPanelAddsUpAStackablesLinesAndLeavesOutWhatItDoesNotShow()
    {
        var panel = new Node("Rewards").Add<NPanelCombineRewardGui>();
        panel.Reward =
        [
            Line(NRewardReposit.ItemInven, Ingot, 2),
            Line(NRewardReposit.ItemInven, Ingot, 3),
            Line(NRewardReposit.ItemInven, Sword, 1),
            Line(NRewardReposit.ItemInven, Sword, 1),
            Line(NRewardReposit.TavroInven, Ingot, 9),
            Line(NRewardReposit.CardInven, 1, 1),
        ];

        // The ingot lines of 2 and 3 become one of 5, while the two swords stay apart because they
        // do not stack. The lines for tokens and for a hero are left out.
        Assert.Equal(
            [(Ingot, 5u), (Sword, 1u), (Sword, 1u)],
            panel.ConvertReward().Select(entry => ((int)entry.itemIndex, entry.itemCount))
        );

        static NetRewardData Line(NRewardReposit place, int index, uint count) =>
            new()
            {
                RewardReposit = place,
                RewardIndex = (uint)index,
                RewardCount = count,
            };
    }

    private NSceneItemMakeRootGuiV3 OpenForge()
    {
        var forge = AssetLoader.LoadAsset<Template>(NItemMakeManager.RootGui_Path)!.Instantiate(Root).Get<NSceneItemMakeRootGuiV3>()!;
        Settle();
        return forge;
    }

    /// <summary>
    /// Replaces the whole bag. Pieces with a count of 0 are dropped, which lets a case leave a line
    /// of its recipe empty, and Dirty is put down after the reload so that the flag does not carry
    /// over into the test.
    /// </summary>
    private static void Load(params NetItemInfo[] pieces)
    {
        Bag.Reload(pieces.Where(piece => piece.item_count > 0));
        Bag.Dirty = false;
    }

    /// <summary>
    /// The change runs last, so it can override any field set here.
    /// </summary>
    private static NetItemInfo Piece(ulong seq, int index, uint count, Action<NetItemInfo>? change = null)
    {
        var piece = new NetItemInfo
        {
            item_seq = seq,
            item_index = (uint)index,
            item_count = count,
        };
        change?.Invoke(piece);
        return piece;
    }
}
