using Quilbrook.Data;

namespace Quilbrook.Battle;

// The forced door: a carrier that gathers what its wearer deals, and hands it on to an activated form that spends it in one blow.
public partial class NRealTurnBuffInstance
{
    /// <summary>The forced door shoots at the caster's target with every base attack and sums the damage that its wearer deals; as it ends, its activated form takes the sum and spends it on a fixed blow at the next unit that a base attack harms.</summary>
    internal static class ForceDoorOpen
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Base)
                    buff.ShootFromOwner(buff.Caster?.m_Ai.FirstTarget, buff.Power(buff.Caster));
            },
            BeforeDealing = static (buff, ref hit) =>
            {
                if (!buff.Active || hit.Other is not { } target || !hit.HasHarm || !hit.IsBase)
                    return;
                buff.SpendOnFixedBlow(target, Floor(buff.m_BuffValue), buff.Caster);
                buff.ActEffect(buff.Owner, fleeting: true);
            },
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active)
                    buff.m_BuffValue += hit.Total;
            },
            End = WhenDormant(static buff =>
            {
                buff.Activate()?.m_BuffValue = buff.m_BuffValue;
                buff.EndEffect(fleeting: true);
            }),
        };
    }
}
