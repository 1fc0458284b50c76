using Quilbrook.App;

namespace Quilbrook.Battle;

// When a rule fires. Those named with a verb use up what they test, so they stand last in a condition.
public partial class NRealTurnBuffInstance
{
    private bool IsCooled => m_ProcTimeSec >= GetBuffCool();

    /// <summary>The giving skill could be cast now, were the owner not busy.</summary>
    private bool IsSkillReady =>
        BySkillData is { } skill
        && Ai.SkillPermission(skill) is NSkillPermission.SkillPermission_Success or NSkillPermission.SkillPermission_State;

    private bool IsLifeLow => IsLifeAtMost(Condition);

    private static bool Rolls(float percent) => NUtil.TestChance(percent * 0.01f);

    /// <summary>Casts the die before it reads the condition, so that a seeded battle draws the same numbers whatever the row says.</summary>
    private bool RollsCondition() => Rng.Range(0f, 100f) <= Condition && Condition > 0;

    private bool IsLifeAtMost(float percent) => Owner.MaxLife > 0 && m_Ability.LifeRatio <= percent * 0.01f;

    private bool DevilWorksAgainst(in Hit hit) => m_Ability.GetDevilEnableState(hit.Skill);

    private void ReadyCool() => m_ProcTimeSec = GetBuffCool();

    private void RestartCool() => m_ProcTimeSec = 0;

    /// <summary>True once in each period; time beyond the period is dropped.</summary>
    private bool Every(float seconds)
    {
        if (m_ProcTimeSec < seconds)
            return false;
        RestartCool();
        return true;
    }

    private bool EverySecond() => Every(1);

    private bool SpendsCool() => Every(GetBuffCool());

    /// <summary>Adds one to the buff's counter, and gives the count.</summary>
    private int Count() => (int)(m_BuffValue1 = Round(m_BuffValue1 + 1));

    /// <summary>Counts an event; true, and back to 0, on the last of a round.</summary>
    private bool CountsTo(int last)
    {
        if (Count() < last)
            return false;
        m_BuffValue1 = 0;
        return true;
    }

    /// <summary>Counts only once the cool has run, and starts it again at the end of the round.</summary>
    private bool CountsAfterCoolTo(int last) => IsCooled && CountsTo(last) && SpendsCool();

    /// <summary>Starts the giving skill's cooldown, as if it had been cast.</summary>
    private void UseSkill() => Owner.m_SkillInven.OnSkill(BySkillData);

    /// <summary>Uses the giving skill if it is ready.</summary>
    private bool Casts()
    {
        if (!IsSkillReady)
            return false;
        UseSkill();
        return true;
    }

    /// <summary>Counts while the giving skill is ready, and uses it at the end of the round.</summary>
    private bool CastsOnHit(int last)
    {
        if (!IsSkillReady || !CountsTo(last))
            return false;
        RestartCool();
        UseSkill();
        return true;
    }
}
