using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// What the replies that make items, grow them and bind devil crystals and charms change: besides the account, the heroes
/// and the bag, the shop's trial of heroes made; the screens of making and growth and those that show what a hero wears,
/// each null while it is closed.
/// </summary>
public interface IItemGrowthTargets : IHeroSharedTargets, IEquipEffects
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IItemGrowthTargets Now => ReplyTargets.Of<IItemGrowthTargets>();

    IMadeHeroes Shop { get; }

    IBagScreen? Bag { get; }

    IItemScreen? ItemScreen { get; }

    IItemInfoPanel? ItemInfo { get; }

    IItemViewPanel? ItemView { get; }

    ICharDetail? CharDetail { get; }

    IHeroScreen? HeroScreen { get; }

    ILobbyScreen? Lobby { get; }

    IItemMaking? Making { get; }

    IItemEnhanceScreen? Enhance { get; }

    ISetUnlockScene? SetUnlock { get; }

    IAwakenPanel? Awaken { get; }

    IDevilCrystalScreen? Crystals { get; }

    IDevilCrystalEnhance? CrystalEnhance { get; }

    /// <summary>Rebuilds the stats of the hero that the hero scene shows in detail, and of its model in the deck.</summary>
    void RebuildDetailStats(NCardInstance hero);

    /// <summary>Keeps the points that an enhancement took the item from and to, which the enhancement's presentation reads.</summary>
    void MarkItemEnhance(uint before, uint after);
}
