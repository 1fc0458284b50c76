using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>
/// What the replies that read the bag, equip, lock, use, lift limits and dispose of items change: besides the account, the
/// heroes and the bag, the buffs in force; the bag's screens, the hero screens that show what a hero wears, and the lobby,
/// each null while it is closed; and the current scene.
/// </summary>
public interface IItemTargets : IHeroSharedTargets, IEquipEffects
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IItemTargets Now => ReplyTargets.Of<IItemTargets>();

    NNetBuffInven Buffs { get; }

    IItemListScene? Scene { get; }

    IBagScreen? Bag { get; }

    IItemOverlap? Overlap { get; }

    IItemScreen? ItemScreen { get; }

    IItemInfoPanel? ItemInfo { get; }

    IItemInfoDialog? InfoDialog { get; }

    IItemComparison? Comparison { get; }

    IClosable? EquipDialog { get; }

    IItemViewPanel? ItemView { get; }

    ICharDetail? CharDetail { get; }

    IHeroDetailScene? DetailScene { get; }

    IHeroDetailScene? HeroItemScene { get; }

    IHeroDetailRoot? DetailRoot { get; }

    IHeroScreen? HeroScreen { get; }

    IHeroV3Screen? HeroScreenV3 { get; }

    IHeroCampPanel? Formations { get; }

    IDeckStage? DeckStage { get; }

    IPromoteScreen? Promotion { get; }

    IRuneScreen? Runes { get; }

    IMaterialPicker? CraftMaterials { get; }

    ISpecialComposeMaterials? SpecialComposeMaterials { get; }

    IItemSale? Sale { get; }

    IItemDecomposition? Decomposition { get; }

    IItemMaking? Making { get; }

    ICombineFrame? CombineFrame { get; }

    IPeriodUnlockPopup? PeriodUnlock { get; }

    ILobbyScreen? Lobby { get; }

    /// <summary>Brings the stage's models of a hero up to date with its equipment, less an item that it took off.</summary>
    void RebuildShownStats(NCardInstance hero, NItemInstance? takenOff);

    /// <summary>Shows what a sale brought: the gold before and after, and the items sold.</summary>
    void ShowSale(long goldBefore, long gold, List<NItemInstance> sold);

    /// <summary>Opens the box of what a decomposition gave back.</summary>
    void ShowSalvage(List<NetRewardData> rewards);
}
