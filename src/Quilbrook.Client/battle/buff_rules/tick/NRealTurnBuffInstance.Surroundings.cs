using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Buffs that look for units around them, or keep up a fire.
public partial class NRealTurnBuffInstance
{
    private const int NightmareBuff = 31005;
    private const float NightmarePeriod = 5;
    private const float OutragePeriod = 60;
    private const int SnakeShots = 6;

    private static readonly string[] SnakeJoints =
    [
        "Bone017",
        "Bone017(mirrored)",
        "Bone017(mirrored)(mirrored)",
        "Bone017(mirrored)(mirrored)(mirrored)",
        "Bone017(mirrored)(mirrored)(mirrored)(mirrored)",
        "Bone017(mirrored)(mirrored)(mirrored)(mirrored)(mirrored)",
    ];

    private static Vector3 Scatter(float reach) => new(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));

    private void Bombard(Vector3 centre, float reach, NPlayer? follows = null) =>
        Explode(Caster, centre + Scatter(reach), Power(Caster), follows: follows);

    /// <summary>Three bombs fall, and one more for each point of the buff's value.</summary>
    private void DropBomb()
    {
        Bombard(m_BuffPos, 4, Owner);
        m_ForceDelete = Count() >= WholeValue + 3;
    }

    private void RouseSnakes()
    {
        if (Caster is { } caster && IsSkillReady && Owner.Opponents.Within(Value, caster.Position) is [var prey, ..] && Casts())
            Activate(prey);
    }

    private void SpitVenom()
    {
        if ((Caster, Target) is not ({ } caster, { } prey))
        {
            Expire();
        }
        else if (!m_ForceDelete && EverySecond())
        {
            var snake = Owner.Node.FindDescendant(SnakeJoints[Rng.Range(0, SnakeJoints.Length)]);
            Shoot(caster, prey, snake?.Position ?? caster.GetHitPosition(), caster.Node.Rotation, Vector3.One, PlainPower(caster));
            m_ForceDelete = Count() >= SnakeShots;
        }
    }

    /// <summary>Shoots the nearest opponent that has not had its turn, and starts a new round when all have.</summary>
    private void ShootNextInTurn()
    {
        var amount = Power(Owner);
        var range = (BySkillData?.m_AttackRage ?? 0) + m_BuffValue;
        var struck = Remember(Target);
        var found = Owner.Opponents.Within(range, Owner.Position, struck.ConvertAll(unit => unit.Node));
        if (found is [])
        {
            struck.Clear();
            found = Owner.Opponents.Within(range, Owner.Position);
        }
        m_TargetPlayer = found.FirstOrDefault();
        if ((Caster, Target) is ({ } caster, { } next))
            ShootSkill(caster, next, Vector3.One, amount);
    }

    /// <summary>The buff has a stack for each unit of a side that stands near the caster.</summary>
    private void StackByNeighbours(NCardManager? side, string prefix)
    {
        if (side == null || Caster is not { } caster)
            return;
        m_OverlapCount = side.Within(Value, caster.Position, [caster.Node]).Count;
        if (m_OverlapCount > 0 && m_OverlapCount != Round(m_BuffValue))
            Label(Benefit, m_OverlapCount, Owner, prefix);
        m_BuffValue = m_OverlapCount;
    }

    private void DreadCaster()
    {
        if (Caster is not { } caster || !Owner.Opponents.Within(Value, Owner.Position).Contains(caster))
            return;
        RestartCool();
        Inflict(FindRow(NightmareBuff), Owner, caster, Owner.Position);
    }

    /// <summary>Leaving the caster's pile hurts, and ends the buff.</summary>
    private void StayNearPile()
    {
        if (Caster?.Dormant(SteelPile) is { m_InitExplosion.Live: { } pile } driver)
        {
            if (Vector3.Distance(Owner.Position, pile.Position) <= driver.GetBuffValue())
                return;
            WearActEffect();
            var (damage, percent) = (SkillDamage(Caster), driver.GetBuffPersent());
            TryHurt(Owner, Deal, new Damage(PercentOf(percent, damage.Ad), PercentOf(percent, damage.Ap)), Caster);
        }
        Expire();
    }
}
