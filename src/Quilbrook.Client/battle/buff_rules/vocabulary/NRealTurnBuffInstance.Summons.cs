using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Helpers, copies and the dragon. Each rule gives the unit that it made, to be announced in a live duel.
public partial class NRealTurnBuffInstance
{
    private const float SoulDistance = 1.3f;

    /// <summary>The dragon that the owner has called. Until there is one, that buff's target is whom its skill was aimed at.</summary>
    private NPlayer? Dragon =>
        Owner.Dormant(NBuffType.CallDragon)?.TargetPlayer is { m_Ability.m_LockUpdateBuff: true } dragon ? dragon : null;

    /// <summary>The dragon lives on its master's buff list, which it must not take with it when it goes.</summary>
    private static void StopSharingBuffs(NPlayer unit)
    {
        if (unit.m_Ability.m_BuffInstList == unit.OwnerPlayer?.m_Ability.m_BuffInstList)
            unit.m_Ability.m_BuffInstList = [];
    }

    /// <summary>Its first attack comes at once.</summary>
    private static void MakeEager(NPlayer unit) => unit.m_Ai.SetTurnQueueProcTime(unit.m_Ability.GetTotalAttSecMax());

    private void Announce(NPlayer? summon, NVitalDealType stance)
    {
        if (summon != null && !ProcPvpSpawn(summon))
            Label(stance);
    }

    private NPlayer? SummonBeside(NPlayer caster, NCardInstance? card, float seconds) =>
        Summon(card, caster.GetTeamFlag(), seconds, caster.AttachNavGround(m_BuffPos), caster.Node.Rotation);

    /// <summary>
    /// Calls up the hero that the row names, or a double of the caster; by stars, the named row is one of the caster's stars.
    /// </summary>
    private NPlayer? SummonHelper(Outfitter? fitOut = null, bool byStars = false)
    {
        m_TargetPlayer = null;
        if (Caster is not { } caster)
            return null;
        if (m_BuffPos.Y < Owner.Position.Y)
            m_BuffPos.Y = Owner.Position.Y + 0.01f;
        var row = byStars && m_BuffData.m_BuffValue > 0 ? FindHero(NamedRow + caster.GetTotalStar()) : NamedHeroOr(caster);
        if (SummonBeside(caster, NewCard(row, caster), RowSeconds) is not { } helper)
            return null;

        LimitToBaseAttacks(helper);
        MakeEager(helper);
        Keep(helper);
        BeginEffect(helper, fleeting: true);
        NUtil.GetMainCameraSystem()?.m_ChaseList.Add(helper.Node);
        fitOut?.Invoke(this, helper, caster);
        if (BySkillData?.m_AutoSkillFlag == NAutoSkillFlag.AS_Center && caster.Opponents is { } opponents)
        {
            m_BuffPos += opponents.GetDeckCenterPosition() - caster.Position;
            helper.SetPosition(caster.AttachNavGround(m_BuffPos));
        }
        return helper;
    }

    /// <summary>A copy of the owner that fights against it, without an ultimate.</summary>
    private NPlayer? SummonRival(Vector3 at, Quaternion facing)
    {
        var card = Owner.m_CardInstance is { } hero ? new NCardInstance(hero) : null;
        if (Summon(card, BattleStatus.Opposite(Owner.GetTeamFlag()), GetBuffTime(), at, facing) is not { } rival)
            return null;
        rival.m_Ai.m_LockUltimate = true;
        Keep(rival);
        return rival;
    }

    /// <summary>A blue shade of the owner, in front of the caster.</summary>
    private NPlayer? SummonSoul(NPlayer caster, int life)
    {
        if (SummonRival(caster.AttachNavGround(caster.Position + caster.Node.Forward * SoulDistance), caster.Node.Rotation) is not { } soul)
            return null;
        Fade(soul);
        soul.SetRimColor(new Color(0, 0, 1, 1), includeA: true);
        soul.m_Ability.Hp = life;
        WearBeginEffect(soul);
        return soul;
    }
}
