/*
 * Rewrites a hit according to the kind of buff on the unit about to take it. The hook packs its
 * loose arguments into one Hit and hands it to BeforeLanding under Hook.Taking, which fills the
 * out values. BeforeTaking changes a hit in place through its ref parameter, and a hit that
 * matches no case, or fails its guard, stays as it came.
 */
using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// How each kind reworks a hit that its owner is about to take.
public partial class NRealTurnBuffInstance
{
    public override void OnBuffNotify_TryOnHitDamage(
        NPlayer? attPlayer,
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
            Hook.Taking,
            new(attPlayer, skillInst, new(adDamage, apDamage, vitalDealType), proj, exp),
            out newAdDamage,
            out newApDamage,
            out newVitalDealType,
            out newlockBuff
        );

    // csharpier-ignore
    private void BeforeTaking(ref Hit hit)
    {
        var attacker = hit.Other;
        switch (BuffType)
        {
            // Weaknesses.
            case ChainOfRedemption when Active && hit.Damages && hit.IsSpell:
            hit.Add(PerStack(Percent, hit)); break;
            case BlackFlame when Active && hit.Ad >= 1: hit.Ad += PerStack(Percent, hit).Ad; break;
            case Amazonsk02 when hit.Ap >= 1 && IsPoisoned: hit.Ap *= 2; break;
            // The label comes first because Share is worked out anew from hit.Ap: with a share of
            // a fifth, 100 shows 20 and becomes 120, while a label after the addition would show
            // 24.
            case DeepSolitude when Active && hit.Ap >= 1 && IsAlone: ItemLabel(Deal, Share(hit.Ap)); hit.Ap += Share(hit.Ap); break;

            // Reductions.
            case IndomitableWill when Active && hit.Damages: hit.Subtract(PerStack(Percent, hit)); break;
            case JusticeProtect:
                hit.Cancel(); Label(Deal); break;
            case BlackBrush when hit.Ap >= 1: Store(ref hit, Damage.Magic(Share(hit.Ap)), tell: true); break;
            case EnemyAssault when hit.Damages: HoldTheLine(ref hit); break;

            // Evasions.
            case Intercept when hit.Ap >= 1 && MayEvade && Rolls(Percent): hit.Cancel(); Label(Deal); PerformSkill(); break;
            case CloseEvade when !Active && hit.Damages && MayEvade && Rolls(Percent): hit.Cancel(); Sidestep(attacker); break;
            case DangerSence when !Active && IsStranger(attacker) && hit.IsSkillHit && Casts(): hit.Cancel(); Activate(attacker); break;
        }
    }
}
