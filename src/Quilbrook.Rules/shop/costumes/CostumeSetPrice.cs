using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>
/// What a costume set costs a player: the members' own prices, less a discount while two or more are still to buy, less
/// what the members already owned are worth. The shop's dialog shows it and the realm charges it.
/// </summary>
public readonly record struct CostumeSetPrice(
    int Price_Ruby,
    int Price_Dia,
    int Sale_Price_Ruby,
    int Sale_Price_Dia,
    int Deduction_Price_Ruby,
    int Deduction_Price_Dia,
    int NotExistCostumeCnt
)
{
    public int Final_Price_Ruby => NUtil.Clamp(Sale_Price_Ruby - Deduction_Price_Ruby, 0, Math.Max(Sale_Price_Ruby, 0));

    public int Final_Price_Dia => NUtil.Clamp(Sale_Price_Dia - Deduction_Price_Dia, 0, Math.Max(Sale_Price_Dia, 0));

    /// <summary>Prices a set by its distinct members, each at its own price without its own discount.</summary>
    public static CostumeSetPrice Of(NProductData? set, Func<int, NProductData?> findProduct, Func<int, bool> ownsCostume)
    {
        if (set is null)
            return default;
        var (ruby, dia, ownedRuby, ownedDia, missing) = (0, 0, 0, 0, 0);
        HashSet<int> counted = [];
        foreach (var index in set.m_CostumeSet)
        {
            if (findProduct(index) is not { } member || !counted.Add(member.m_ProductIndex))
                continue;
            var (memberRuby, memberDia) = (member.GetJewelPrice(), member.GetDiamondPrice());
            (ruby, dia) = (ruby + memberRuby, dia + memberDia);
            if (ownsCostume(member.m_Costume))
                (ownedRuby, ownedDia) = (ownedRuby + memberRuby, ownedDia + memberDia);
            else
                missing++;
        }
        var discount = set.m_SerialSale > 0 && missing >= 2 ? set.m_SerialSale : 0;
        return new(
            ruby,
            dia,
            Discount(ruby, discount),
            Discount(dia, discount),
            Discount(ownedRuby, discount),
            Discount(ownedDia, discount),
            missing
        );
    }

    /// <summary>An amount less the share of it that the rate takes, cut toward zero in single precision.</summary>
    private static int Discount(int amount, float rate) => NUtil.Clamp(amount - (int)(rate * amount), 0, Math.Max(amount, 0));
}
