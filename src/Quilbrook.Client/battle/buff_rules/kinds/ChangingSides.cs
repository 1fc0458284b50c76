using Quilbrook.Data;

namespace Quilbrook.Battle;

// A unit that is turned fights for the other side until the buff ends.
public partial class NRealTurnBuffInstance
{
    /// <summary>Captivation turns its wearer to fight for the other side until it ends.</summary>
    internal static class Captivation
    {
        internal static readonly BuffRule Rule = new() { Begin = BeginTurned, End = static buff => buff.Ai.SetAiState_None() };
    }

    /// <summary>A neurotoxin turns its wearer to fight for the other side, and hurts it by a share of its life each second.</summary>
    internal static class Neurotoxin
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginTurned,
            Tick = EachSecond(static buff => buff.SufferFixed(buff.Capped(buff.Share(buff.Owner.MaxLife)))),
        };
    }

    /// <summary>The deacon is a carrier whose skill, at a skill's hit, turns the unit hit to the other side.</summary>
    internal static class Deacon
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(BeginTurned),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill && buff.Casts())
                    buff.Inflict(target, by: buff.Owner);
            },
        };
    }

    /// <summary>The item of mind control turns, every tenth base attack once its cool has run, the unit hit to the other side.</summary>
    internal static class IW_MindControl
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BeginTurned),
            AfterDealing = EveryBaseHitOnceCooled(
                10,
                static (buff, target) => buff.Inflict(target, by: buff.Caster, about: buff.Owner),
                onOthers: true
            ),
        };
    }

    private static void BeginTurned(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        buff.ChangeSides();
        buff.ItemLabel(stance);
        buff.WearBeginEffect(buff.Owner);
    }

    /// <summary>The owner and its former opponents stop aiming at each other.</summary>
    private void ChangeSides()
    {
        Ai.m_TargetList.Clear();
        Ai.SetAiState_None();
        foreach (var unit in Owner.Opponents?.Units ?? [])
            if (unit.IsEnabled && unit.m_Ai.m_TargetList.Contains(Owner))
                unit.m_Ai.m_TargetList.Clear();
    }
}
