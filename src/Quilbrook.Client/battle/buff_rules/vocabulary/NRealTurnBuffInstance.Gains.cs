using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What an attacker and its side gain from its hits.
public partial class NRealTurnBuffInstance
{
    private Vector3 CasterPosition => (Caster ?? Owner).Position;

    private static bool IsOrdinary(NItemInstance item) => item.m_ItemData?.m_ItemType != NItemType.DevilCrystal;

    /// <summary>Moves each of a unit's running cooldowns on by a part of its length. False when none was running.</summary>
    private static bool HastenSkills(NPlayer unit, float fraction, bool withSuccessor = true)
    {
        var skills = unit.m_SkillInven;
        NSkillInstance?[] all =
        [
            .. skills.m_ActiveSkillInstList,
            skills.m_UltimateSkillInst,
            skills.m_PotentialSkillInst,
            withSuccessor ? skills.m_SuccessorSkillInst : null,
            skills.m_CrystalSkillInst,
        ];
        return Hasten(all.Where(skill => skill is { m_Cooling: true }), fraction);
    }

    private static bool Hasten(IEnumerable<NSkillInstance?> skills, float fraction)
    {
        var hastened = skills.OfType<NSkillInstance>().ToList();
        hastened.ForEach(skill => skill.m_CoolProcTime += fraction * skill.m_CoolTime);
        return hastened is not [];
    }

    private void HastenOwnSkills(bool withSuccessor = true)
    {
        if (HastenSkills(Owner, Fraction, withSuccessor))
            Label(Benefit);
    }

    /// <summary>Adds to a buff's stored value, up to this one's maximum.</summary>
    private void TopUp(NBuffInstance? store, float amount) => store?.m_BuffValue = Capped(store.m_BuffValue + amount);

    private void StoreLife(int damage)
    {
        m_BuffValue += ExactShare(damage);
        ItemLabel(Harm, Floor(m_BuffValue));
    }
}
