namespace Quilbrook.Battle;

// Buffs that dodge a coming hit while their skill is ready, and answer it.
public partial class NRealTurnBuffInstance
{
    /// <summary>The interception may turn away a magical hit while its skill is ready, and casts the skill.</summary>
    internal static class Intercept
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Ap < 1 || !buff.MayEvade || !Rolls(buff.Percent))
                    return;
                buff.TurnAside(ref hit, buff.Deal);
                buff.PerformSkill();
            },
        };
    }

    /// <summary>The close evasion may sidestep a damaging hit while its skill is ready; its activated form adds the wearer's power to its next base attack.</summary>
    internal static class CloseEvade
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Other != null && hit.IsBase)
                    buff.Riposte(ref hit, 0);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active || !hit.Damages || !buff.MayEvade || !Rolls(buff.Percent))
                    return;
                hit.Cancel();
                buff.Sidestep(hit.Other);
            },
        };
    }

    /// <summary>The sense of danger turns away the first skill of a stranger while its skill is ready, and hands the stranger its activated form.</summary>
    internal static class DangerSence
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (buff.Active || !buff.IsStranger(attacker) || !hit.IsSkillHit || !buff.Casts())
                    return;
                hit.Cancel();
                buff.Activate(attacker);
            },
        };
    }

    private bool MayEvade => IsSkillReady && Ai.m_ActiveSkillData != BySkillData;

    private void Sidestep(NPlayer? attacker)
    {
        if (BySkillData?.m_MecanimList.Where(animation => animation > 0).ToList() is [_, ..] dodges)
            Ai.AniState_Skill(dodges[Rng.Range(0, dodges.Count)]);
        UseSkill();
        Label(Benefit);
        Activate(at: m_BuffPos);
        Put(ChainedRow, Owner, Owner, attacker);
    }
}
