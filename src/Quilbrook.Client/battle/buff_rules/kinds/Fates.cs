using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Buffs that decide what becomes of their wearer: nightmares, prophecies, games of chance and books.
public partial class NRealTurnBuffInstance
{
    // The rows that the nightmare's dread and the prophecy's two curses put on.
    private const int NightmareBuff = 31005;

    private const int ProphecyCurse = 31552;

    private const int OtherProphecyCurse = 35152;

    /// <summary>The nightmare dreads the caster once its period has run.</summary>
    internal static class Nightmare
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.m_ProcTimeSec = NightmarePeriod, Harm),
            Tick = static buff =>
            {
                if (buff.m_ProcTimeSec >= NightmarePeriod)
                    buff.DreadCaster();
            },
        };

        // Seconds between the nightmare's dreads, and between the outrage's returns.
        private const float NightmarePeriod = 5;
    }

    /// <summary>The outrage puts itself on its wearer again once its period has run.</summary>
    internal static class Outrage
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.m_ProcTime >= OutragePeriod)
                {
                    buff.m_ProcTime = 0;
                    buff.Put(buff.m_BuffData, buff.Owner, buff.Caster, null);
                }
            },
        };

        private const float OutragePeriod = 60;
    }

    /// <summary>The skein of prophecy spins a prophecy, and fulfils it as it ends if its wearer still stands.</summary>
    internal static class SkeinOfProphecy
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.SpinProphecy()),
            Tick = static buff =>
            {
                if (!buff.Active && buff.m_BuffPhase >= 2 && buff.IsProphecyTold)
                    buff.Expire();
            },
            End = static buff =>
            {
                if (!buff.Active && buff.m_BuffPhase == 3 && buff.Owner.IsEnabled)
                    buff.FulfilProphecy();
            },
        };
    }

    /// <summary>The game of chance hands its wearer the chained row, and the row that its condition names once it has two stacks.</summary>
    internal static class RPS
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Inflict(buff.ChainedRow, buff.Owner, buff.Caster, buff.Owner.Position, asActive: buff.Active),
            StacksUp = static buff =>
            {
                if (buff.m_OverlapCount == 2)
                    buff.Put(FindRow(Round(buff.Condition)), buff.Owner, buff.Caster, buff.Owner, (buff.Caster ?? buff.Owner).Position);
            },
        };
    }

    /// <summary>The book writes down the skill of a debuff that its wearer takes, for its active form to read out later.</summary>
    internal static class WriteBook
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Meet = static (buff, newcomer) =>
            {
                if (!buff.Active && newcomer.IsHarmful)
                    buff.WriteDown(newcomer);
            },
        };
    }

    private void DreadCaster()
    {
        if (Caster is not { } caster || !Owner.Opponents.Within(Value, Owner.Position).Contains(caster))
            return;
        RestartCool();
        Inflict(FindRow(NightmareBuff), Owner, caster, Owner.Position);
    }

    private void FulfilProphecy()
    {
        switch (m_InitEffect.Live?.Get<NBuffSkeinOfProphecy>()?.PickUpIndex)
        {
            case 0 when !m_Ability.GetInvincibility() && Caster != null:
                TakeTargetsLife();
                break;
            case 1:
                ForceHeal(Owner, SkillDamage(Caster, Owner).Total, Caster);
                break;
            case 2:
                Inflict(FindRow(ProphecyCurse), Owner, Caster);
                break;
            case 3:
                Inflict(FindRow(OtherProphecyCurse), Owner, Caster);
                break;
            case 4 when Caster != null:
                Hurt(Owner, Deal, SkillDamage(Caster, Owner), Caster);
                break;
        }
    }

    private bool IsProphecyTold => m_InitEffect.Live?.Get<NBuffSkeinOfProphecy>()?.EndOfSkeinOfProphecy() == true;

    private void SpinProphecy()
    {
        m_BuffPhase = 2;
        if (Caster is { } caster && caster.m_Ability.FindBuffInst(m_BuffData, buffActive: true) == null)
            Impose(caster, caster, at: m_BuffPos)?.m_HideBuffIcon = true;
        WearBeginEffect()?.Get<NBuffSkeinOfProphecy>()?.InitSkeinOfProphecy(this);
    }

    /// <summary>Keeps the skill of a debuff in the activated form, to be read out later.</summary>
    private void WriteDown(NBuffInstance debuff)
    {
        if (debuff.BuffType is NBuffType.WriteBook or NBuffType.ReadBook or NBuffType.Glide || Owner.m_SkillInven.IsSkillCool(BySkillData))
            return;
        if (debuff.m_BySkillInst is not { m_SkillData: { m_SkillType: not NSkillType.Base } row } skill)
            return;

        UseSkill();
        Label(Benefit, prefix: row.GetSkillName());
        Owner.Gauge?.ClearBuffGrid(GetBuffTypeIndex());
        if (Activate(at: m_BuffPos) is { } page)
            (page.m_BuffValue, page.m_BySkillInst) = (debuff.m_BuffActivate ? 1 : 0, new NSkillInstance(skill));
    }
}
