using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Data;

// The curves that turn an item's points into its enhancement and back, and its amplification.
public partial class NDataManager
{
    public static int GetItemEnhance(NItemGroup group, int grade, uint points) =>
        sm_Instance == null ? 0 : (int)ItemEnhancePoints.EP2E(group, grade, points);

    /// <summary>The points of the first step, times one more than the level.</summary>
    public static int GetItemEnhancePoint(NItemGroup group, int grade, int enhance) =>
        sm_Instance == null ? 0 : (int)ItemEnhancePoints.E2EP(group, grade, 1) * (enhance + 1);

    public static int GetItemAmplify(int point) => Maths.Clamp(point, 0, ItemBuffAwaken.ITEM_BUFF_MAX_AMPLIFY_LEVEL);
}
