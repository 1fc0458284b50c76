/*
 * Decides what a touched object does to a projectile. Contacts come from the trigger through
 * OnExplosionEnter, or from the flight code, which looks ahead with CheckCollosion; both lead to
 * OnCollision. There TryAddHitObj accepts or refuses the object, explosions and the skill follow,
 * and CountHit spends a hit, which may end the flight or pass it on through ChainOn. A reflection
 * can cut in before or after the delivery and changes side and direction in place.
 */
using System.Diagnostics.CodeAnalysis;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What a projectile may hit, and what follows: explosions, the skill, a reflection or the next link of a chain.
public partial class NProjectile
{
    /// <summary>
    /// Serves both as the starting value of the hit counter and as the limit on the hit list; 0 or
    /// less means no limit.
    /// </summary>
    private int HitsPerTarget => m_HitCount + m_AddHitCount;

    public override void OnExplosionEnter(Collider other) => OnCollision(other.Node);

    /// <summary>Looks ahead by one step's flight. With a target object, anything else in the way hides it.</summary>
    public bool CheckCollosion(Node? tarObj, float vel, [NotNullWhen(true)] out Node? colObj, out Vector3 tarPos)
    {
        // Here vel is a distance, not a speed: callers pass seconds times speed, so 30 units a
        // second over 0.02 seconds looks 0.6 units ahead.
        var touches =
            Physics.Raycast(new Ray(Node.Position, Node.Forward), out var hit, vel, m_HitMask) && (tarObj == null || hit.Node == tarObj);
        (colObj, tarPos) = touches ? (hit.Node, hit.Point) : (null, Vector3.Zero);
        return colObj != null;
    }

    /// <summary>Handles a touched object. False when it is refused, or the projectile turns back or is finishing.</summary>
    public bool OnCollision(Node colObj)
    {
        if (m_WillDestroy || !m_HitMask.Contains(colObj.Layer))
            return false;
        var unit = colObj.Get<NPlayer>();
        if (m_ProcReturn && unit == m_Target.Live)
        {
            // Back at its owner. As m_ProcReturn is set, Linger removes the node on the next frame
            // without waiting.
            m_WillDestroy = true;
            return false;
        }
        if (unit is { m_Ability.m_ForceTargetLock: true } || !TryAddHitObj(colObj, unit))
            return false;

        if (!m_ReAct)
            Explode(Skill?.m_ExplosionData);
        // The skill's ordinary flash row is the condition in both cases: a reaction shows
        // m_ExpReFlashData, but not if m_ExpFlashData is missing.
        if (Skill is { m_ExpFlashData: { } flash } skill)
            Explode(m_ReAct ? skill.m_ExpReFlashData : flash);
        if (m_EnableDamage)
            Deliver(unit, m_BuffParam);

        // The hit itself may have raised a mirror.
        if (TurnsBack(colObj, unit))
            return false;
        CountHit();
        return true;
    }

    public bool TryAddHitObj(Node obj, NPlayer? onhitPlayer)
    {
        // This test acts as well: when it is true, the projectile has already been turned and has
        // changed sides.
        if (TurnsBack(obj, onhitPlayer))
            return false;
        if (HitsPerTarget == 1 && onhitPlayer != null && HittableTarget is { } target)
            return obj == target.Node && HitsFirstTime(obj);

        if (obj.Layer == Layers.Obstacle)
        {
            // Obstacles of its own side let it through. Any other one sets the counters to one hit
            // and no chains, so that CountHit ends the flight there.
            if (BuilderOf(obj)?.GetTeamFlag() == m_OwnerTeamFlag)
                return false;
            (m_CurHitCountStep, m_CurChaseCountStep) = (1, 0);
        }
        var isSpent = HitsPerTarget > 0 && m_OnHitList.Count >= HitsPerTarget;
        // An object without a unit passes both unit tests, because a null state is not false.
        return !isSpent && CheckApplyAble(onhitPlayer) && onhitPlayer?.m_Ability.GetTargetEnableState() != false && HitsFirstTime(obj);
    }

    public bool CheckApplyAble(NPlayer? onhitPlayer) =>
        Skill == null || onhitPlayer == null || AppliesTo(onhitPlayer, onhitPlayer.GetTeamFlag() == m_OwnerTeamFlag);

