using Quilbrook.User;

namespace Quilbrook.Items;

/// <summary>Which stage opens trading of the better grades.</summary>
public static class TradeLocks
{
    /// <summary>The stage that opens trading of gear of grades 5 to 7, or of materials of grades 3 to 7.</summary>
    public static NPolicyLockStage? LockOf(bool isEquipment, int grade) =>
        (isEquipment, grade) switch
        {
            (true, >= 5 and <= 7) => NPolicyLockStage.Trade_Grade5 + (grade - 5),
            (false, >= 3 and <= 7) => NPolicyLockStage.Trade_GradeMat3 + (grade - 3),
            _ => null,
        };
}
