/*
 * Picks single units out of candidate lists by distance, life, mana, buffs or another stat, and
 * tells a unit whether an opposing skill is about to hit it. The distance and stat pickers hand a
 * scoring function to Best, which returns a lone candidate unscored and passes longer lists to
 * Scan. The ratio pickers go through BestBeyond instead, so even a lone unit must meet the
 * threshold. The danger check stands apart: it asks IsThreatenedBy about the opposing units and
 * derives an escape direction from the two sides' spots.
 */
using Quilbrook.Data;

namespace Quilbrook.Battle;

// Ways to pick one unit from a list of candidates. Each has its own rule for ties.
public partial class NAiBase
{
    /// <summary>
    /// Starting bar of a search for the lowest score; a score above it is never picked.
    /// </summary>
    private const double NoLowerBound = 9999999;

    private enum Ties
    {
        /// <summary>
        /// Only a strictly better score wins, so the earlier of two equals stays, and a score equal
        /// to the starting bar is not picked.
        /// </summary>
        First,
        Last,
    }

    /// <summary>
    /// fromPlayer is also the excepted unit, or it would win as closest to itself.
    /// </summary>
    public NPlayer? _Util_Closest(List<NPlayer>? targetList, NPlayer fromPlayer) =>
        Best(targetList, fromPlayer, high: false, Ties.First, unit => unit.DistanceTo(fromPlayer));

    public NPlayer? _Util_Farthest(List<NPlayer>? targetList, NPlayer fromPlayer) =>
        Best(targetList, fromPlayer, high: true, Ties.First, unit => unit.DistanceTo(fromPlayer));

    /// <summary>With a choice, any of the opposing front line but its last.</summary>
    public NPlayer? _Util_ClosestRand(List<NPlayer>? targetList, NPlayer fromPlayer)
    {
        // The list only decides whether there is a choice. From two entries on, the pick comes
        // from the front line opposite fromPlayer and need not be in targetList.
        if (targetList is not { Count: > 1 })
            return _Util_Closest(targetList, fromPlayer);
        var front = BattleStatus.Side(BattleStatus.Opposite(fromPlayer.GetTeamFlag()))?.GetFrontLine(false);
        return front is [_, ..] ? front[Rng.Range(0, front.Count - 1)] : null;
    }

    /// <summary>The healthiest unit at or above a share of its life, or the most hurt at or below it.</summary>
    public NPlayer? _Util_CurrentLife(List<NPlayer>? targetList, bool high, float lifeRate) =>
        BestBeyond(targetList, high, lifeRate, unit => unit.m_Ability.LifeRatio);

    /// <summary>
    /// Acts as a test of one unit: with high and a rate of 0.5, a ratio of 0.5 returns targetPlayer
    /// and 0.4 returns null.
    /// </summary>
    public NPlayer? _Util_CurrentLife(NPlayer targetPlayer, bool high, float lifeRate) => _Util_CurrentLife([targetPlayer], high, lifeRate);

    public NPlayer? _Util_CurrentMana(List<NPlayer>? targetList, bool high, float manaRate) =>
        BestBeyond(targetList, high, manaRate, unit => unit.m_Ability.ManaRatio);

    /// <summary>The first unit with a cleansable debuff, or with a beneficial buff.</summary>
    public NPlayer? _Util_CurrentBuff(List<NPlayer>? targetList, bool clearAble) =>
        targetList?.Find(unit => unit.IsAlive && (clearAble ? unit.m_Ability.ExistClearBuff() : unit.m_Ability.ExistGoodBuff()));

    public NPlayer? _Util_Life(List<NPlayer>? targetList, bool high) =>
        Best(targetList, null, high, Ties.First, unit => unit.m_Ability.GetTotalLifeMax());

    public NPlayer? _Util_Hp(List<NPlayer>? targetList, bool high) => Best(targetList, null, high, Ties.First, unit => unit.m_Ability.Hp);

    public NPlayer? _Util_Armor(List<NPlayer>? targetList, NPlayer? except, bool high) =>
        Best(targetList, except, high, Ties.Last, unit => unit.m_Ability.GetTotalArmorMax());

    public NPlayer? _Util_Resist(List<NPlayer>? targetList, NPlayer? except, bool high) =>
        Best(targetList, except, high, Ties.Last, unit => unit.m_Ability.GetTotalResistMax());

