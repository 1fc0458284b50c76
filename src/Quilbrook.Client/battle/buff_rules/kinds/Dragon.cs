using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The dragon that a hero calls to its side, and the skills that it lends its master.
public partial class NRealTurnBuffInstance
{
    /// <summary>The dragon's call brings a dragon of its master's stars beside it, which follows it about, shares its buffs and goes when it goes or the fight is lost.</summary>
    internal static class CallDragon
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.ProcPvpSpawn(buff.SummonDragon())),
            Tick = static buff =>
            {
                if (!buff.Active && NGameManager.sm_GameManager?.m_GameState > NGameState.NGameState_GameFail)
                    buff.Expire();
            },
            Placed = static (buff, at) => buff.KeepDragonNear(at),
            End = static buff => buff.DismissDragon(),
        };
    }

    /// <summary>The meteor call comes unannounced, and every second drops a meteor of the caster's power about the dragon's target.</summary>
    internal static class CallMeteo
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Tick = static buff =>
            {
                if (buff.Caster != null && buff.Target != null && buff.EverySecond() && buff.Dragon is { } dragon)
                    buff.Bombard((dragon.m_Ai.FirstTarget ?? dragon).Position, 2);
            },
        };
    }

    /// <summary>The dragon's flame bursts around its wearer with each of its base attacks, and the units that it meets burn.</summary>
    internal static class Dragonflame
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = BurstAroundOnBaseAttack,
            Touch = static (in reaction) => reaction.StrikeAndGrant(),
        };

        /// <summary>A burst of the caster's power around the wearer, which follows the caster.</summary>
        private static void BurstAroundOnBaseAttack(NRealTurnBuffInstance buff, NSkillData skill)
        {
            if (skill.m_SkillType == NSkillType.Base)
                buff.Explode(buff.Caster, buff.Owner.Position, buff.Power(buff.Caster), follows: buff.Caster);
        }
    }

    /// <summary>The dragon's shape comes unannounced, and a burst of the caster's power goes before the caster with each base attack.</summary>
    internal static class DragonShape
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Base && buff.Caster is { } caster)
                    buff.Explode(caster, caster.Position, buff.Power(caster))?.Rotation = caster.Node.Rotation;
            },
        };
    }

    /// <summary>How far a dragon may be left behind.</summary>
    private const float DragonLeash = 8;

    /// <summary>The dragon shares this buff, and so hears of its own placing too.</summary>
    private void KeepDragonNear(Vector3 at)
    {
        if (Dragon is not { } dragon || dragon.Position == at)
            return;
        if (Caster?.DistanceTo(dragon) >= DragonLeash)
            dragon.m_Ai.NavPosition(at);
    }

    private const float DragonDistance = 1.2f;

    /// <summary>A companion that cannot be aimed at, acts only on signals and shares the caster's buffs.</summary>
    private NPlayer? SummonDragon()
    {
        if (
            Caster is not { m_CardInstance: { Card_Seq: not 0 } hero } caster
            || FindHero(NamedRow + caster.GetTotalStar() - 1) is not { } row
        )
            return null;
        var card = new NCardInstance(hero) { CardData = row };
        card.BuildSkillInstance();
        var troop = NCardTroopInven.sm_Instance?.SelectedTroopType ?? TroopType.Troop_Base;
        if (Spawn(card, caster.GetTeamFlag(), troop, hero.GetTroopNo(troop)) is not { m_Player: { m_Ability: var stats } dragon } record)
            return null;

        (m_TargetPlayer, record.m_ShowVitalGauge, dragon.OwnerPlayer, dragon.m_Ai.m_LockControl) = (dragon, false, caster, true);
        dragon.SetPosition(caster.Position + caster.Node.Right * DragonDistance);
        (dragon.m_Ai as NRealTurnAi)?.m_TurnQueueProcRatio = 0;
        (stats.m_ForceTargetLock, stats.m_DebuffNotWork, stats.m_LockUpdateBuff) = (true, true, true);
        stats.m_BuffInstList = caster.m_Ability.m_BuffInstList;
        NUtil.SetLayer(dragon.Node, Layers.Default);
        if (caster.m_LifeTime > 0)
            dragon.SetGrayShader();
        return dragon;
    }

    private void DismissDragon()
    {
        if (Target is not { m_Ability.m_LockUpdateBuff: true } dragon)
            return;
        StopSharingBuffs(dragon);
        dragon.SetPlayerState(NPlayerState.Destroy);
    }
}
