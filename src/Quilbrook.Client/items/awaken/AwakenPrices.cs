using static Quilbrook.Data.NConstantsCS.ItemBuffAwaken;

namespace Quilbrook.Items;

/// <summary>What an operation of the awaken panel costs, for an item with some options at an amplify level.</summary>
public static class AwakenPrices
{
    /// <summary>How many options an item of a grade can be given: one from grade 3, and at most four.</summary>
    public static int MaxOptions(int grade) => Maths.Clamp(grade - 2, 0, (int)ITEM_BUFF_MAX_CNT);

    public static int Gold(NUpdateAwakenItemInfo.AWAKEN_ITME_STATE state, int options, int level) =>
        Math.Max(
            0,
            state switch
            {
                NUpdateAwakenItemInfo.AWAKEN_ITME_STATE.AIS_AWAKEN => (options + 2) * (int)ITEM_BUFF_MAKE_FACTOR_GOLD,
                NUpdateAwakenItemInfo.AWAKEN_ITME_STATE.AIS_AMPLIFY => (level + 1) * (int)ITEM_BUFF_AMPLIFY_LEVEL_UP_GOLD,
                NUpdateAwakenItemInfo.AWAKEN_ITME_STATE.AIS_ABILITYCONVERT => options * (int)ITEM_BUFF_CHANGE_FACTOR_GOLD,
                _ => 0,
            }
        );

    public static int Stones(NUpdateAwakenItemInfo.AWAKEN_ITME_STATE state, int options, int level) =>
        Math.Max(
            0,
            state switch
            {
                NUpdateAwakenItemInfo.AWAKEN_ITME_STATE.AIS_AWAKEN => (options + 1) * (int)ITEM_BUFF_MAKE_FACTOR_STONE,
                NUpdateAwakenItemInfo.AWAKEN_ITME_STATE.AIS_AMPLIFY => (level + 1) * (int)ITEM_BUFF_AMPLIFY_LEVEL_UP_STONE,
                NUpdateAwakenItemInfo.AWAKEN_ITME_STATE.AIS_ABILITYCONVERT => options * (int)ITEM_BUFF_CHANGE_FACTOR_STONE,
                _ => 0,
            }
        );
}
