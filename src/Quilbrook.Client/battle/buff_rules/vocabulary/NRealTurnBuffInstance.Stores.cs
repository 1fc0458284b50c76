using Quilbrook.Data;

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

    private void StartMeasuringWalk(float walked = 0) => (m_BuffPos, m_BuffValue) = (Owner.Position, walked);

    private List<NPlayer> Remember(NPlayer? unit)
    {
        m_PlayerList ??= [];
        if (unit.IsAlive)
            m_PlayerList.Add(unit);
        return m_PlayerList;
    }
}
