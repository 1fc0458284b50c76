using Quilbrook.Data;

namespace Quilbrook.Battle;

// Fear drives a unit to wander off, out of the fight, until it ends.
public partial class NRealTurnBuffInstance
{
    /// <summary>The skull's fear sends its wearer wandering about until it ends.</summary>
    internal static class SkullFear
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Frighten()),
            Tick = static buff =>
            {
                if (buff.Every(WanderPeriod))
                    buff.Wander();
            },
            End = static buff => buff.Ai.SetAiState_None(),
        };
    }

    /// <summary>
    /// The shout of oppression is a carrier whose skill, by chance at a base attack, hurts the unit hit and frightens it away.
    /// </summary>
    internal static class ShoutOfOppression
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginFrightened,
            Tick = WanderWhileFrightened,
            AfterDealing = OnDealt(
                NSkillType.Base,
                static buff => buff.IsSkillReady && Rolls(buff.Percent),
                static (buff, target) => buff.Oppress(target),
                onOthers: true
            ),
            End = CalmDown,
        };
    }

    /// <summary>The item of fear frightens away, every sixth base attack once its cool has run, the unit hit.</summary>
    internal static class IA_Fear
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BeginFrightened),
            Tick = WanderWhileFrightened,
            AfterDealing = EveryBaseHitOnceCooled(
                6,
                static (buff, target) => buff.Impose(target, buff.Caster, about: buff.Owner),
                onOthers: true
            ),
            End = CalmDown,
        };
    }

    private static void BeginFrightened(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            return;
        buff.Frighten();
        buff.WearActEffect(buff.Owner);
        buff.ItemLabel(stance);
    }

    private static void WanderWhileFrightened(NRealTurnBuffInstance buff)
    {
        if (buff.Active && buff.Every(WanderPeriod))
            buff.Wander();
    }

    private static void CalmDown(NRealTurnBuffInstance buff)
    {
        if (buff.Active)
            buff.Ai.SetAiState_None();
    }

    private void Oppress(NPlayer target)
    {
        UseSkill();
        TryHurt(target, Deal, PlainSkillDamage(Caster, target), Owner);
        Inflict(target, Caster, about: Owner);
    }

    /// <summary>The owner runs off at the first tick.</summary>
    private void Frighten()
    {
        m_ProcTimeSec = WanderPeriod;
        Interrupt();
    }
}
