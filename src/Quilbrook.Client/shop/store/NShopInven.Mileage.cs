using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.Shop_Mileage;

namespace Quilbrook.Shop;

// Purchases earn mileage; each grade of it can be exchanged for that grade's product.
public partial class NShopInven
{
    public enum MileageGrade
    {
        Grade_None,
        Grade_B,
        Grade_A,
        Grade_S,
        Grade_SS,
        Grade_R,
    }

    /// <summary>The highest grade, at which the mileage counts as full.</summary>
    public static int MaxMileage => (int)MileageGrade.Grade_R;

    private static readonly (uint From, int Product)[] Grades =
    [
        (B_Grade_Mileage, B_Grade_Product),
        (A_Grade_Mileage, A_Grade_Product),
        (S_Grade_Mileage, S_Grade_Product),
        (SS_Grade_Mileage, SS_Grade_Product),
        (R_Grade_Mileage, R_Grade_Product),
    ];

    public static int GetMileageGrade(uint mileage) => Grades.Count(grade => mileage >= grade.From);

    /// <summary>The product that the mileage's grade can be exchanged for; null below the first grade.</summary>
    public static NProductData? GetMileageProduct(uint mileage) =>
        GetMileageGrade(mileage) is > 0 and var grade ? NDataManager.sm_Instance?.FindProductData(Grades[grade - 1].Product) : null;
}
