using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>The skills that the player keeps from being used automatically. A lock belongs to a place in a deck.</summary>
public static class SkillLocks
{
    /// <summary>Locks count for nothing against other players.</summary>
    public static bool AreOffered => BattleStatus.Mode is not ({ IsDuel: true } or NGameMode.GuildWar);

    /// <param name="button">The skill's button on the hero's panel, counted from 0.</param>
    public static bool IsLocked(NPlayer unit, int button) =>
        PlaceOf(unit) is var (type, number, slot) && NConfigManager.GetSkillLock(type, number, slot, button + 1);

    public static void Set(NPlayer unit, int button, bool locked)
    {
        if (PlaceOf(unit) is var (type, number, slot))
            NConfigManager.SetSkillLock(type, number, slot, button + 1, locked);
    }

    private static (TroopType, NTroopsNo, int)? PlaceOf(NPlayer unit)
    {
        if (unit.m_CardInstance is not { } hero || NSession.sm_Session is not { } session || NCardTroopInven.sm_Instance is not { } heroes)
            return null;
        var (type, number) = (session.GetStageTroopType(), heroes.GetTroopsNo() is not 0 and var chosen ? chosen : NTroopsNo.TroopsNo_1);
        return (type, number, hero.GetDeckSlotPos(type, number));
    }
}
