using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>What both kinds of item slot draw alike.</summary>
internal static class ItemLooks
{
    /// <summary>
    /// The currency that an item of a kind stands for, if any. A switch, where a dictionary by kind compiled its comparer on
    /// the main thread in the frame that first showed an item.
    /// </summary>
    private static WealthType? CurrencyOf(NItemType type) =>
        type switch
        {
            NItemType.Gold => WealthType.Gold,
            NItemType.Ruby => WealthType.Ruby,
            NItemType.Crystal => WealthType.Crystal,
            NItemType.Honor => WealthType.Honor,
            NItemType.Scales => WealthType.DragonScales,
            NItemType.Scales2 => WealthType.DragonScales2,
            NItemType.Scales3 => WealthType.DragonScales3,
            NItemType.ChallengeTicket => WealthType.ChallengeTicket,
            NItemType.Lottery30 => WealthType.Lottery30,
            NItemType.RaidCoupon => WealthType.RaidCoupon,
            _ => null,
        };

    /// <summary>A currency's own sprite where the slot knows one, else the row's.</summary>
    public static (Atlas? Atlas, string Sprite) IconOf(
        NItemData row,
        Func<WealthType, string> wealthSprite,
        bool wealthOnly,
        int wealthAtlas
    )
    {
        var sprite =
            CurrencyOf(row.m_ItemType) is { } wealth ? wealthSprite(wealth)
            : wealthOnly ? ""
            : row.m_IconSpriteName;
        if (sprite.Length == 0)
            return (row.GetItemAtlas(), row.m_IconSpriteName);
        var atlas = wealthAtlas == 0 ? null : NDataManager.LoadAtlas(NDataManager.StringOf(wealthAtlas));
        return (atlas ?? row.GetItemAtlas(), sprite);
    }

    public static void ShowStars(Widget? stars, int count)
    {
        foreach (var (index, star) in stars?.Node.Children.Index() ?? [])
            star.Active = index < count;
    }
}
