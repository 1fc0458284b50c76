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
            case Wormhole when hit.Damages && hit.IsShot: hit.Add(Share(hit)); break;
            case ShortOut when hit.Damages: hit.Add(PerStack(LifeShare <= Value * 0.01f ? Percent : Condition, hit)); break;
            case ChainOfRedemption when Active && hit.Damages && hit.IsSpell:
            hit.Add(PerStack(Percent, hit)); break;
            case RuneJail or MagicSeal when hit.Ap >= 1: hit.Ap += Share(hit.Ap); break;
            case BlackFlame when Active && hit.Ad >= 1: hit.Ad += PerStack(Percent, hit).Ad; break;
            case DeepSolitude when Active && hit.Ap >= 1 && IsAlone: ItemLabel(Deal, Share(hit.Ap)); hit.Ap += Share(hit.Ap); break;

            // Reductions.
            case Sandbag when Active && hit.Damages:
            case OrrinSkill2 when hit.Damages: hit.Subtract(Share(hit)); break;
            case SoulFragments when !Active && hit.Damages && IsOfOtherTeam(attacker): Dampen(ref hit); break;
            case PainBear when RollsCondition(): hit.Soften(new Damage(1, 1) * (int)ItemValue); Label(Deal, (int)ItemValue); break;

            // Immunities.
            case Matchless:
            case SandVortex when hit.Row != null && hit.HasHarm && !hit.IsAtArmsLength:
                hit.Cancel(); Label(Deal); break;
            case Moonlight when Active: hit.Cancel(); ItemLabel(Deal); break;

            // Parts of the hit that are stored, or put off.
            case SteelWill when !Active && hit.HasHarm && hit.IsShot: Store(ref hit, Share(hit), tell: false); break;

            // Shields.
            case SoulFragments when Active && hit.Damages && IsOfOtherTeam(attacker): SpendFragments(ref hit); break;

            // Evasions.
            case MollySkill02 when IsStranger(attacker) && Caster?.FightsBeside(attacker) == false && hit.IsSkillHit:
                SlipBehind(ref hit, attacker); break;
            case MaldrekSkill1 when IsStranger(attacker) && hit.IsSkillHit && Casts():
                hit.Subtract(Share(hit)); TurnTheTables(attacker); break;
            case LetonaSkill2 when hit.IsSkillHit: SwallowSkill(ref hit); break;

            // Reflections and adaptations.
            case SummonDeath when hit.Skill != null && hit.Damages: SendDeathAfter(hit); Survive(ref hit); break;
        }
    }
}
