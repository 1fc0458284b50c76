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

    private static string? SkillLockKey(TroopType troopType, NTroopsNo troopsNo, int slot, int skillSlot)
    {
        if (slot is < 1 or > (int)Troops.Troop_Member_Max || skillSlot is < 1 or > SkillSlots)
            return null;
        // The enumerations' names as texts, where formatting them into the key compiled their formatters on the main thread
        // in the frame in which a battle's troop first showed its skills.
        var (troop, number) = (troopType.ToString(), troopsNo.ToString());
        return $"N_SKILL_LOCK_CARDGROUP_{troop}_{number}_{slot}_{skillSlot}";
    }
}
