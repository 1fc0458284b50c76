namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Lina's chain shot strikes one opponent after another in turn, each one not yet struck within reach, at a pace set by its value.</summary>
    internal static class LinaSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => (buff.m_BuffValue, buff.m_TargetPlayer) = ((buff.Target?.GetRadius() ?? 0) + 0.1f, null),
            Tick = static buff =>
            {
                if (buff.Value > 0 && buff.Every(1 / buff.Value))
                    buff.ShootNextInTurn();
            },
        };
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
}
