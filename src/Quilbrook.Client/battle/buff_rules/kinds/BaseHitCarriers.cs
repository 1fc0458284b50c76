namespace Quilbrook.Battle;

// Carriers that answer their wearer's base attacks with a buff on the unit hit, or on the wearer.
public partial class NRealTurnBuffInstance
{
    /// <summary>The sharp crack hands every unit its wearer's base attacks hit its active form.</summary>
    internal static class SharpCrack
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = OnBaseHit(static (buff, target) => buff.Inflict(target, by: buff.Owner)),
        };
    }

    /// <summary>The short out hands every unit its wearer's base attacks hit its active form, which makes the hits on that unit hurt more, and more still once its life runs low.</summary>
    internal static class ShortOut
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = OnBaseHit(static (buff, target) => buff.Inflict(target, by: buff.Owner)),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages)
                    hit.Add(buff.PerStack(buff.LifeShare <= buff.Value * 0.01f ? buff.Percent : buff.Condition, hit));
            },
        };
    }

    /// <summary>The shock fist hands every third base attack's target its active form, which lays an aura about the unit.</summary>
    internal static class ShockTekken
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.Aura(buff.Caster, buff.m_BuffPos, buff.Power(buff.Caster), follows: buff.Owner)),
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, target) => buff.Activate(about: target, target.Position)),
        };
    }

    /// <summary>The space cut hands every third base attack's target its active form.</summary>
    internal static class SpaceCut
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearSizedEffect()),
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, target) => buff.Activate(about: target, target.Position)),
        };
    }

    /// <summary>The speed attack hands its wearer its active form with every third base attack.</summary>
    internal static class SpeedAttack
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.WearActEffect(buff.Owner);
                    buff.ItemLabel(Benefit);
                }
            ),
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, _) => buff.Activate(about: buff.Owner)),
        };
    }

    /// <summary>The vital point stab hands every third base attack's target its active form, which turns the wearer's next physical base attack critical and stronger.</summary>
    internal static class VitalPointStab
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Ad >= 1 && hit.IsBase && !IsCopiedShot(hit))
                {
                    TurnCritical(ref hit, buff.Owner);
                    hit.Add(buff.Share(hit));
                    buff.Expire();
                }
            },
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, target) => buff.Activate(about: target, target.Position)),
        };
    }

    /// <summary>The throwing strength hands its wearer its active form with every base attack, which adds to its base attacks by the stack.</summary>
    internal static class ThrowStrength
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (buff.Active && target != null && hit.IsBaseHit)
                    hit.Add(buff.PerStack(buff.Percent, hit));
            },
            AfterDealing = OnBaseHit(static (buff, _) => buff.Grant(buff.Owner, by: buff.Owner)),
        };
    }

    /// <summary>The poisonous herb poisons the unit that each base attack hits, while its skill is ready, and the poison hurts every second.</summary>
    internal static class PoisonousHerb
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearSizedEffect()),
            Tick = static buff =>
            {
                if (buff.Active && buff.Caster != null && buff.EverySecond())
                    buff.SufferAsItIs(buff.SkillDamage(buff.Caster));
            },
            AfterDealing = EveryBaseHitWhileReady(1, static (buff, target) => buff.Inflict(target, by: buff.Caster)),
        };
    }
}
