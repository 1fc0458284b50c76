using Quilbrook.Data;

namespace Quilbrook.Battle;

// Cold that freezes a unit where it stands and hurts it every second while it is frozen.
public partial class NRealTurnBuffInstance
{
    /// <summary>The mark at which a chill freezes.</summary>
    private const int FreezingHit = 6;

    /// <summary>
    /// The grace of ice is a carrier whose skill freezes the target of every fifth base attack, hurt every second until fire
    /// heals it free.
    /// </summary>
    internal static class GraceOfIce
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginFrozen,
            Tick = WhenActive(EachSecond(static buff => buff.SufferSpell(buff.SkillDamage(buff.Caster, buff.Owner)))),
            AfterDealing = EveryBaseHitWhileReady(5, static (buff, target) => buff.Inflict(target, by: buff.Caster)),
            AfterTaking = static (buff, in hit) =>
            {
                if (buff.Active && hit.Heals && hit.Other?.Element == NAttribute.Fire)
                    buff.Expire();
            },
            End = Thaw,
        };
    }

    /// <summary>Cold frost is a carrier that marks the units its wearer hits, and freezes one at the sixth mark.</summary>
    internal static class ColdFrost
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginFrozen,
            Tick = WhenActive(EachSecond(static buff => buff.SufferSpell(buff.SkillDamage(buff.Caster, buff.Owner)))),
            AfterDealing = ChillOnBaseHit,
            End = Thaw,
        };
    }

    /// <summary>The northern glacier is an item's carrier that marks the units its wearer hits, and freezes one at the sixth mark.</summary>
    internal static class IS_NorthGlacier
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginFrozen,
            Tick = WhenActive(EachSecond(static buff => buff.SufferSpell(Damage.Magic(buff.Share(buff.CasterMagic))))),
            AfterDealing = ChillOnBaseHit,
            End = Thaw,
        };
    }

    private static void BeginFrozen(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (!buff.Active)
            return;
        buff.Freeze();
        buff.Label(stance);
        buff.WearBeginEffect(buff.Owner);
    }

    private static void ChillOnBaseHit(NRealTurnBuffInstance buff, in Hit hit, NPlayer target)
    {
        if (!buff.Active && hit.Damages && hit.IsBase)
            buff.Chill(target);
    }

    private static void Thaw(NRealTurnBuffInstance buff)
    {
        if (buff.Active)
            buff.Ai.SetAniSacle(1);
    }

    /// <summary>Counts the hits on all targets together.</summary>
    private void Chill(NPlayer target)
    {
        var count = Count();
        RestartCool();
        Label(Deal, count, target);
        if (count < FreezingHit)
            return;
        ForgetMark();
        Inflict(target, Caster);
    }
}
