using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// How each kind reworks a hit that its owner is about to deal.
public partial class NRealTurnBuffInstance
{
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

    // csharpier-ignore
    private void BeforeDealing(ref Hit hit)
    {
        var target = hit.Other;
        switch (BuffType)
        {
            // Percentages.
            case CurseOfBinding when !Active && hit.Damages && IsRooted(target): hit.Add(Share(hit)); break;
            case BlackBrush when m_BuffValue > 0 && hit.IsBase: hit.Ad += Round(m_BuffValue); m_BuffValue = 0; break;
            case Irritation when Active && target != null && hit.IsBaseHit: hit.Ad += Floor(m_BuffValue); Expire(); break;
            case CloseEvade when Active && target != null && hit.IsBase: Riposte(ref hit, 0); break;
            case HsienSkill3 when target != null && hit.IsAimedShot: CopyShotWithItsLeaps(hit); break;

            // Explosions, charges and separate amounts.
            case GodOfAngry when target != null && hit.IsBase && TypeRow.m_ExpData != null:
                ExplodeUnscaled(target.Position, Quaternion.Identity, PlainPower(Owner), about: target); break;
            case BladeCharge when target != null && ChargesFully(hit):
                Shoot(Owner, target, Owner.Position, Owner.Node.Rotation, Owner.Node.LocalScale, SkillDamageAlong(hit, Owner).Total, target.Position); break;
            case BloodDrink: HealOwner(Share(Owner.Attack)); break;
            case ForceDoorOpen when Active && target != null && hit.HasHarm && hit.IsBase:
                SpendOnFixedBlow(target, Floor(m_BuffValue), Caster); ActEffect(Owner, fleeting: true); break;
        }
    }
}
