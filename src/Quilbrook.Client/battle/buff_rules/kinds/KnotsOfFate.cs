namespace Quilbrook.Battle;

// The knots of fate: a line from the caster ties on every unit that its explosion meets, and the knots come undone together.
public partial class NRealTurnBuffInstance
{
    /// <summary>The knots of fate tie the units that their explosion meets to one line; each tied unit is cleansed of what it may lose, and all are untied when the line's buff ends.</summary>
    internal static class KnotsOfFate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                dormant: static buff => buff.TieKnots(),
                active: static buff =>
                {
                    buff.Label(Harm);
                    buff.WearActEffect(buff.Owner);
                }
            ),
            Tick = static buff =>
            {
                if (buff.Active && buff.Cleanses())
                    buff.Label(Harm);
            },
            End = WhenDormant(static buff => buff.UntieKnots()),
            Touch = static (in reaction) => reaction.TieOn(),
        };
    }

    /// <summary>Starts a line at the caster; the explosion ties on those that it touches.</summary>
    private void TieKnots()
    {
        DrawLine(WearBeginEffect(), Caster);
        if (m_InitExplosion.IsMissing && BySkillData is { } skill)
            KeepExplosion(Owner, m_BuffPos, 0, skill.m_ApplyType);
    }

    private void UntieKnots()
    {
        foreach (var unit in BuffLine?.m_AttachPlayerList ?? [])
            unit.Live?.m_Ability.ClearBuffInst(BuffType, buffActive: true);
    }
}
