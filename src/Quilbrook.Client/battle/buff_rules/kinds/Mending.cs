using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that heal their wearer every second while they last.
public partial class NRealTurnBuffInstance
{
    /// <summary>The heal heals its wearer every second by the caster's power.</summary>
    internal static class Heal
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.HealOwner(buff.PlainPower(buff.Caster))) };
    }

    /// <summary>The meditation heals its wearer every second by a share of its life.</summary>
    internal static class Meditation
    {
        internal static readonly BuffRule Rule = new() { Tick = EachSecond(static buff => buff.HealOwner(buff.Share(buff.Owner.MaxLife))) };
    }

    /// <summary>The cheer heals its wearer every second by a share of the caster's magic, and shows its stacks as it comes.</summary>
    internal static class Cheerup
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.ItemLabel(Benefit, buff.m_OverlapCount),
            Tick = static buff =>
            {
                if (buff.EverySecond() && buff.Caster != null)
                    buff.HealOwner(Floor(buff.Value + buff.Condition * buff.CasterMagic * 0.01f));
            },
        };
    }

    /// <summary>The teamwork heals its wearer every second, from the first, by the caster's power.</summary>
    internal static class HowToUseTeam
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_ProcTimeSec = 1,
            Tick = EachSecond(static buff => buff.HealAndShow(buff.Power(buff.Caster), Benefit)),
        };
    }

    /// <summary>The sunny day clears the sky whenever it comes or its wearer is hit, and heals its wearer every second.</summary>
    internal static class SunnyDay
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.ClearTheSky(),
            Again = static (buff, _) =>
            {
                buff.ClearTheSky();
                return true;
            },
            Tick = EachSecond(static buff => buff.HealAndShow(buff.PlainPower(buff.Caster), Harm)),
            BeforeTaking = static (buff, ref hit) => buff.ClearTheSky(),
        };
    }

    /// <summary>Luna's blessing turns away every hit on its wearer and heals it every second.</summary>
    internal static class LunaSkill3
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = EachSecond(static buff => buff.HealAndShow(buff.PlainPower(buff.Caster), Harm)),
            BeforeTaking = static (buff, ref hit) => buff.TurnAside(ref hit, buff.Deal),
        };
    }

    /// <summary>Cookie's ultimate heals its wearer every second, from the first, by the caster's power.</summary>
    internal static class CookieUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_ProcTimeSec = 1,
            Tick = EachSecond(static buff => buff.HealAndShow(buff.PlainPower(buff.Caster), Harm)),
        };
    }

    /// <summary>The battle manual, given by a friend, heals its wearer every second by the caster's power; a foe's only shows itself.</summary>
    internal static class BattleManual
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.Label(buff.IsFromAlly ? Benefit : Harm);
                buff.WearActEffect(buff.Owner);
            },
            Tick = EachSecond(static buff =>
            {
                if (buff.IsFromAlly)
                    buff.Drill();
            }),
        };
    }

    /// <summary>The label shows whether or not the heal was let through.</summary>
    private void HealAndShow(int amount, NVitalDealType kind)
    {
        HealOwner(amount);
        Label(kind, amount);
    }

    private void Drill()
    {
        var amount = Power(Caster);
        ForceHeal(Owner, amount, Caster);
        Label(Benefit, amount);
    }
}
