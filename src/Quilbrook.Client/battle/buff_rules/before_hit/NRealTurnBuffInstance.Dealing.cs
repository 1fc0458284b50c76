/*
 * Packs the owner's coming hit into a Hit, which BeforeLanding passes by reference to the kind's
 * BeforeDealing rule.
 */
namespace Quilbrook.Battle;

// How each kind reworks a hit that its owner is about to deal.
public partial class NRealTurnBuffInstance
{
    /// <summary>
    /// While this buff's Dealing rule is already running, a nested hit skips the rule and its
    /// values are handed back unreworked.
    /// </summary>
    public override void OnBuffNotify_TryDamage(
        NPlayer? tarPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        NProjectile? proj,
        NExplosion? exp,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    ) =>
        BeforeLanding(
            Hook.Dealing,
            new(tarPlayer, skillInst, new(adDamage, apDamage, vitalDealType), proj, exp),
            out newAdDamage,
            out newApDamage,
            out newVitalDealType,
            out newlockBuff
        );
}
