using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Units that a skill calls up beside its caster, each kind fitting out its own.
public partial class NRealTurnBuffInstance
{
    private const int ShadowTaunt = 34452;
    private const float IfritDistance = 1.5f;

    private delegate void Outfitter(NRealTurnBuffInstance buff, NPlayer helper, NPlayer caster);

    /// <summary>The amazon's call brings a helper that stands its ground, one of the caster's stars when the row names a hero.</summary>
    internal static class Amazonsk01
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.CallHelper(stance, static (_, helper, _) => helper.m_Ai.m_LockMove = true, byStars: true),
        };
    }

    /// <summary>The double brings a helper that wears the caster's items.</summary>
    internal static class MakeAgo
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
                buff.CallHelper(
                    stance,
                    static (_, helper, caster) =>
                    {
                        CopyItems(caster, helper);
                        helper.BuildPlayerAbility();
                    }
                ),
        };
    }

    /// <summary>The shadow marker brings a full-life shadow of the caster, which then draws onto itself all who aim at the owner.</summary>
    internal static class ShadowMarker
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.CallHelper(stance, static (buff, shadow, caster) => buff.MakeShadow(shadow, caster)),
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 1 && buff.Target is { } shadow && shadow.ExistModel())
                    buff.DrawAttackersTo(shadow);
            },
        };
    }

    /// <summary>The illusion knight brings a double of the caster that uses its skills and outlasts the buff.</summary>
    internal static class IllusionKnight
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.CallHelper(stance, static (buff, twin, caster) => buff.MakeLastingDouble(twin, caster)),
        };
    }

    /// <summary>
    /// The god of war brings a bodiless spirit that follows the owner and attacks whom it attacks; in its activated form
    /// nothing hurts, and a second call renews the spirit.
    /// </summary>
    internal static class GodOfWar
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.CallHelper(stance, static (buff, spirit, _) => buff.MakeGuardianSpirit(spirit)),
            Again = Renew,
            Tick = static buff =>
            {
                if (buff.Target is { } spirit && spirit.ExistModel())
                    buff.LeadSpirit(spirit);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active)
                    hit.Cancel();
            },
        };
    }

    /// <summary>The ifrit is called up between the caster and the buff's point, as strong as its owner; a second call renews it.</summary>
    internal static class SummonIfrit
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) => buff.CallHelper(stance, static (buff, ifrit, caster) => buff.EmpowerIfrit(ifrit, caster)),
            Again = Renew,
        };
    }

    /// <summary>The tied ifrit is called up on a line from its owner, and the buff ends when the ifrit is gone; a second call renews it.</summary>
    internal static class ConnectIfrit
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
                buff.CallHelper(
                    stance,
                    static (buff, ifrit, _) =>
                    {
                        buff.EndEffect(ifrit, fleeting: true);
                        buff.DrawLine(buff.WearActEffect(buff.Owner), buff.Owner, ifrit);
                    }
                ),
            Again = Renew,
            Tick = static buff =>
            {
                if (!buff.Active && buff.Target is not { IsEnabled: true })
                    buff.Expire();
            },
        };
    }

    /// <summary>The fantasy vision is a carrier that, when a hit leaves its owner's life low, calls up a helper where the owner stands.</summary>
    internal static class FantasyVision
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, stance) => buff.Announce(buff.SummonHelper(), stance)),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages && buff.IsLifeAtMost(buff.Percent) && buff.Casts())
                    buff.Activate(at: buff.m_BuffPos = buff.Owner.Position);
            },
        };
    }

    private static bool Renew(NRealTurnBuffInstance buff, NPlayer? _)
    {
        buff.RenewSummon();
        return false;
    }

    /// <summary>The dormant form calls up the helper; the activated form, which the helper wears, does not.</summary>
    private void CallHelper(NVitalDealType stance, Outfitter fitOut, bool byStars = false)
    {
        if (!Active)
            Announce(SummonHelper(fitOut, byStars), stance);
    }

    private void MakeShadow(NPlayer shadow, NPlayer caster)
    {
        (shadow.m_Ai.m_LockControl, shadow.m_Ability.m_ForceTargetLock, shadow.m_LockShader) = (true, true, true);
        CopyOutfit(caster, shadow);
        AdjustLife(shadow, shadow.MissingLife);
        shadow.m_Ability.Mana = shadow.MaxMana;
    }

    /// <summary>Darkens the summoned shadow, and taunts on its behalf all who aim at the owner.</summary>
    private void DrawAttackersTo(NPlayer shadow)
    {
        m_BuffPhase = 2;
        ClearInitEffect();
        if (WearActEffect()?.Get<NBuffShadowMarker>()?.m_ShadowShader is { } shader)
            foreach (var renderer in shadow.m_ModelObjList.SelectMany(model => model.GetAllInChildren<Renderer>()))
                renderer.Material?.Shader = shader;

        foreach (var unit in (Caster?.Opponents).Fighters)
            if (unit.m_Ai.m_TargetList.Contains(Owner))
                Inflict(FindRow(ShadowTaunt), unit, by: shadow);
    }

    /// <summary>A double that uses skills, and outlasts the buff.</summary>
    private void MakeLastingDouble(NPlayer twin, NPlayer caster)
    {
        (twin.m_LifeTime, twin.m_Ai.m_LockSkillAttack, m_InitSpawn) = (0, false, null);
        if ((caster.m_CardInstance, twin.m_CardInstance) is ({ } original, { } copy))
        {
            if (NCardTroopInven.sm_Instance is { SelectedTroopType: var troop, SelectedTroopsNo: var troopNo })
                copy.SetDeckSlotPos(troop, troopNo, original.GetDeckSlotPos(troop, troopNo));
            copy.m_CardTranscendence = original.m_CardTranscendence;
        }
        CopyOutfit(caster, twin);
        NCardManager.Refill(twin);
    }

    /// <summary>A bodiless figure that goes wherever the owner goes.</summary>
    private void MakeGuardianSpirit(NPlayer spirit)
    {
        (spirit.m_Ai.m_LockControl, spirit.m_Ai.m_LockMove, spirit.m_UseGroundPlanInfo) = (true, true, false);
        spirit.SetCollider(false);
        spirit.SetGravity(false);
        spirit.Node.Add<NAttachParent>(follower => follower.m_AttachPos = true).SetAttachObj(Owner.Node);
        Impose(spirit, Caster);
    }

    /// <summary>The spirit attacks whom its master attacks.</summary>
    private void LeadSpirit(NPlayer spirit)
    {
        spirit.SetCollider(false);
        if (Ai.m_TargetList is [var mine, ..] && spirit.m_Ai.m_TargetList is [var its, ..] && mine != its)
            spirit.m_Ai.SetAiState_Attack(Ai.GetBaseSkill(), Ai.m_TargetList);
    }

    private void EmpowerIfrit(NPlayer ifrit, NPlayer caster)
    {
        var toCaster = (caster.Position - m_BuffPos).Flat.Normalized;
        ifrit.SetPosition(caster.AttachNavGround(m_BuffPos + toCaster * IfritDistance));
        Face(ifrit.Node, ifrit.Position - toCaster);
        Impose(ifrit, caster)?.m_BuffValue = Power(Owner);
    }

    /// <summary>A second call gives the summon its full time again, and its power afresh.</summary>
    private void RenewSummon()
    {
        if (m_InitSpawn.IsMissing || Target is not { } summon)
            return;
        summon.SetLifeTime(RowSeconds);
        if (summon.Activated(BuffType) is { } power)
            (power.m_ProcTime, power.m_ProcTimeSec) = (0, 0);
        (m_ProcTime, m_ProcTimeSec) = (0, 0);
    }
}
