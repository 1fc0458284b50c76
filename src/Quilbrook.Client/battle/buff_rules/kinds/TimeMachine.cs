using Quilbrook.Data;

namespace Quilbrook.Battle;

// The time machine notes its wearer's life and mana and gives back, when it ends, whatever of them was lost meanwhile.
public partial class NRealTurnBuffInstance
{
    /// <summary>The time machine turns its wearer's life and mana back, at its end, to what they were when it began.</summary>
    internal static class TimeMachine
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => (buff.m_BuffValue, buff.m_BuffValue1) = (buff.m_Ability.Hp, buff.m_Ability.Mana)),
            End = WhenActive(static buff => buff.TurnBackTime()),
        };
    }

    /// <summary>Time control, from an ally, hands its wearer the caster's time machine whenever another buff comes on it.</summary>
    internal static class TimeControl
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Caster != null)
                    buff.m_BuffActivate = buff.IsFromAlly;
                buff.Label(stance);
            },
            Meet = static (buff, _) =>
            {
                if (buff.IsFromAlly)
                    buff.ShareTimeMachine();
            },
        };
    }

    /// <summary>Gives back the life and mana that the owner has lost since the buff began.</summary>
    private void TurnBackTime()
    {
        if (m_BuffValue > m_Ability.Hp)
            Hurt(Owner, NVitalDealType.None, new Damage((int)(m_Ability.Hp - Floor(m_BuffValue)), 0), Caster, notify: false);
        if (m_BuffValue1 > m_Ability.Mana)
            m_Ability.Mana = Floor(m_BuffValue1);
    }

    private void ShareTimeMachine()
    {
        if (
            Caster?.Dormant(NBuffType.TimeMachine) is { } machine
            && m_Ability.GetBuffEnableState(Caster.CardData?.m_PotentialSkillData?.m_SelfBuffData)
        )
            m_Ability.AddBuffInstance(Caster, null, machine.m_BuffData, machine.m_BySkillInst, machine.m_ByItemInst, buffActive: true);
    }
}
