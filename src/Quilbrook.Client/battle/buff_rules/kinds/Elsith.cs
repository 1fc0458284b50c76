using Quilbrook.Data;

namespace Quilbrook.Battle;

// Elsith's aura of healing, and the ultimate that ends a unit whose mana runs low.
public partial class NRealTurnBuffInstance
{
    /// <summary>Elsith's aura follows its wearer and gives the caster's allies that it meets an activated form that heals them every second by the caster's power.</summary>
    internal static class ElsithSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(
                static (buff, _) => buff.Aura(buff.Caster, buff.Owner.Position, buff.Power(buff.Caster), NApplyType.Team, buff.Owner)
            ),
            Tick = WhenActive(EachSecond(static buff => buff.HealWithEffect(buff.Power(buff.Caster)))),
            Touch = static (in reaction) => reaction.Grant(),
        };
    }

    /// <summary>Elsith's ultimate takes all the life of its wearer once its mana has fallen to a share of the most it may hold.</summary>
    internal static class ElsithUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (!buff.m_ForceDelete && buff.ExactShare(buff.Owner.MaxMana) >= buff.m_Ability.Mana)
                    buff.Execute();
            },
        };
    }

    private void Execute()
    {
        Hurt(Owner, Deal, (int)m_Ability.Hp, Caster, notify: false);
        Expire();
    }
}
