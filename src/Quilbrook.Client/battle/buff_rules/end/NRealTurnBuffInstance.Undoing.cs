namespace Quilbrook.Battle;

// Giving a unit back what a buff took from it.
public partial class NRealTurnBuffInstance
{
    private void Reveal()
    {
        if (Owner.m_TeamFlag == NTeamFlag.User)
            RestoreLook(Owner);
        else
            Owner.SetRenderModel(true);
    }

    private void FinishDash(NPlayer victim)
    {
        Ai.NavStop(true);
        Owner.AimOnlyAt(victim);
        Ai.AniState_Skill(1);
    }

    private void LetEffectFinish()
    {
        if (m_InitEffect.Live?.Get<SelfDestruct>() is { } timer)
            (timer.Enabled, m_InitEffect) = (true, null);
    }
}
