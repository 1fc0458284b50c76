using Quilbrook.Shop;

namespace Quilbrook.Heroes;

// The shop's part of the costumes: the price of the costume set priced last.
public partial class NCostumeInven
{
    private static CostumeSetPrice sm_SetPrice;

    public static int Price_Ruby => sm_SetPrice.Price_Ruby;

    public static int Price_Dia => sm_SetPrice.Price_Dia;

    public static int Sale_Price_Ruby => sm_SetPrice.Sale_Price_Ruby;

    public static int Sale_Price_Dia => sm_SetPrice.Sale_Price_Dia;

    public static int Deduction_Price_Ruby => sm_SetPrice.Deduction_Price_Ruby;

    public static int Deduction_Price_Dia => sm_SetPrice.Deduction_Price_Dia;

    public static int Final_Price_Ruby => sm_SetPrice.Final_Price_Ruby;

    public static int Final_Price_Dia => sm_SetPrice.Final_Price_Dia;

    public static int NotExistCostumeCnt => sm_SetPrice.NotExistCostumeCnt;

    /// <summary>Prices a costume set for this player; the figures stay until the next set is priced.</summary>
    public void ReprocessSetProductPrice(NProductData? set) =>
        sm_SetPrice = CostumeSetPrice.Of(set, index => Data?.FindProductData(index), costume => ExistCostume(costume));
}
