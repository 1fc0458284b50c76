using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.App;

// The battle's part of the settings: the skills that the player has locked, by troop, slot and skill.
public partial class NConfigManager
{
    private const int SkillSlots = 4;

    public static bool GetSkillLock(TroopType troopType, NTroopsNo troopsNo, int slot, int skillSlot) =>
        SkillLockKey(troopType, troopsNo, slot, skillSlot) is { } key && Read(key, 0) > 0;

    public static void SetSkillLock(TroopType troopType, NTroopsNo troopsNo, int slot, int skillSlot, bool locked)
    {
        if (SkillLockKey(troopType, troopsNo, slot, skillSlot) is { } key)
            Write(key, locked ? 1 : 0);
    }

    private static string? SkillLockKey(TroopType troopType, NTroopsNo troopsNo, int slot, int skillSlot) =>
        slot is >= 1 and <= (int)Troops.Troop_Member_Max && skillSlot is >= 1 and <= SkillSlots
            ? $"N_SKILL_LOCK_CARDGROUP_{troopType}_{troopsNo}_{slot}_{skillSlot}"
            : null;
}
