namespace Quilbrook.Battle;

// Buffs that keep their wearer cleansed of harm.
public partial class NRealTurnBuffInstance
{
    /// <summary>Shows each harm that the buff cleanses its wearer of, with a flash of its acting effect.</summary>
    private static void ShowCleansings(NRealTurnBuffInstance buff)
    {
        if (buff.Cleanses())
        {
            buff.RenewActEffect(buff.Owner, fleeting: true);
            buff.Label(Harm);
        }
    }

    /// <summary>The matchless wearer is kept cleansed, and turns every hit aside.</summary>
    internal static class Matchless
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = ShowCleansings,
            BeforeTaking = static (buff, ref hit) => buff.TurnAside(ref hit, buff.Deal),
        };
    }

    /// <summary>The moonlight hands every fifth base attack's target its active form, which keeps the unit cleansed and turns every hit aside.</summary>
    internal static class Moonlight
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = WhenActive(ShowCleansings),
            AfterDealing = EveryBaseHitWhileReady(5, static (buff, target) => buff.Activate(about: target)),
            BeforeTaking = TurnAsideWhenActive,
        };
    }

    /// <summary>The purification keeps its wearer cleansed.</summary>
    internal static class Purification
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.WearBeginEffect();
                buff.ItemLabel(Benefit);
            },
            Tick = ShowCleansings,
        };
    }

    /// <summary>The team purification hands its active form to all its wearer's allies, and the form keeps each cleansed.</summary>
    internal static class TeamPurification
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.GrantToAll(buff.Owner.Allies.Fighters, by: buff.Owner),
                static buff => buff.WearBeginEffect(buff.Owner)
            ),
            Tick = static buff =>
            {
                if (buff.Active && buff.Cleanses())
                {
                    buff.ActEffect(buff.Owner, fleeting: true);
                    buff.Label(Harm);
                }
            },
        };
    }

    /// <summary>Overcoming the situation hands every ally the active form with every tenth base attack on another unit, and the form keeps each cleansed.</summary>
    internal static class OvercomingSituation
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = CleanseWhenActive,
            AfterDealing = EveryBaseHit(
                10,
                static (buff, _) => buff.GrantToAll(buff.Owner.Allies.Fighters, buff.Caster, buff.Owner),
                onOthers: true
            ),
        };
    }
}
