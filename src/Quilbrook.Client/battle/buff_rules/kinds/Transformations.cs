using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// A unit that becomes another hero for a while, and back. The two stored values are the rows of the new and of the former hero.
public partial class NRealTurnBuffInstance
{
    private const string WaistJoint = "Bip001";

    /// <summary>The armour of god makes its wearer the armoured hero of its row, who takes less harm and wakes two of its own buffs.</summary>
    internal static class ArmorOfGod
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.Transform(FindHero(buff.NamedRow));
                buff.AwakenArmourSkills();
            },
            Tick = SettleIntoNewModel,
            BeforeTaking = SoftenBlows,
            End = static buff =>
            {
                if (buff.m_BuffPhase > 1)
                    buff.TransformBack(restartsAnimation: true);
                buff.CalmArmourSkills();
            },
        };
    }

    /// <summary>The sabre tiger makes its wearer the hero of its row until it ends.</summary>
    internal static class SaberTiger
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Transform(FindHero(buff.NamedRow)),
            Tick = SettleIntoNewModel,
            End = TurnBack,
        };
    }

    /// <summary>Orrin's ultimate makes its wearer a hero of the row's line that grows with the wearer's stars, who takes less harm.</summary>
    internal static class OrrinUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
                buff.Transform(FindHero(BuffKinds.FormOf(NBuffType.OrrinUltimate, buff.NamedRow, buff.Owner.GetTotalStar()) ?? 0)),
            Tick = SettleIntoNewModel,
            BeforeTaking = SoftenBlows,
            End = TurnBack,
        };
    }

    /// <summary>A polymorph gives its wearer another hero's look and leaves it wandering about, unable to act.</summary>
    internal static class Polymorph
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Disguise(FindHero(buff.NamedRow))),
            Tick = static buff =>
            {
                if (buff.Every(WanderPeriod))
                    buff.Wander();
            },
            End = static buff => buff.DropDisguise(),
        };
    }

    private static void SettleIntoNewModel(NRealTurnBuffInstance buff)
    {
        if (buff.m_BuffPhase == 2 && buff.AttachToModel())
            buff.m_BuffPhase = 3;
    }

    private static void SoftenBlows(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (hit.HasHarm)
            hit.Subtract(PercentOf(Maths.Clamp(buff.Percent, 0, 100), hit));
    }

    private static void TurnBack(NRealTurnBuffInstance buff)
    {
        if (buff.m_BuffPhase > 1)
            buff.TransformBack(restartsAnimation: true);
    }

    /// <summary>The hero row of the model that is on show.</summary>
    private int ShownHero =>
        Owner.m_ModelObjList.FindLast(model => model.Live is { Active: true })?.Get<NPlayerModelInfo>()?.m_CardIndex
        ?? Owner.CardData?.m_CardIndex
        ?? 0;

    private void SwapModel(NCardData shape, bool stopsAnimation)
    {
        (m_BuffPhase, m_BuffValue, m_BuffValue1) = (2, shape.m_CardIndex, ShownHero);
        Owner.SetRenderModel(false, stopsAnimation);
        m_Coroutine = Owner.AppendModel(shape, forceAdd: true, useSuccessor: false);
    }

    /// <summary>Only the look changes, and the owner wanders off at the first tick.</summary>
    private void Disguise(NCardData? shape)
    {
        m_ProcTimeSec = WanderPeriod;
        if (shape == null)
            return;
        if (Owner.FadeModelStep >= 1)
            RestoreLook(Owner);
        SwapModel(shape, stopsAnimation: false);
    }

    /// <summary>The owner takes another hero's model, skills and stats, and the life that those add.</summary>
    private void Transform(NCardData? shape)
    {
        if (shape == null || Owner.m_CardInstance is not { } hero)
            return;
        SwapModel(shape, stopsAnimation: true);
        Ai.ReserveCancel();

        var fightsBuffs = SetBuffsAside();
        var formerMaxLife = Owner.MaxLife;
        BuffKinds.Recast(hero, shape);
        Owner.m_SkillInven.PushSkillInst(Round(m_BuffValue1));
        Owner.m_SkillInven.BuildSkill(hero);
        Owner.BuildPlayerAbility();
        m_Ability.m_BuffInstList.AddRange(fightsBuffs);

        if (Owner.MaxLife - formerMaxLife is >= 1 and var gain)
            AdjustLife(Owner, gain);
        RefreshDeckPanel();
    }

    private void DropDisguise()
    {
        Ai.SetAiState_None();
        if (m_BuffPhase != 2)
            return;
        m_BuffPhase = 3;
        TransformBack(restartsAnimation: false);
    }

    private void TransformBack(bool restartsAnimation)
    {
        Owner.StopRoutine(m_Coroutine);
        Ai.AniState_Damage(0);
        if (Ai.IsSkillSync())
            Ai.StopSkillSync();
        Owner.RemoveModelByCardIdx(Round(m_BuffValue));

        var former = Round(m_BuffValue1);
        if (FindHero(former) is { } row && Owner.m_CardInstance is { } hero)
        {
            var fightsBuffs = SetBuffsAside();
            BuffKinds.Recast(hero, row);
            Owner.m_SkillInven.RestoreSkillInst(former);
            Owner.BuildPlayerAbility();
            m_Ability.m_BuffInstList.AddRange(fightsBuffs);
        }

        var hasModel = Owner.ExistModel(former);
        Owner.SetRenderModel(true, restartsAnimation || !hasModel, hasModel ? former : -1);
        Ai.InitAi();
        AttachToModel();
        RefreshDeckPanel();
    }

    /// <summary>Takes the buffs of the fight off the list, where rebuilding the stats would drop them.</summary>
    private List<NBuffInstance> SetBuffsAside()
    {
        var buffs = m_Ability.GetInstanceBuffList();
        m_Ability.RemoveBuffInstance(buffs);
        return buffs;
    }

    /// <summary>Moves the gauge and the ground marker to the present hero's model; false while that is still loading.</summary>
    private bool AttachToModel()
    {
        if (Owner.FindModel(Owner.CardData?.m_CardIndex ?? 0) is not { } model)
            return false;
        Owner.Gauge?.SetAttachPlayer(Owner);
        if (Owner.m_GroundPlanInfo is { } marker)
            (marker.m_AttachNode, marker.m_Render) = (model.FindDescendant(WaistJoint) ?? model, true);
        return true;
    }

    private void RefreshDeckPanel() => NSceneGameRootGui.sm_Instance?.FindDeckInfoGui(Owner)?.InitDeckInfoGui(Owner);

    /// <summary>The armour strengthens two other buffs of its wearer for as long as it is worn.</summary>
    private void AwakenArmourSkills()
    {
        Owner.Dormant(NBuffType.SpeedSword86)?.m_BuffActivate = true;
        (Owner.Dormant(NBuffType.AntiMagic86) as NRealTurnBuffInstance)?.SwitchCharges(active: true);
    }

    private void CalmArmourSkills()
    {
        Owner.Activated(NBuffType.SpeedSword86)?.m_BuffActivate = false;
        (Owner.Activated(NBuffType.AntiMagic86) as NRealTurnBuffInstance)?.SwitchCharges(active: false);
    }

    /// <summary>Changes the form of a charge shield, and with it the look of the charges that are left.</summary>
    private void SwitchCharges(bool active)
    {
        m_BuffActivate = active;
        if (m_InitEffectList is not [_, ..] charges)
            return;
        var turns = charges.Select(charge => charge.Live).OfType<Node>().Select(charge => charge.Rotation).ToList();
        ClearInitEffect();
        foreach (var turn in turns)
        {
            var charge = active ? ActEffect() : BeginEffect();
            charge?.Rotation = turn;
            charges.Add(charge);
        }
    }
}