    public NPlayer? _Util_Ad(List<NPlayer>? targetList, NPlayer? except, bool high) =>
        Best(targetList, except, high, Ties.Last, unit => unit.m_Ability.GetTotalAdMax());

    /// <summary>
    /// Ties go to the earlier unit here, while armor, resist and Ad give them to the later one.
    /// </summary>
    public NPlayer? _Util_Ap(List<NPlayer>? targetList, NPlayer? except, bool high) =>
        Best(targetList, except, high, Ties.First, unit => unit.m_Ability.GetTotalApMax());

    /// <summary>Whether an opposing skill is about to hit this unit; if so, gives the sideways direction to escape in.</summary>
    public bool _Util_InDanger(ref Vector3 runAwayNor)
    {
        var team = m_Player.GetTeamFlag();
        // A missing side makes the test null, which counts as no danger. Whenever the method
        // returns false, runAwayNor keeps the caller's value.
        if (BattleStatus.Side(BattleStatus.Opposite(team))?.m_PlayerList.Exists(record => IsThreatenedBy(record.m_Player.Live)) != true)
            return false;
        if (NDeckManager.sm_Instance is not { } deck || NEnemyManager.sm_Instance is not { } enemies)
            return false;

        var (deckSpot, enemySpot) = (deck.GetSpotPos(enemies.m_WaveIndex + 1), enemies.GetSpotPos(enemies.m_WaveIndex));
        var (home, away) = team == NTeamFlag.User ? (deckSpot, enemySpot) : (enemySpot, deckSpot);
        var across = Vector3.Cross((away - home).Normalized, Vector3.Up);
        // The escape leads toward the line between the two spots. With home (0,0,0), away (0,0,10)
        // and the unit at (3,0,4), across is (-1,0,0) and the dot product -0.6, so across is kept;
        // at (-3,0,4) it would be flipped.
        runAwayNor = (Vector3.Dot(across, (Node.Position - home).Normalized) > 0 ? -across : across).Normalized;
        return true;
    }

    private bool IsThreatenedBy(NPlayer? enemy)
    {
        if (enemy is not { IsEnabled: true } || !enemy.m_Ai.IsSkillSync() || enemy.m_CineHandle.GetCineSkillData() is not { } skill)
            return false;
        // A projectile threatens its listed targets unless it is a base attack. The area types
        // ignore the list: with a unit radius of 1 and a GetApplySkillRage of 3, they threaten up
        // to 4 away from the aimed point.
        return skill.m_TargetingType switch
        {
            NTargetingType.Projectile => skill.m_SkillType != NSkillType.Base && enemy.m_Ai.m_TargetList.Contains(m_Player),
            NTargetingType.ProjectileSpot or NTargetingType.Explosion or NTargetingType.ExplosionSpot => Vector3.Distance(
                enemy.m_CineHandle.GetTarget(),
                Node.Position
            )
                <= m_Player.GetRadius() + skill.GetApplySkillRage(),
            _ => false,
        };
    }

    /// <summary>The unit with the highest or lowest score. A lone candidate needs no score.</summary>
    private static NPlayer? Best(List<NPlayer>? units, NPlayer? except, bool high, Ties ties, Func<NPlayer, double> score) =>
        units is [var only] ? (only == except ? null : only.Live) : Scan(units, except, high, ties, high ? 0 : NoLowerBound, score);

    /// <summary>
    /// The threshold is the starting bar, and Ties.Last lets a ratio equal to it pass. With high,
    /// 0.5 and ratios 0.4, 0.7, 0.7, the third unit wins.
    /// </summary>
    private static NPlayer? BestBeyond(List<NPlayer>? units, bool high, float threshold, Func<NPlayer, double> ratio) =>
        Scan(units, null, high, Ties.Last, high ? Math.Max(threshold, 0) : Math.Min(threshold, 1), ratio);

    private static NPlayer? Scan(List<NPlayer>? units, NPlayer? except, bool high, Ties ties, double bar, Func<NPlayer, double> score)
    {
        if (units == null)
            return null;
        NPlayer? best = null;
        foreach (var unit in units)
        {
            if (unit.IsMissing || unit == except)
                continue;
            var value = score(unit);
            // The bar is first the entry limit, then the best score so far. A high search from
            // Best starts at 0, so with Ties.First a list of several units that all score 0 yields
            // null.
            if ((high ? value > bar : value < bar) || (ties == Ties.Last && value == bar))
                (best, bar) = (unit, value);
        }
        return best;
    }
}
