namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Seconds between the worms that a nest sends out.</summary>
    private const float WormPeriod = 3;

    /// <summary>
    /// The worm nest is dug where its caster stands and sends out worms, up to its stacks, which all go when the caster falls.
    /// </summary>
    internal static class WormNest
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.DigNest()),
            Tick = static buff =>
            {
                if (!buff.Active && buff.Every(WormPeriod))
                    buff.Activate(at: buff.m_BuffPos)?.m_HideBuffIcon = true;
            },
            Again = static (buff, _) =>
            {
                if (!buff.Active)
                    return true;
                buff.HatchWorm();
                return false;
            },
            Death = WhenDormant(static buff => buff.DestroyWorms()),
        };
    }

    private void DigNest()
    {
        WearActEffect()?.Position = m_BuffPos;
        (m_ProcTimeSec, m_PlayerList) = (WormPeriod, []);
    }

    private void HatchWorm()
    {
        if (GetBuffOverlapCount() <= m_OverlapCount)
            return;
        m_OverlapCount++;
        if (Caster is not { } caster || SummonBeside(caster, NewCard(NamedHeroOr(caster), caster), GetBuffActTime()) is not { } worm)
            return;
        LimitToBaseAttacks(worm);
        WearBeginEffect(worm);
        MakeEager(worm);
        caster.m_Ability.FindBuffInst(m_BuffData)?.m_PlayerList?.Add(worm);
    }

    private void DestroyWorms()
    {
        m_PlayerList?.ForEach(worm => worm.Live?.SetPlayerState(NPlayerState.Destroy));
        m_PlayerList?.Clear();
    }
}
