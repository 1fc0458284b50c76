using Quilbrook.User;

namespace Quilbrook.Items;

// The stage locks of the recipes, which the forge shows and the realm holds to.
public partial class NItemCombineData
{
    /// <summary>The lock whose stage opens the recipes of a grade; none for the lower grades.</summary>
    public static NPolicyLockStage? LockStageOf(int grade) =>
        grade switch
        {
            5 => NPolicyLockStage.Combine_G5,
            6 => NPolicyLockStage.Combine_G6,
            7 => NPolicyLockStage.Combine_G7,
            _ => null,
        };
}
