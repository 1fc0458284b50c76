/*
 * Ties each whole-number currency to its reward reposit, cap, text key and a pair of delegates
 * that read and write its NUserInstance member, so that callers can treat them alike through a row
 * of All. Both Of methods search that table and Name turns a row into display text. Nothing here
 * enforces Max: Store writes the count it is given, so the caller has to apply the cap first. Held
 * gives a long but Store takes a uint, so check a computed balance for a negative result before
 * casting it back.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.WealthDefine;
using static Quilbrook.Data.NRewardReposit;

namespace Quilbrook.User;

/// <summary>A whole-number currency of the account: where rewards put it, how much fits, and the text key of its name.</summary>
public sealed record Currency(
    WealthType Type,
    NRewardReposit Reposit,
    uint Max,
    string NameKey,
    Func<NUserInstance, long> Held,
    Action<NUserInstance, uint> Store
)
{
    // csharpier-ignore
    public static readonly Currency[] All =
    [
        new(WealthType.Gold, GoldInven, GOLD_CNT_MAX, "Item_NS_Gold", user => user.Gold, (user, count) => user.Gold = count),
        new(WealthType.Ruby, RubyInven, RUBY_CNT_MAX, "Item_NS_Ruby", user => user.Ruby, (user, count) => user.Ruby = count),
        new(WealthType.Crystal, CrystalInven, CRYSTAL_CNT_MAX, "Item_NS_Cristal", user => user.Crystal, (user, count) => user.Crystal = count),
        new(WealthType.Dagger, DaggerInven, DAGGER_CNT_MAX, "Item_NS_Dagger", user => user.Dagger, (user, count) => user.Dagger = count),
        new(WealthType.Diamond, DiamondInven, DIA_CNT_MAX, "Item_NS_Dia", user => user.Diamond, (user, count) => user.Diamond = count),
        new(WealthType.LightKey, LightKeyInven, LIGHTKEY_CNT_MAX, "Item_NS_TowerKey", user => user.TowerKey, (user, count) => user.TowerKey = count),
        new(WealthType.Skull, SkullInven, SKULL_CNT_MAX, "Item_NS_Skull", user => user.SkulStamina, (user, count) => user.SkulStamina = count),
        new(WealthType.Honor, HonorInven, HONOR_CNT_MAX, "Item_NS_Honor", user => user.Honor, (user, count) => user.Honor = count),
        new(WealthType.Flag, FlagInven, FLAG_CNT_MAX, "Item_NS_Flag", user => user.Flag, (user, count) => user.Flag = count),
        new(WealthType.Seal, SealInven, SEAL_CNT_MAX, "Item_NS_Guild_Seal", user => user.Seal, (user, count) => user.Seal = count),
        new(WealthType.Trophy, TrophyInven, TROPHY_CNT_MAX, "Item_NS_Trophy", user => user.Trophy, (user, count) => user.Trophy = count),
        new(WealthType.DragonScales, ScalesInven, SCALES_CNT_MAX, "Item_NS_DragonScales", user => user.Scales, (user, count) => user.Scales = count) { NamedByItem = true },
        new(WealthType.DragonScales2, Scales2Inven, SCALES2_CNT_MAX, "Item_NS_DragonScales", user => user.Scales2, (user, count) => user.Scales2 = count) { NamedByItem = true },
        new(WealthType.DragonScales3, Scales3Inven, SCALES3_CNT_MAX, "Item_NS_DragonScales", user => user.Scales3, (user, count) => user.Scales3 = count) { NamedByItem = true },
        new(WealthType.ChallengeTicket, ChallengeTicketInven, TICKET_CNT_MAX, "Item_NS_ChallengeTicket", user => user.ChallengeTicket, (user, count) => user.ChallengeTicket = count) { NamedByItem = true },
        new(WealthType.Lottery30, Lottery30Inven, LOTTERY30_CNT_MAX, "Item_NS_Lottery30", user => user.Lottery30, (user, count) => user.Lottery30 = count) { NamedByItem = true },
    ];

    /// <summary>The name of the currency's item row comes before <see cref="NameKey"/>.</summary>
    private bool NamedByItem { get; init; }

    /// <summary>
    /// Rows with NamedByItem ask for the item's name first and fall back to the text key only on
    /// null; an empty name would be kept. The three DragonScales rows share one text key, so only
    /// the item's name can tell them apart.
    /// </summary>
    public string Name => (NamedByItem ? NConstants.GetWealthName(Reposit) : null) ?? NUtil.Localize(NameKey);

    /// <summary>
    /// Null for a type without a row, such as Tavro, Bnb or Stone, so callers must handle that
    /// case.
    /// </summary>
    public static Currency? Of(WealthType type) => Array.Find(All, currency => currency.Type == type);

    /// <summary>
    /// GoldInven, for example, finds the Gold row. The first match wins, so a second row with the
    /// same reposit would never be found here.
    /// </summary>
    public static Currency? Of(NRewardReposit reposit) => Array.Find(All, currency => currency.Reposit == reposit);
}
