using System.Diagnostics.CodeAnalysis;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// What the hits that a unit takes do to the unit itself, and to its buffs.
public partial class NRealTurnBuffInstance
{
    /// <summary>Both the hit and the buff come from skills, and not from the same one.</summary>
    private bool IsOtherSkill(in Hit hit) => hit.Row != null && BySkillData != null && hit.Row.m_SkillIndex != BySkillData.m_SkillIndex;

    private bool IsCaster([NotNullWhen(true)] NPlayer? unit) => unit != null && unit == Caster;

    private void Regain(int life, NPlayer? attacker, NVitalDealType kind, int shown = 0)
    {
        if (TryHeal(Owner, life, attacker, notify: false))
            Label(kind, shown);
    }
}
