using Quilbrook.Data;

namespace Quilbrook.Battle;

// Sleep holds a unit still until the damage of other skills wakes it. The stored value is the damage that is still to come.
public partial class NRealTurnBuffInstance
{
    /// <summary>Sleep holds its wearer still until enough damage from other skills wakes it.</summary>
    internal static class Sleep
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginSleeping,
            AfterTaking = WakeSlowly,
            End = WakeUp,
        };
    }

    /// <summary>The kiss of the snake puts its wearer to sleep and poisons it by a share of the caster's magic each second.</summary>
    internal static class KissOfSnake
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginSleeping,
            Tick = EachSecond(static buff => buff.Wither(buff.Share(buff.CasterMagic))),
            AfterTaking = WakeSlowly,
            End = WakeUp,
        };
    }

    /// <summary>A coma puts its wearer to sleep, and every damaging hit on it hurts the more.</summary>
    internal static class Coma
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginSleeping,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages)
                    hit.Add(PercentOfHarm(buff.Condition, hit));
            },
            AfterTaking = WakeSlowly,
            End = WakeUp,
        };
    }

    private static void BeginSleeping(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        buff.Daze();
        buff.m_BuffValue = buff.Value + buff.ExactShare(buff.Owner.Magic);
        buff.Label(stance);
    }

    private static void WakeSlowly(NRealTurnBuffInstance buff, in Hit hit)
    {
        if (hit.Damages && buff.IsOtherSkill(hit) && !Lulls(hit))
            buff.m_ForceDelete = (buff.m_BuffValue -= hit.Total) <= 0;
    }

    private static void WakeUp(NRealTurnBuffInstance buff) => buff.Ai.AniState_Stun(false);

    /// <summary>The hit's skill puts units to sleep itself.</summary>
    private static bool Lulls(in Hit hit) =>
        hit.Row?.m_TarBuffData?.GetBuffType() is NBuffType.Sleep or NBuffType.KissOfSnake
        || hit.Row?.m_SelfBuffData?.GetBuffType() is NBuffType.Sleep or NBuffType.KissOfSnake;
}
