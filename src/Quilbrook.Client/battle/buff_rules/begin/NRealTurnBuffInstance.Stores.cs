using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// Filling shields, and the other amounts that a buff stores for its later rules.
public partial class NRealTurnBuffInstance
{
    private void RaiseShield(float pool, NVitalDealType kind, NPlayer? on = null)
    {
        m_BuffValue = pool;
        WearBeginEffect(on);
        ItemLabel(kind);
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
