/*
 * Stands in for the screens that item and market replies redraw, and writes each call as a line of
 * text into the inherited list Seen. A reply handler reaches a screen through one of the target
 * properties: the stores are the live ones, Screen gives a recorder for a whole interface under a
 * name, and IfOpen(this) gives this same object. Calls on this object land in the explicit
 * implementations further down, each with its own prefix, such as "bag" or "sale". Tests can then
 * compare Seen to learn which screens were touched and in what order.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.Tests.Heroes;
using Quilbrook.User;

namespace Quilbrook.Tests.Items;

/// <summary>
/// The live stores, and the screens of the bag, of making and growth and of the market that write down what they are asked
/// to change, open unless told otherwise; the hero screens that show what a hero wears record as the heroes' do. The
/// account's recorder builds on it, for the lobby, the bag and the hero screens that its replies change too.
/// </summary>
internal class RecordedItemScreens
    : RecordedHeroScreens,
        IItemTargets,
        IItemGrowthTargets,
        IMarketTargets,
        IBagScreen,
        IItemOverlap,
        IItemInfoDialog,
        IMaterialPicker,
        IItemSale,
        IItemDecomposition,
        IItemMaking,
        IAwakenPanel,
        ITradeScreen,
        ITradeList
{
    /// <summary>
    /// The three stores are read from their static instances at each use and are not recorded, so a
    /// reply changes real data that a test can inspect beside Seen.
    /// </summary>
    public NNetBuffInven Buffs => ReplyTargets.Required(NNetBuffInven.sm_Instance);

    public IMadeHeroes Shop => ReplyTargets.Required(NShopInven.sm_Instance);

    public NItemTradeInven Market => ReplyTargets.Required(NItemTradeInven.sm_Instance);

    public IItemListScene? Scene => Screen<IItemListScene>("scene");

    /// <summary>
    /// Three target interfaces each ask for a Bag. All three lead to this object, so the bag's
    /// lines read the same whichever kind of reply caused them.
    /// </summary>
    IBagScreen? IItemTargets.Bag => IfOpen(this);

    IBagScreen? IItemGrowthTargets.Bag => IfOpen(this);

    IBagScreen? IMarketTargets.Bag => IfOpen(this);

    IItemOverlap? IItemTargets.Overlap => IfOpen(this);

    public IItemScreen? ItemScreen => Screen<IItemScreen>("item screen");

    public IItemInfoPanel? ItemInfo => Screen<IItemInfoPanel>("item info");

    public IItemInfoDialog? InfoDialog => IfOpen(this);

    public IItemComparison? Comparison => Screen<IItemComparison>("comparison");

    /// <summary>
    /// A new Closable is made at each read. It keeps no state but its name and the shared list, so
    /// two reads still write to the same record.
    /// </summary>
    public IClosable? EquipDialog => IfOpen<IClosable>(new Closable(Seen, "equip dialog"));

    public ICharDetail? CharDetail => Screen<ICharDetail>("hero stats");

    /// <summary>
    /// The type argument is written out because a Closable also serves as an IClosable; here it
    /// must count as the scene, which can redraw too.
    /// </summary>
    public IHeroDetailScene? HeroItemScene => IfOpen<IHeroDetailScene>(new Closable(Seen, "hero item scene"));

    public IHeroV3Screen? HeroScreenV3 => Screen<IHeroV3Screen>("heroes v3");

    /// <summary>
    /// Explicit, so it is seen only through IItemTargets.
    /// </summary>
    IPromoteScreen? IItemTargets.Promotion => Screen<IPromoteScreen>("promotion");

    public IRuneScreen? Runes => Screen<IRuneScreen>("runes");

    public IMaterialPicker? CraftMaterials => IfOpen(this);

    IItemSale? IItemTargets.Sale => IfOpen(this);

    IItemDecomposition? IItemTargets.Decomposition => IfOpen(this);

    public ILobbyScreen? Lobby => Screen<ILobbyScreen>("lobby");

    public IItemMaking? Making => IfOpen(this);

    public IItemEnhanceScreen? Enhance => Screen<IItemEnhanceScreen>("enhance");

    public ISetUnlockScene? SetUnlock => Screen<ISetUnlockScene>("set");

    public IAwakenPanel? Awaken => IfOpen(this);

    public IDevilCrystalScreen? Crystals => Screen<IDevilCrystalScreen>("crystal");

    public IDevilCrystalEnhance? CrystalEnhance => Screen<IDevilCrystalEnhance>("crystal growth");

    public ITradeScreen? Trade => IfOpen(this);

    public ITradeList? TradeList => IfOpen(this);

    public ICombineFrame? CombineFrame => Screen<ICombineFrame>("recipe tree");

    public IPeriodUnlockPopup? PeriodUnlock => Screen<IPeriodUnlockPopup>("time limit box");

    /// <summary>
    /// Taking off item 7 from hero 3 writes "stage: stats of 3 less 7"; with nothing taken off the
    /// ending is missing.
    /// </summary>
    public void RebuildShownStats(NCardInstance hero, NItemInstance? takenOff) =>
        Seen.Add($"stage: stats of {hero.Card_Seq}{(takenOff is null ? "" : $" less {takenOff.ItemSeq}")}");

    public void RebuildDetailStats(NCardInstance hero) => Seen.Add($"stage: detail stats of {hero.Card_Seq}");

    public void MarkItemEnhance(uint before, uint after) => Seen.Add($"item enhance marked {before} to {after}");

    public void MarkSearched(uint itemIndex) => Seen.Add($"market: searched {itemIndex}");

    /// <summary>
    /// Writes the gain, not the balance: two items that take the gold from 100 to 250 give "sale
    /// shown 2 for 150".
    /// </summary>
    public void ShowSale(long goldBefore, long gold, List<NItemInstance> sold) =>
        Seen.Add($"sale shown {sold.Count} for {gold - goldBefore}");

    public void ShowSalvage(List<NetRewardData> rewards) => Seen.Add($"salvage {rewards.Count}");

    public void ShowEquipEffect(bool isCharm, Vector3 position) => Seen.Add($"{(isCharm ? "charm" : "item")} effect at {position}");

    public void PlayEquipSound(bool isCharm, string key) => Seen.Add($"{(isCharm ? "charm" : "item")} sound {key}");

    /// <summary>
    /// The screen methods are explicit because interfaces share names: UpdateItemInfo belongs to
    /// both the bag and the material picker, and IsEmptySelect to both the sale and the
    /// decomposition. A public method would answer for both and lose the prefix that tells them
    /// apart.
    /// </summary>
    void IBagScreen.UpdateGui() => Seen.Add("bag: redraw all");

    void IBagScreen.UpdateItemCounter() => Seen.Add("bag: count");

    void IBagScreen.UpdateItemInfo(NItemInstance item) => Seen.Add($"bag: {item.ItemSeq} x{item.m_ItemCount}");

    void IBagScreen.RemoveItemInstToGrid(NItemInstance item) => Seen.Add($"bag: remove {item.ItemSeq}");

    /// <summary>
    /// Answers that no slot shows the item and writes nothing, so a lookup leaves no trace in Seen.
    /// </summary>
    NUpdateItemInfo? IBagScreen.FindItemInfo(string? itemGuid) => null;

    /// <summary>
    /// Either side may be null and is then written as "nothing", so putting on item 4 over an empty
    /// place gives "bag: in nothing, out 4" when 4 is passed as the removed one.
    /// </summary>
    void IBagScreen.StartReflash(NItemInstance? added, NItemInstance? removed) =>
        Seen.Add($"bag: in {added?.ItemSeq.ToString() ?? "nothing"}, out {removed?.ItemSeq.ToString() ?? "nothing"}");

    NUpdateItemInfo? IItemOverlap.FindItemInfo(string? itemGuid) => null;

    void IItemInfoDialog.StartUpdate(NItemInstance item) => Seen.Add($"item dialog: {item.ItemSeq}");

    void IMaterialPicker.UpdateCombineObjectGui() => Seen.Add("recipe materials: redraw");

    void IMaterialPicker.UpdateItemInfo(NItemInstance item) => Seen.Add($"recipe materials: {item.ItemSeq}");

    void IItemSale.RemoveSellItemInfo(ulong itemSeq) => Seen.Add($"sale: remove {itemSeq}");

    /// <summary>
    /// Reports an empty selection without writing a line; only the start of a next batch is
    /// recorded.
    /// </summary>
    bool IItemSale.IsEmptySelect() => true;

    void IItemSale.StartItemSell() => Seen.Add("sale: next batch");

    void IItemDecomposition.RemoveDecompositionItemInfo(ulong itemSeq) => Seen.Add($"decomposition: remove {itemSeq}");

    bool IItemDecomposition.IsEmptySelect() => true;

    void IItemDecomposition.StartDecomposition(bool isRuby) => Seen.Add("decomposition: next batch");

    void IItemMaking.UpdateCombineDataSort(bool refresh) => Seen.Add("making: order");

    void IItemMaking.RefreshLastCombineData() => Seen.Add("making: last recipe");

    void IItemMaking.UpdatePossibleCombineCategory() => Seen.Add("making: categories");

    /// <summary>
    /// A null list writes no number after "present", which keeps it apart from an empty list,
    /// written as 0.
    /// </summary>
    void IItemMaking.OnStart_Direct(List<NetRewardData>? rewards) => Seen.Add($"making: present {rewards?.Count}");

    void IItemMaking.UpdateTab() => Seen.Add("making: tabs");

    void IItemMaking.ClearNetUserMat() => Seen.Add("making: clear materials");

    void IItemMaking.AllowResend() => Seen.Add("making: send anew");

    void IAwakenPanel.SetOldItemInfo(NItemInstance item) => Seen.Add("options: before");

    void IAwakenPanel.ItemAwakePresent(NItemInstance item) => Seen.Add("options: awaken");

    void IAwakenPanel.ChangeAwalePresent(NItemInstance item) => Seen.Add("options: change");

    void IAwakenPanel.MarkProtected() => Seen.Add("options: protected");

    /// <summary>
    /// The fail type is written for a loss only, so a win reads the same whatever type comes with
    /// it.
    /// </summary>
    void IAwakenPanel.ItemAmplifyPresent(bool isSucc, byte failType, NItemInstance item) =>
        Seen.Add($"options: amplify {(isSucc ? "won" : $"lost {failType}")}");

    void IAwakenPanel.UpdatePanelItemInfo(NItemInstance item, bool isRefresh) => Seen.Add("options: item");

    void IAwakenPanel.UpdateInitAmpInfo() => Seen.Add("options: reset");

    void ITradeScreen.Update_RemaindTradeCount() => Seen.Add("market: trades left");

    void ITradeScreen.Update_RegistGui() => Seen.Add("market: listing form");

    void ITradeScreen.Add_RegistListGui(NetTradeItemInfo listing) => Seen.Add($"market: listed {listing.TradeSeq}");

    void ITradeScreen.Remove_RegistListGui(NetTradeItemInfo listing) => Seen.Add($"market: unlisted {listing.TradeSeq}");

    void ITradeList.Remove_Product(ulong tradeSeq) => Seen.Add($"products: remove {tradeSeq}");

    void ITradeList.Refresh_ProductGui(NetTradeItemInfo listing) => Seen.Add($"products: {listing.TradeSeq}");

    void ITradeList.ReUpdateCategory() => Seen.Add("products: categories");

    /// <summary>
    /// The flag tells a further page from a new list, and each gets its own wording.
    /// </summary>
    void ITradeList.OnRecv_ProductList(bool isPage) => Seen.Add(isPage ? "products: next page" : "products: list");

    /// <summary>
    /// The overload for several listings writes one line with the numbers in brackets, such as
    /// "market: listed [4,9]", where a single listing gives "market: listed 4". The form shows
    /// which overload was called, even for an empty list.
    /// </summary>
    void ITradeScreen.Add_RegistListGui(List<NetTradeItemInfo> listings) =>
        Seen.Add($"market: listed [{string.Join(',', listings.Select(listing => listing.TradeSeq))}]");

    void ITradeScreen.Remove_RegistListGui(List<NetTradeItemInfo> listings) =>
        Seen.Add($"market: unlisted [{string.Join(',', listings.Select(listing => listing.TradeSeq))}]");

    /// <summary>
    /// The trade list has a Refresh_ProductGui of its own that takes a listing and writes under
    /// "products"; this one stands for the player's own listings.
    /// </summary>
    void ITradeScreen.Refresh_ProductGui() => Seen.Add("market: own listings");

    /// <summary>A dialog or scene of its own, named in what it writes down.</summary>
    private sealed class Closable(List<string> seen, string name) : IClosable, IHeroDetailScene
    {
        /// <summary>
        /// The list is handed in because a nested class has no access to the outer object's members
        /// by itself; the line lands among those of the other screens, in call order.
        /// </summary>
        public void OnClick_Close() => seen.Add($"{name}: close");

        public void UpdatePlayer() => seen.Add($"{name}: redraw");
    }
}
