namespace Quilbrook.Battle;

// Buffs that take a unit's actions, its place or its loyalty out of its own hands.
public partial class NRealTurnBuffInstance
{
    private const float Gravity = -CharacterMover.Gravity;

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

    /// <summary>The owner runs off at the first tick.</summary>
    private void Frighten()
    {
        m_ProcTimeSec = WanderPeriod;
        Interrupt();
    }

    private void BurnAndDaze()
    {
        TryHurt(Owner, Deal, SkillDamage(Caster, Owner).AsMagic, Caster, notify: false);
        Daze();
        WearActEffect();
        ItemLabel(Harm);
    }

    /// <summary>Banishes the owner if it is a summon.</summary>
    private bool DispelSummon()
    {
        if (!Owner.m_IsSummon && Owner.m_LifeTime <= 0)
            return false;
        Banish(Owner);
        Expire();
        return true;
    }

    /// <summary>Frightens the opponents in a cone before the owner, whose half angle is the buff's percent.</summary>
    private void CastGaze()
    {
        foreach (var unit in (Caster?.Opponents).NearestFirst(Owner.Position))
        {
            var alignment = Vector3.Dot(Owner.Node.Forward, (unit.Position - Owner.Position).Normalized);
            var degrees = NUtil.EqualFloat(alignment, 1, 0.01f) ? 0 : MathF.Acos(alignment) * Maths.RadToDeg;
            if (unit.IsEnabled && alignment > 0 && degrees <= Percent)
                Inflict(unit, Caster, Owner.Position);
        }
        (m_HideBuffIcon, m_ForceDelete) = (true, true);
    }

    private void MeetGaze()
    {
        Petrify();
        if (Caster is { } caster)
            Hurt(Owner, Deal, SkillDamage(caster, Owner, Share(caster.Magic)), by: Owner);
        Label(Harm);
    }

    /// <summary>Plays the giving skill's second animation, if it has one.</summary>
    private bool PlayFollowUp(NPlayer unit)
    {
        if (BySkillData is not { m_Mecanim1: > 0 and var animation })
            return false;
        unit.m_Ai.AniState_Skill(animation);
        return true;
    }

    private void BeAnchored()
    {
        Interrupt();
        WearActEffect(Owner);
        Label(Harm);
        if (Caster is { } caster)
            Impose(caster, caster, about: Owner, notify: false)?.m_HideBuffIcon = true;
    }

    private void FollowAnchor()
    {
        if (Target == null)
            return;
        m_BuffPhase = 2;
        PlayFollowUp(Owner);
    }

    private void SwapWithCaster()
    {
        if (Caster is not { } caster)
            return;
        var (here, there) = (Owner.Position, caster.Position);
        Owner.PlaceOnGround(there);
        caster.PlaceOnGround(here);
        if (PlayFollowUp(caster))
            caster.m_Ai.m_TargetList.Clear();
    }

    /// <summary>Puts the owner a step behind the ally that stands farthest from the opponents' spot.</summary>
    private void RetreatToRearmostAlly()
    {
        if (NEnemyManager.sm_Instance is not { m_WaveIndex: var wave } || Owner.Opponents is not { } opponents)
            return;
        var spot = Owner.GetTeamFlag() == NTeamFlag.User ? wave : wave - 1;
        if (Owner.Allies?.GetPlayerListSort(opponents.GetSpotPos(spot), ascending: false) is [var rearmost, ..])
            Owner.PlaceOnGround(rearmost.Position + opponents.GetSpotRot(spot) * Vector3.Forward);
    }

    private void AttackCaster()
    {
        if (Caster is { } caster)
            Owner.AttackWithBaseSkill([caster]);
    }

    private void AttackAllies()
    {
        // Searching as if from the other side finds the owner's own.
        List<NPlayer> allies = [];
        Ai.FindSkillApplyTarget(Ai.GetBaseSkill(), allies, BattleStatus.Opposite(Owner.m_TeamFlag), 1);
        if (allies is not [])
            Owner.AttackWithBaseSkill(allies);
    }

    /// <summary>Sets the owner's allies on the owner.</summary>
    private void StartBrawl()
    {
        WearBeginEffect(Owner);
        foreach (var ally in Owner.Allies.Fighters)
            if (ally != Owner && Admits(ally, m_BuffData, active: true))
                Impose(ally, by: Owner);
    }

    private void JoinTheBrawl()
    {
        WearActEffect(Owner);
        AttackCaster();
        ItemLabel(Benefit, m_OverlapCount);
    }

    /// <summary>Adds the chained row to an owner that another buff already keeps from acting.</summary>
    private void PunishHelplessness()
    {
        if (!m_Ability.GetEnableState(exceptBuff: BuffType))
            SufferChained();
    }
}
