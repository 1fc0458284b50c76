using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that heal or raise at once, as they come.
public partial class NRealTurnBuffInstance
{
    /// <summary>The focused cure heals its wearer by the skill, without a number.</summary>
    internal static class FocusCure
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.HealBySkill(notify: false) };
    }

    /// <summary>The heal in use heals its wearer by the caster's power.</summary>
    internal static class UesEffHeal
    {
        internal static readonly BuffRule Rule = new() { Begin = Labelled(static buff => buff.HealOwner(buff.Power(buff.Caster))) };
    }

    /// <summary>The absolute healing heals its wearer by the caster's power, whatever keeps healing off.</summary>
    internal static class AbsHealing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.ForceHeal(buff.Owner, buff.Power(buff.Caster), buff.Caster)),
        };
    }

    /// <summary>The survival instinct heals its wearer by a share of its missing life.</summary>
    internal static class SurvivalInstint
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.HealOwner(buff.Share(buff.Owner.MissingLife)) };
    }

    /// <summary>The divine protection guards a friend, or smites a foe.</summary>
    internal static class DivinityProtect
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Caster != null)
                    buff.GuardFriendOrSmiteFoe();
            },
        };
    }

    /// <summary>The divine angel raises the fallen allies near the caster.</summary>
    internal static class DivinityAngel
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.RaiseAlliesNearCaster() };
    }

    /// <summary>'This is a dream' wakes its wearer from the dream.</summary>
    internal static class ThisIsDream
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.WakeFromDream() };
    }

    private void GuardFriendOrSmiteFoe()
    {
        if (IsFromAlly)
        {
            HealBySkill();
            WearBeginEffect(Owner);
            return;
        }
        // The owner's defences only decide whether the blow lands; they do not lessen it.
        if (Power(Caster) is >= 1 and var amount && SkillDamage(Caster, Owner).Total >= 1)
            Hurt(Owner, Deal, amount, Caster);
        Expire();
    }

    /// <summary>Raises or heals the owner's allies within the buff's value of the caster.</summary>
    private void RaiseAlliesNearCaster()
    {
        if (Caster is not { } caster)
            return;
        if (m_InitExplosion.IsMissing)
            ScaleTo(KeepExplosion(Owner, Owner.Position, 0, NApplyType.None), Value);

        List<NPlayer> revived = [];
        foreach (var unit in Owner.Allies?.Units.FindAll(unit => unit.DistanceTo(caster) <= Value) ?? [])
        {
            if (unit.IsEnabled)
            {
                TryHeal(unit, Floor(Limit), caster);
            }
            else if (Raise(unit, out var isFirstTime))
            {
                unit.m_Ability.Hp = isFirstTime ? Floor(Limit) : PercentOf(Limit, Condition);
                revived.Add(unit);
            }
            BeginEffect(unit, fleeting: true);
        }
        ReportRevivals(revived);
    }

    /// <summary>Raises the owner's whole side, and heals those that stand.</summary>
    private void WakeFromDream()
    {
        List<NPlayer> revived = [];
        foreach (var unit in Owner.Allies?.Units ?? [])
        {
            if (unit.IsEnabled)
            {
                AdjustLife(unit, Floor(Fraction * unit.MaxLife));
            }
            else if (Raise(unit, out var isFirstTime))
            {
                int Part(float whole) => isFirstTime ? Floor(Fraction * whole) : PercentOf(Condition, whole);
                (unit.m_Ability.Hp, unit.m_Ability.Mana) = (Part(unit.MaxLife), Part(unit.MaxMana));
                revived.Add(unit);
            }
        }
        ReportRevivals(revived);
        if (BattleStatus.Mode.IsDuel)
            ResetDuel();
    }

    /// <summary>Sends both sides of a duel back to their spots, and sweeps the field of shots and explosions.</summary>
    private static void ResetDuel()
    {
        NDeckManager.sm_Instance?.DeckPlayerMoveToBattleSpot(NTeamFlag.User, -1, immMove: true);
        NEnemyManager.sm_Instance?.DeckPlayerMoveToBattleSpot(NTeamFlag.Enemy, -1, immMove: true);
        foreach (var carrier in NGameManager.sm_GameManager?.GetSpawnRoot()?.GetAllInChildren<SkillCarrier>() ?? [])
            if (carrier is not NExplosion { m_BuffType: NBuffType.Assault })
                carrier.Node.Destroy();
    }
}
