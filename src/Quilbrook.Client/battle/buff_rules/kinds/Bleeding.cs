using Quilbrook.Data;

namespace Quilbrook.Battle;

// Wounds that open as their wearer walks: every stretch of the way hurts.
public partial class NRealTurnBuffInstance
{
    /// <summary>A bleed hurts its wearer by a share of the caster's magic each time it has walked the row's distance.</summary>
    internal static class Bleed
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginBleeding,
            Tick = static buff =>
            {
                if (buff.Walks(buff.Value))
                    buff.OpenWound(buff.Share(buff.CasterMagic));
            },
        };
    }

    /// <summary>A physical bleed hurts its wearer by a share of the caster's attack each time it has walked the row's distance.</summary>
    internal static class BleedAd
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginBleeding,
            Tick = static buff =>
            {
                if (buff.Walks(buff.Value))
                    buff.OpenWound(buff.Share(buff.CasterAttack));
            },
        };
    }

    /// <summary>Crying souls take attack from their wearer and hurt it, at every step, by what they take.</summary>
    internal static class SoulCrying
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginBleeding,
            Tick = static buff =>
            {
                if (buff.Walks(1) && buff.Caster != null)
                    buff.MournLostStrength();
            },
        };
    }

    /// <summary>
    /// Persistent bleeding is a carrier that, every third base attack while its skill is ready, gives the unit hit a bleed that
    /// hurts at every step and every second.
    /// </summary>
    internal static class PersistentBleeding
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                    return;
                buff.WearActEffect();
                buff.StartMeasuringWalk();
                buff.Label(Benefit);
            },
            Tick = WhenActive(static buff => buff.BleedAlways()),
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, target) => buff.Inflict(target, by: buff.Owner)),
        };
    }

    /// <summary>A deep bleed is an item's carrier that gives the target of every fifth base attack a wound that hurts at every step.</summary>
    internal static class IH_DeepBleed
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                    return;
                buff.StartMeasuringWalk();
                buff.Label(Harm);
                buff.WearBeginEffect();
            },
            Tick = static buff =>
            {
                if (buff.Active && buff.Walks(1) && buff.Caster != null)
                    buff.BleedDeeply();
            },
            AfterDealing = EveryBaseHit(5, static (buff, target) => buff.Inflict(target, by: buff.Caster, target.Position)),
        };
    }

    private static void BeginBleeding(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        buff.StartMeasuringWalk();
        buff.Label(Harm);
    }

    private void OpenWound(int amount)
    {
        if (!TryHurt(Owner, Deal, amount, Caster, notify: false))
            return;
        ActEffect(Owner);
        Label(Deal);
    }

    private void BleedAlways()
    {
        if (Walks(1) && TryHurt(Owner, Deal, Share(CasterAttack), Caster, notify: false))
            Label(Deal);
        if (EverySecond())
            SufferSpell(SkillDamage(Caster, Owner));
    }

    /// <summary>Hurts by the attack power that this very buff takes from the owner.</summary>
    private void MournLostStrength()
    {
        var lost = m_Ability.GetTotalAdMax(GetExceptBuffInst()) - Owner.Attack;
        OpenWound(Capped(Floor(ExactShare(lost) * Maths.Clamp(Stacks, 1, TypeRow.m_BuffOverlapCount))));
    }

    /// <summary>The wound is dealt even when the owner's buffs have taken all of it, but shows only when something is left.</summary>
    private void BleedDeeply()
    {
        var skill = PlainSkillDamage(Caster);
        if (skill with { Ap = skill.Ap + Share(CasterAttack) } is not { Total: >= 1 } wound)
            return;
        var left = Defended(Owner, wound);
        Hurt(Owner, Deal, left, Caster);
        if (left.Total <= 0)
            return;
        ActEffect(Owner);
        Label(Deal);
    }
}
