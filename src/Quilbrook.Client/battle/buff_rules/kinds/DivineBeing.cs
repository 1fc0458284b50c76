using Quilbrook.Data;

namespace Quilbrook.Battle;

// The divine being keeps opponents away from its caster.
public partial class NRealTurnBuffInstance
{
    /// <summary>The divine being bursts about the caster whenever an opponent comes within its reach and its skill is ready; the units that the burst meets are stopped and driven away from the caster.</summary>
    internal static class DivineBeing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.Interrupt();
                    buff.ItemLabel(buff.Deal);
                }
            ),
            Tick = static buff =>
            {
                if (buff.Active)
                    buff.Slide(buff.Owner.Position - (buff.Caster ?? buff.Owner).Position, buff.Value);
                else
                    buff.RepelIntruders();
            },
            Touch = static (in reaction) =>
            {
                if (BattleStatus.Exists && BattleStatus.Mode != NGameMode.Arena)
                    reaction.StrikeFromMakersPoint();
            },
        };
    }

    private void RepelIntruders()
    {
        if (Caster is { } caster && IsSkillReady && caster.Opponents.Within(Condition, caster.Position) is not [] && Casts())
            Explode(caster, caster.Position, Power(caster));
    }
}
