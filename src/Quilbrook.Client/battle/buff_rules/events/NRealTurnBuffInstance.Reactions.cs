/*
 * Turns a touch, or the end of one, into a BuffReaction that lives for a single call. The OnReAct
 * methods let a report through only while both units are alive, then pass it to their Do
 * counterparts, which drop it between fights and otherwise call Touch or Leave. All four are
 * static, so the kind of buff comes in as fromBuff and no buff instance is needed.
 */
namespace Quilbrook.Battle;

// Where a buff's projectiles and explosions report the units that they touch.
public partial class NRealTurnBuffInstance
{
    public static void OnReActBuff(
        NPlayer? attPlayer,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        NBuffType fromBuff,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        // The checks also stand between the nullable units here and the non-null ones that
        // DoOnReActBuff requires.
        if (attPlayer.IsAlive && onHitPlayer.IsAlive)
            DoOnReActBuff(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp);
    }

    public static void OnReActBuffExit(
        NPlayer? attPlayer,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        NBuffType fromBuff,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (attPlayer.IsAlive && onHitPlayer.IsAlive)
            DoOnReActBuffExit(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp);
    }

    /// <summary>
    /// A direct call skips the check for life, so the caller answers for the state of both units.
    /// </summary>
    public static void DoOnReActBuff(
        NBuffType fromBuff,
        NPlayer attPlayer,
        NPlayer onHitPlayer,
        NSkillInstance? skillInst,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (!BattleStatus.IsBetweenFights)
            new BuffReaction(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp).Touch();
    }

    public static void DoOnReActBuffExit(
        NBuffType fromBuff,
        NPlayer attPlayer,
        NPlayer onHitPlayer,
        NSkillInstance? skillInst,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (!BattleStatus.IsBetweenFights)
            new BuffReaction(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp).Leave();
    }
}
