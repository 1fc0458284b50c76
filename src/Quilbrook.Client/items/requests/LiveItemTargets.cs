/*
 * Connects the code that applies replies to the client's open screens and stores. One object
 * serves three target interfaces and is registered for each when the module loads. The properties
 * with bodies look up the current instance on each read, so a screen that opens or closes later is
 * seen without registering again. Callers must expect null from a screen, while Buffs and Market
 * pass through ReplyTargets.Required.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>The items' replies' targets as the client has them: its stores, and its screens while they are open.</summary>
internal sealed partial class LiveItemTargets : LiveHeroSharedTargets, IItemTargets, IItemGrowthTargets, IMarketTargets
{
    public NNetBuffInven Buffs => ReplyTargets.Required(NNetBuffInven.sm_Instance);

    public partial IMadeHeroes Shop { get; }

    public NItemTradeInven Market => ReplyTargets.Required(NItemTradeInven.sm_Instance);

    /// <summary>
    /// Keep this and the properties below as getters with a body: an initializer would fix the
    /// value at registration, before the screens exist.
    /// </summary>
    public IItemListScene? Scene => NManagerBase.sm_BaseInstance;

    public IBagScreen? Bag => NPanelItemInvenGui.sm_Instance;

    public IItemOverlap? Overlap => NPanelItemOverlapDlg.sm_Instance;

    public IItemScreen? ItemScreen => NSceneItemRootGui.sm_Instance;

    public IItemInfoPanel? ItemInfo => NPanelItemInfoBaseGui.sm_Instance;

    public IItemInfoDialog? InfoDialog => NPanelItemInfoDlgGui.sm_NPanelItemInfoDlgGui;

    public IItemComparison? Comparison => NPanelItemInfoComparisonDlgGui.sm_Instance;

    public IClosable? EquipDialog => NItemEquipGui.sm_Instance;

    public IItemViewPanel? ItemView => NPanelItemViewGui.sm_Instance;

    public ICharDetail? CharDetail => NPanelCharDetail.sm_Instance;

    /// <summary>
    /// Shares its interface with HeroItemScene but reads a different manager, so an update meant
    /// for both must go to each.
    /// </summary>
    public IHeroDetailScene? DetailScene => NDetailManager.sm_Instance;

    public IHeroDetailScene? HeroItemScene => NHeroItemManager.sm_Instance;

    public IHeroDetailRoot? DetailRoot => NSceneDetailRootGui.sm_Instance;

    public IHeroScreen? HeroScreen => NSceneHeroRootGui.sm_Instance;

    public IHeroV3Screen? HeroScreenV3 => NSceneHeroV3RootGui.sm_Instance;

    public IHeroCampPanel? Formations => NPanelHeroCamp.sm_Instance;

    public IDeckStage? DeckStage => NHeroManager.sm_Instance;

    public IPromoteScreen? Promotion => NScenePromoteRootGui.sm_Instance;

    public IRuneScreen? Runes => NSceneRuneRootGui.sm_Instance;

    public IMaterialPicker? CraftMaterials => NItemCombineUseMaterialGui.sm_Instance;

    public ISpecialComposeMaterials? SpecialComposeMaterials => NSpecialComposeUseMaterialGui.sm_Instance;

    public IItemSale? Sale => NItemSellInfoGui.sm_Instance;

    public IItemDecomposition? Decomposition => NItemDecompositionGui.sm_Instance;

    public partial ILobbyScreen? Lobby { get; }

    public IItemMaking? Making => NSceneItemMakeRootGuiV3.sm_Instance;

    public ICombineFrame? CombineFrame => NItemCombineFrame.sm_Instance;

    public IPeriodUnlockPopup? PeriodUnlock => NPeriodCardUnLockPopup.sm_Instance;

    public IItemEnhanceScreen? Enhance => NSceneItemEnhanceRootGui.sm_Instance;

    public ISetUnlockScene? SetUnlock => NItemSetUnLockManager.sm_Instance;

    public IAwakenPanel? Awaken => NpanelAwakenItemGui.sm_Instance;

    public IDevilCrystalScreen? Crystals => NSceneDevilCrystalRootGui.sm_Instance;

    public IDevilCrystalEnhance? CrystalEnhance => NSceneDevilCrystalEnhanceRootGui.sm_Instance;

    public ITradeScreen? Trade => NSceneItemTradeRootGui.sm_Instance;

    public ITradeList? TradeList => NItemTradeListGui.sm_Instance;

    /// <summary>
    /// The points are static on the screen's class, so they can be stored even while no enhancement
    /// screen is open.
    /// </summary>
    public void MarkItemEnhance(uint before, uint after) =>
        (NSceneItemEnhanceRootGui.BeforEnhancePoint, NSceneItemEnhanceRootGui.AfterEnhancePoint) = (before, after);

    /// <summary>
    /// Static as well, so the searched item is kept whether or not the trade list is open.
    /// </summary>
    public void MarkSearched(uint itemIndex) => NItemTradeListGui.LAST_SEARCH_ITEM_INDEX = itemIndex;

    /// <summary>
    /// The sold items are added only if ShowSale returns a box; otherwise the call ends quietly.
    /// </summary>
    public void ShowSale(long goldBefore, long gold, List<NItemInstance> sold) => NSellRewardGui.ShowSale(goldBefore, gold)?.AddMat(sold);

    /// <summary>
    /// The rewards go only to a dialog that OpenOnce returns; a null result drops them.
    /// </summary>
    public void ShowSalvage(List<NetRewardData> rewards) =>
        Dialogs.OpenOnce<NItemDecompositionReusltGui>("bundle/gui/item/NItemDecompositionResultDlg")?.addReward(rewards);

    /// <summary>
    /// The runtime calls this before other code of the module is used, so no start-up step has to.
    /// It must stay static, without parameters and returning nothing.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        // The same instance goes under all three interfaces, so a field added to this class would
        // be shared by item, growth and market replies.
        var live = new LiveItemTargets();
        ReplyTargets.SetLive<IItemTargets>(live);
        ReplyTargets.SetLive<IItemGrowthTargets>(live);
        ReplyTargets.SetLive<IMarketTargets>(live);
    }
}
