namespace Quilbrook.Battle;

// Marks that grow with each hit on one hero, and burst. The two stored values are that hero's row and the count.
public partial class NRealTurnBuffInstance
{
    private const int BurstingMark = 3;

    private void ForgetMark() => (m_BuffValue, m_BuffValue1) = (0, 0);

    /// <summary>Counts a hit; one on another hero starts again at 1.</summary>
    private int CountHitOn(NPlayer target)
    {
        var hero = target.CardData?.m_CardIndex ?? 0;
        if (Round(m_BuffValue) != hero)
            (m_BuffValue, m_BuffValue1) = (hero, 0);
        RestartCool();
        return Count();
    }

    /// <summary>Puts the next mark on the target in place of the last; true when it bursts instead.</summary>
    private bool Marks(NPlayer target)
    {
        var count = CountHitOn(target);
        if (m_InitEffect.Live?.Get<SelfDestruct>() is { } timer)
            (timer.Enabled, timer.LifeTime) = (true, 0.01f);
        Label(Deal, count, target);
        m_InitEffect = count switch
        {
            1 => BeginEffect(target),
            2 => ActEffect(target),
            _ => null,
        };
        if (count >= BurstingMark)
            ForgetMark();
        return count >= BurstingMark;
    }
}