    /// <summary>Turns the projectile back if the unit, or the builder of the obstacle, reflects it. Its hits still count as its owner's.</summary>
    public bool ProcessReflect(Node colObj, NPlayer? onhitPlayer)
    {
        // Buff data with both clean flags off makes the projectile impossible to reflect; a skill
        // without such data can be reflected.
        if (
            ReflectorAt(colObj, onhitPlayer) is not { } reflector
            || Skill?.m_TarBuffData?.BuffTypeData is { m_CleanAble: false, m_ActCleanAble: false }
        )
            return false;
        // A projectile that was after a living target now goes for the one who fired it; one
        // without a target just flies off the other way.
        if (m_Target.IsAlive)
            m_Target = m_OwnerPlayer;
        (m_OverOwnerPlayer, m_OwnerTeamFlag) = (reflector, reflector.GetTeamFlag());
        // Reverses the horizontal course and keeps the vertical one: (0.6, -0.2, 0.8) becomes
        // (-0.6, -0.2, -0.8).
        Node.Rotation = Quaternion.Look(Node.Forward * new Vector3(-1, 1, -1));
        return true;
    }

    private static NPlayer? BuilderOf(Node obstacle) => obstacle.GetInParent<NExplosion>()?.OwnerPlayer;

    /// <summary>
    /// The skill must apply to the unit first, so a unit that it would pass by cannot reflect it.
    /// </summary>
    private bool TurnsBack(Node obj, NPlayer? unit) => CheckApplyAble(unit) && ProcessReflect(obj, unit);

    private NPlayer? ReflectorAt(Node obj, NPlayer? unit)
    {
        if (obj.Layer != Layers.Obstacle)
            return unit?.m_Ability.GetReflectionProjEnableState(m_SkillInst) == true ? unit : null;
        return
            BuilderOf(obj) is { } builder
            && builder.GetTeamFlag() != m_OwnerTeamFlag
            && builder.m_Ability.GetObstacleReflectionProjEnableState(this)
            ? builder
            : null;
    }

    private void Explode(NExplosionData? row) =>
        NExplosion.SpawnExplosion(
            OwnerPlayer,
            m_Target.Live,
            m_SkillInst,
            row,
            NApplyType.None,
            false,
            0,
            NBuffType.None,
            Node.Position,
            Quaternion.Identity,
            Node.LocalScale
        );

    private void CountHit()
    {
        // Without a hit limit the counter starts at 0 or below, so hits neither end the flight nor
        // start a chain.
        if (m_CurHitCountStep <= 0)
            return;
        m_CurHitCountStep--;
        // With one hit per target and two chains, the first two hits each move on and refill the
        // counter; the third finds no chain left and ends the flight.
        if (m_CurChaseCountStep > 0)
            ChainOn();
        else if (m_CurHitCountStep == 0)
            SetWillDestroy();
    }

    private void ChainOn()
    {
        m_CurChaseCountStep--;
        // Only its owner can tell it where to go next; without one it flies on, harming no one.
        if (OwnerPlayer == null || Skill == null)
            return;
        // After A and then B were hit, the search first leaves out both; if no one else is in
        // range, the second search leaves out just B and may return to A.
        var elsewhere =
            m_ChaseType == NChaseType.ChaseEach && m_LastChaseTarget.Live is { } last ? FindNextTarget([.. m_OnHitList, last.Node]) : null;
        if ((elsewhere ?? FindNextTarget(m_OnHitList)) is not { } next)
        {
            SetWillDestroy();
            return;
        }
        (m_LastChaseTarget, m_Target) = (m_Target, next);
        // While hits remain, the list is kept, so the units on it stay excluded; after the last
        // one it is cleared and the counter refilled.
        if (m_CurHitCountStep > 0)
            return;
        ClearOnHitObjList();
        m_CurHitCountStep = HitsPerTarget;
    }

    /// <summary>Chains leap to the farthest unit.</summary>
    private NPlayer? FindNextTarget(List<Node> except)
    {
        List<NPlayer> found = [];
        if (Skill != null)
            OwnerPlayer?.m_Ai.FindSkillApplyTarget(
                Skill,
                found,
                m_OwnerTeamFlag,
                Node.Position,
                1,
                m_ChaseRange,
                except,
                inCludeZombie: false,
                descending: true,
                m_ApplyType
            );
        return found.FirstOrDefault();
    }
}
