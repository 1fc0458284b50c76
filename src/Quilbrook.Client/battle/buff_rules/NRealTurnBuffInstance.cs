using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>
/// A buff that follows the rule of its kind. Each hook hands its moment to that rule, which is a class of its own in the kinds
/// folder, registered in <see cref="BuffRules"/> and written in the words of the vocabulary folder.
/// </summary>
/// <remarks>Many kinds have two forms: a dormant carrier that watches for an event, and the activated instance that it hands out.</remarks>
public partial class NRealTurnBuffInstance : NBuffInstance
{
    /// <summary>Loads the model of a transformation.</summary>
    public Routine? m_Coroutine;
    public NBuffLine? m_BuffLine;

    private Hook _runningHooks;

    /// <summary>The hooks whose rules can raise the same hook again.</summary>
    [Flags]
    private enum Hook
    {
        Dealing = 1,
        Taking = 2,
        Dealt = 4,
        Taken = 8,
        BuffAdded = 16,
        SendingBack = 32,
    }

    /// <summary>The line effect that links the units which share the buff.</summary>
    public NBuffLine? BuffLine => m_BuffLine.Live;

    private NPlayer? Caster => CastPlayer;

    /// <summary>The second unit that the buff is about: whom it was aimed at, or what it has summoned.</summary>
    private NPlayer? Target => TargetPlayer;
    private NAiBase Ai => Owner.m_Ai;

    /// <summary>What the buff's kind does, phase by phase.</summary>
    private BuffRule? Rule => BuffRules.Of(BuffType);

    /// <summary>
    /// A hook of the buff marked as running until the end of the scope that holds it. It is not <see cref="Free"/> while the
    /// same hook runs further up, and then its rule is not run again, so that two buffs cannot answer each other for ever.
    /// </summary>
    private readonly ref struct Running
    {
        private readonly NRealTurnBuffInstance buff;
        private readonly Hook hook;

        public Running(NRealTurnBuffInstance buff, Hook hook)
        {
            (this.buff, this.hook, Free) = (buff, hook, (buff._runningHooks & hook) == 0);
            buff._runningHooks |= hook;
        }

        public bool Free { get; }

        public void Dispose()
        {
            if (Free)
                buff._runningHooks &= ~hook;
        }
    }

    /// <summary>Lets the buff, as the hit's dealer or its target, rework the hit before it lands, and hands back what it made of it.</summary>
    private void BeforeLanding(
        Hook side,
        Hit hit,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    )
    {
        if ((side == Hook.Dealing ? Rule?.BeforeDealing : Rule?.BeforeTaking) is { } rework)
        {
            using var running = new Running(this, side);
            if (running.Free)
                rework(this, ref hit);
        }
        (newAdDamage, newApDamage, newVitalDealType, newlockBuff) = (hit.Ad, hit.Ap, hit.Kind, hit.BlocksBuff);
    }

    /// <summary>Has the buff removed at its next update; until then it hears nothing more.</summary>
    private void Expire() => m_ForceDelete = true;

    private void ExpireIn(byte phase) => (m_BuffPhase, m_ForceDelete) = (phase, true);
}
