/*
 * Gives neutral answers without asking the buff's rule: both reaction methods do nothing, the
 * level stays as it is, and the animation is the skill's own.
 */
namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance : NBuffInstance
{
    public static void OnReActBuff(
        NPlayer attPlayer,
        NPlayer onHitPlayer,
        NSkillInstance? skillInst,
        NBuffType fromBuff,
        float buffParam,
        Vector3 attackPos,
        NProjectile? proj,
        NExplosion? exp
    ) { }

    public static void OnReActBuffExit(
        NPlayer attPlayer,
        NPlayer onHitPlayer,
        NSkillInstance? skillInst,
        NBuffType fromBuff,
        float buffParam,
        Vector3 attackPos,
        NProjectile? proj,
        NExplosion? exp
    ) { }

    public override void OnBuffNotify_AddLevel(int curLevel, out int newAddLevel) => newAddLevel = curLevel;

    /// <summary>
    /// Without skill data the animation number is 0.
    /// </summary>
    public override int OnBuffNotify_SkillMecanim(NSkillData? skillData) => skillData?.Mecanim0 ?? 0;
}
