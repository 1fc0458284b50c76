using Quilbrook.Data;

namespace Quilbrook.Battle;

// A plague that spreads through an explosion around its carrier, and wastes every unit that catches it.
public partial class NRealTurnBuffInstance
{
    /// <summary>The dark plague's carrier infects every unit around it, each of which hurts every second by a share of the caster's magic and carries it on; a cast heal cures it.</summary>
    internal static class DarkPlague
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.SpreadPlague(buff.ExactShare(buff.CasterMagic))),
            Again = static (_, _) => false,
            Tick = WasteEverySecond,
            AfterTaking = CureByCastHeal,
            Touch = Infect,
        };
    }

    /// <summary>The destruction wave spreads as the plague does, each unit that catches it hurting also by the caster's power.</summary>
    internal static class DestructionWave
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.SpreadPlague(buff.ExactShare(buff.CasterMagic) + buff.Power(buff.Caster))),
            Again = static (_, _) => false,
            Tick = WasteEverySecond,
            AfterTaking = CureByCastHeal,
            Touch = Infect,
        };
    }

    private static void WasteEverySecond(NRealTurnBuffInstance buff)
    {
        if (buff.Active && buff.EverySecond())
            buff.SufferFixed(Floor(buff.m_BuffValue));
    }

    private static void CureByCastHeal(NRealTurnBuffInstance buff, in Hit hit)
    {
        if (!hit.Heals || !hit.IsCast)
            return;
        buff.DisarmExplosion();
        buff.Expire();
    }

    /// <summary>Only a foe of the plague's source catches it.</summary>
    private static void Infect(in BuffReaction reaction) => reaction.InfectFoe();

    private void SpreadPlague(float damagePerSecond)
    {
        m_BuffValue = damagePerSecond;
        Aura(Caster, Owner.Position, (int)damagePerSecond, NApplyType.All);
    }
}
