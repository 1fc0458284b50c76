using static Quilbrook.Data.NConstantsCS.ItemBuffAwaken;

namespace Quilbrook.Items;

/// <summary>
/// What each operation of the awaken panel costs in magic stones and gold, for an item with some options at an amplify
/// level. The panel shows these prices and the realm charges them; neither is ever below nothing.
/// </summary>
public static class AwakenPrices
{
    /// <summary>How many options an item of a grade can be given: one from grade 3, and at most four.</summary>
    public static int MaxOptions(int grade) => Maths.Clamp(grade - 2, 0, (int)ITEM_BUFF_MAX_CNT);

    /// <summary>Adding an option: the stones count the options held plus one, the gold the options held plus two.</summary>
    public static (int Stones, int Gold) Awaken(int options) =>
        Price((options + 1) * (int)ITEM_BUFF_MAKE_FACTOR_STONE, (options + 2) * (int)ITEM_BUFF_MAKE_FACTOR_GOLD);

    /// <summary>Trying the next amplify level.</summary>
    public static (int Stones, int Gold) Amplify(int level) =>
        Price((level + 1) * (int)ITEM_BUFF_AMPLIFY_LEVEL_UP_STONE, (level + 1) * (int)ITEM_BUFF_AMPLIFY_LEVEL_UP_GOLD);

    /// <summary>Drawing every option anew.</summary>
    public static (int Stones, int Gold) Convert(int options) =>
        Price(options * (int)ITEM_BUFF_CHANGE_FACTOR_STONE, options * (int)ITEM_BUFF_CHANGE_FACTOR_GOLD);

    private static (int Stones, int Gold) Price(int stones, int gold) => (Math.Max(0, stones), Math.Max(0, gold));
}
