using Quilbrook.Data;

namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Pluton's strike follows a base attack with a blow that grows with the class of the unit hit.</summary>
    internal static class PlutonSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.IsBaseHit)
                    buff.StrikeByClass(target);
            },
        };
    }

    /// <summary>One blow, the harder the higher the target's class.</summary>
    private void StrikeByClass(NPlayer target)
    {
        if (SkillDamage(Caster, target).Total is not (>= 1 and var damage))
            return;
        Hurt(target, NVitalDealType.Static, Capped(damage + Floor(Value * (int)(target.CardData?.m_CardClass ?? 0))), Caster);
        ActEffect(target);
        Expire();
    }
}
