using Quilbrook.Data;

namespace Quilbrook.Battle;

// A stun holds a unit dazed, unable to act, until it ends.
public partial class NRealTurnBuffInstance
{
    /// <summary>A stun leaves its wearer dazed, unable to act, until it ends.</summary>
    internal static class Stun
    {
        internal static readonly BuffRule Rule = new() { Begin = BeginDazed, End = Recover };
    }

    /// <summary>The stunning punch dazes its wearer and keeps every buff that can be cleansed off it.</summary>
    internal static class StunPunch
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginDazed,
            Tick = static buff => buff.KeepPurging(),
            End = Recover,
        };
    }

    /// <summary>The awakened stun is a carrier that, every tenth base attack once its cool has run, stuns the unit hit.</summary>
    internal static class AwStun
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginItemStun,
            AfterDealing = EveryBaseHitOnceCooled(10, static (buff, target) => buff.Inflict(target, by: buff.Owner, buff.Owner.Position)),
            End = RecoverFromItemStun,
        };
    }

    /// <summary>The stunning item is a carrier that, at a cast skill's hit once its cool has run, stuns the unit hit.</summary>
    internal static class IH_SkillAttStun
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginItemStun,
            AfterDealing = CastHitOnceCooled(static (buff, target) => buff.Inflict(target, by: buff.Owner)),
            End = RecoverFromItemStun,
        };
    }

    private static void BeginDazed(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        buff.Daze();
        buff.Label(Benefit);
    }

    private static void BeginItemStun(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
        {
            buff.ReadyCool();
            return;
        }
        buff.Daze();
        buff.WearActEffect(buff.Owner);
        buff.ItemLabel(Harm);
    }

    private static void Recover(NRealTurnBuffInstance buff) => buff.Ai.AniState_Stun(false);

    private static void RecoverFromItemStun(NRealTurnBuffInstance buff)
    {
        if (buff.Active)
            Recover(buff);
    }
}
