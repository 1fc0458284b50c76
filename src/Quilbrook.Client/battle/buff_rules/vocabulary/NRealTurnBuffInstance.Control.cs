namespace Quilbrook.Battle;

// Buffs that take a unit's actions, its place or its loyalty out of its own hands.
public partial class NRealTurnBuffInstance
{
    /// <summary>This buff has locked the owner's controls, and so must release them.</summary>
    private void Interrupt()
    {
        if (Ai.IsSkillSync())
            Ai.SyncStop();
        Ai.SetAiState_None();
    }

    private void StopWalking()
    {
        if (Ai.IsNavActive())
            Ai.NavStop(true);
    }

    private void Halt()
    {
        StopWalking();
        Interrupt();
    }

    private void Daze()
    {
        Interrupt();
        Ai.AniState_Stun(true);
    }

    private void Freeze()
    {
        Interrupt();
        Ai.SetAniSacle(0);
    }

    private void Petrify()
    {
        Freeze();
        Owner.SetGrayShader();
    }

    /// <summary>Plays the giving skill's second animation, if it has one.</summary>
    private bool PlayFollowUp(NPlayer unit)
    {
        if (BySkillData is not { m_Mecanim1: > 0 and var animation })
            return false;
        unit.m_Ai.AniState_Skill(animation);
        return true;
    }

    private void AttackCaster()
    {
        if (Caster is { } caster)
            Owner.AttackWithBaseSkill([caster]);
    }
}
