using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that call on skills, summons and others at once, as they come.
public partial class NRealTurnBuffInstance
{
    /// <summary>Shami's brawl starts a brawl, and its activated form joins it.</summary>
    internal static class ShamiUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(static buff => buff.StartBrawl(), static buff => buff.JoinTheBrawl()),
        };
    }

    /// <summary>The speed sword draws its sword.</summary>
    internal static class SpeedSword86
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.DrawSpeedSword() };
    }

    /// <summary>The read book reads out the skill that the written book recorded.</summary>
    internal static class ReadBook
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.ReadRecordedSkill() };
    }

    /// <summary>The youth thief hands the caster its activated form, which wears the row's effect.</summary>
    internal static class YouthSteal
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Active)
                    buff.WearBeginEffect();
                else if (buff.Caster is { } thief)
                    buff.Impose(thief, thief, buff.Owner);
            },
        };
    }

    /// <summary>The heating puts every ready skill of its wearer on its cooldown.</summary>
    internal static class Heating
    {
        internal static readonly BuffRule Rule = new() { Begin = Labelled(static buff => buff.StartAllCooldowns(), Benefit) };
    }

    /// <summary>The reload makes the skills of the caster's allies, nearest first, ready again.</summary>
    internal static class Reload
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, stance) => buff.ReloadAllies(stance) };
    }

    /// <summary>The random summon summons a copy of an opponent.</summary>
    internal static class SummonRand
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.Announce(buff.SummonCopyOfOpponent(), stance),
        };
    }

    /// <summary>The mirror of nightmares summons a mirror image of its wearer.</summary>
    internal static class MirrorOfNightmare
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (!buff.ProcPvpSpawn(buff.SummonMirrorImage()))
                    buff.Label(stance);
            },
        };
    }

    /// <summary>The dragon's signal signals the dragon.</summary>
    internal static class CallDragonSignal
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.SignalDragon() };
    }

    private void DrawSpeedSword()
    {
        foreach (var former in m_Ability.m_BuffInstList.FindAll(buff => buff.BuffType == NBuffType.SpeedSword86))
        {
            former.m_ForceDelete = true;
            m_Ability.AddRemoveList(former);
        }
        m_Ability.FlushBuffInst();
        m_BuffActivate |= Owner.Dormant(NBuffType.ArmorOfGod) != null;
    }

    private void JoinTheBrawl()
    {
        WearActEffect(Owner);
        AttackCaster();
        ItemLabel(Benefit, m_OverlapCount);
    }

    /// <summary>Puts on the owner the debuff that the caster has written into its book.</summary>
    private void ReadRecordedSkill()
    {
        if (
            Caster?.Activated(NBuffType.WriteBook) is { BySkillData.m_TarBuffData: { } row } page
            && Admits(Owner, row, active: page.m_BuffValue > 0)
        )
            m_Ability.AddBuffInstance(Caster, Owner, row, page.m_BySkillInst, m_ByItemInst, page.m_BuffPos, page.m_BuffValue > 0);
        WearBeginEffect(Owner);
    }

    /// <summary>Ends the cooldowns of the caster's side, but for the ultimates, and gives it mana.</summary>
    private void ReloadAllies(NVitalDealType stance)
    {
        foreach (var ally in Caster is { } caster ? caster.Allies.NearestFirst(caster.Position) : [])
        {
            foreach (var skill in ally.m_SkillInven.m_ActiveSkillInstList.Append(ally.m_SkillInven.m_PotentialSkillInst))
                skill?.SetCooldown(0);
            ally.m_Ability.Mana += Share(ally.MaxMana);
            ActEffect(ally, fleeting: true);
            Label(stance, 0, ally);
        }
        Expire();
    }

    /// <summary>Turns the dragon on the buff's target. A value of 0 also orders its first skill.</summary>
    private void SignalDragon()
    {
        if (Dragon is not { m_Ai: var ai } dragon)
            return;
        ai.m_TacticalTarget = Target;
        ai.ReserveCancel();
        ai.SetAiState_None();
        if (NamedRow == 0 && dragon.m_SkillInven.m_ActiveSkillInstList is [var skill, ..])
            ai.ReserveSkill(skill.m_SkillData, Target, 0, (Target ?? dragon).Position, dragon.Node.Rotation);
    }

    /// <summary>Sets the owner's allies on the owner.</summary>
    private void StartBrawl()
    {
        WearBeginEffect(Owner);
        foreach (var ally in Owner.Allies.Fighters)
            if (ally != Owner && Admits(ally, m_BuffData, active: true))
                Impose(ally, by: Owner);
    }

    private NPlayer? SummonCopyOfOpponent()
    {
        if (Caster is not { } caster || caster.Opponents?.GetPlayerRand(Owner.CardGroup) is not { } model)
            return null;
        if (SummonBeside(caster, NewCard(model.CardData, model), GetBuffTime()) is not { } copy)
            return null;
        Keep(copy);
        WearBeginEffect(copy);
        copy.m_Ability.ClearBuffInstALL();
        copy.m_Ability.FlushBuffInst();
        CopyOutfit(model, copy);
        return copy;
    }

    private NPlayer? SummonMirrorImage()
    {
        var isMirrored =
            Caster?.CardGroup == Owner.CardGroup
            || Owner.Opponents?.Units.Exists(unit => unit.m_LifeTime != 0 && unit.CardGroup == Owner.CardGroup) == true;
        if (
            (isMirrored && m_FromNetCardSeq == 0)
            || SummonRival(Owner.AttachNavGround(m_BuffPos), (Caster ?? Owner).Node.Rotation) is not { } image
        )
            return null;

        image.SetGrayShader();
        (image.m_SkipRecoverShader, image.m_Ability.Hp, image.m_Ability.Mana) = (true, m_Ability.Hp, m_Ability.Mana);
        foreach (var skill in image.m_SkillInven.GetActiveSkillList())
            if (
                skill.m_SkillData is { } row
                && (row.m_SelfBuffData?.GetBuffType() == BuffType || row.m_TarBuffData?.GetBuffType() == BuffType)
            )
                image.m_Ai.SetLockSkillList(row.m_SkillIndex);
        image.m_Ai.SetAiState_Attack(null, [Owner]);
        return image;
    }
}
