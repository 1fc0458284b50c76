using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Filling shields, and the other amounts that a buff stores for its later rules.
public partial class NRealTurnBuffInstance
{
    private const float DegreesBetweenCharges = 360f / 3;

    private void RaiseShield(float pool, NVitalDealType kind, NPlayer? on = null)
    {
        m_BuffValue = pool;
        WearBeginEffect(on);
        ItemLabel(kind);
    }

    private void ShieldAndHeal(NVitalDealType stance)
    {
        m_BuffValue = Limit;
        Label(stance);
        HealOwner(SkillDamage(Caster, Owner).Total);
        WearActEffect(Caster);
    }

    /// <summary>A charge shield has a charge for each effect that circles its owner.</summary>
    private void AddCharge()
    {
        if (BeginEffect() is not { } charge)
            return;
        m_InitEffectList ??= [];
        charge.Rotate(new Vector3(0, DegreesBetweenCharges * m_InitEffectList.Count, 0));
        m_InitEffectList.Add(charge);
    }

    private void RaiseAntiMagic()
    {
        Owner.Activated(AntiMagic86)?.m_ForceDelete = true;
        ClearInitEffect();
        if (Owner.Dormant(ArmorOfGod) == null)
        {
            AddCharge();
            return;
        }
        WearActEffect();
        m_BuffActivate = true;
    }

    private void DrawSpeedSword()
    {
        foreach (var former in m_Ability.m_BuffInstList.FindAll(buff => buff.BuffType == SpeedSword86))
        {
            former.m_ForceDelete = true;
            m_Ability.AddRemoveList(former);
        }
        m_Ability.FlushBuffInst();
        m_BuffActivate |= Owner.Dormant(ArmorOfGod) != null;
    }

    /// <summary>The next revival is a full one again, and a share of life is spread over the buff's time.</summary>
    private void RenewSoul()
    {
        Owner.m_ReviveCount = 0;
        if (GetBuffActTime() > 0)
            m_BuffValue1 = Capped(ExactShare(Owner.MaxLife) / GetBuffActTime());
    }

    private void StartMeasuringWalk(float walked = 0) => (m_BuffPos, m_BuffValue) = (Owner.Position, walked);

    private List<NPlayer> Remember(NPlayer? unit)
    {
        m_PlayerList ??= [];
        if (unit.IsAlive)
            m_PlayerList.Add(unit);
        return m_PlayerList;
    }
}
