/*
 * Turns a skill's targeting rule into one unit and one position. FindRationalSkillTarget first
 * rules out an ultimate worth saving, then lists the units that already carry the skill's buff,
 * and then lets ChooseAim apply the rule to the remaining candidates. The exclusion list must be
 * filled before that choice, because FindCandidates reads it. Rules that depend on chance share
 * one wait per unit, so a failed roll is not simply repeated on the next frame.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NAutoSkillFlag;

namespace Quilbrook.Battle;

// The reasoned choice of one target for a skill, by the rule that its row names.
public partial class NAiBase
{
    /// <summary>
    /// One list serves every search and is cleared and refilled by each, so a result is valid only
    /// until the next one. The centre rules rely on this: their second lookup reads what the first
    /// has just gathered.
    /// </summary>
    private readonly List<NPlayer> _candidates = [];
    private readonly List<Node> _alreadyBuffed = [];

    /// <summary>Seconds before a rule that leaves things to chance may try again.</summary>
    private float m_RelationProcTime;

    /// <summary>Chooses where to aim a skill; false when its rule sees no use for it now.</summary>
    /// <param name="force">The player asks: thresholds, chances and the exclusion of already buffed units are lifted.</param>
    /// <param name="movePos">The skill is aimed at the position rather than at the unit.</param>
    /// <param name="forceUse">Fires the ultimate even when it would be wasted on a beaten wave.</param>
    public bool FindRationalSkillTarget(
        NSkillData? skillData,
        bool force,
        out NPlayer? tarPlayer,
        out Vector3 tarPos,
        out bool movePos,
        bool forceUse
    )
    {
        (tarPlayer, tarPos, movePos) = (null, Vector3.Zero, false);
        if (skillData == null)
            return false;
        // The wait runs down only in calls that bring a skill, by one frame's time each.
        m_RelationProcTime = Math.Max(m_RelationProcTime - Clock.Delta, 0);
        if (NDeckManager.sm_Instance is not { } deck || NEnemyManager.sm_Instance is not { } enemies)
            return false;
        if (!forceUse && IsUltimateSkill(skillData) && ShouldSaveUltimate())
            return false;

        // Passing null when forced means that neither side is searched for units carrying the
        // buff.
        CollectAlreadyBuffed(force ? null : skillData, deck, enemies);
        var aim = ChooseAim(skillData, force);
        // Spot skills aim at the ground whatever the rule, and an escape does so for any targeting
        // type. Without an aim the position is zero and the result is false.
        var isSpotSkill =
            skillData.m_TargetingType is NTargetingType.ProjectileSpot or NTargetingType.MeleeSpot or NTargetingType.ExplosionSpot;
        (tarPlayer, tarPos, movePos) = (aim?.Unit, aim?.Position ?? Vector3.Zero, isSpotSkill || aim?.IsEscape == true);
        return aim != null;
    }

    private Aim? ChooseAim(NSkillData skill, bool force)
    {
        // Arms are tried from the top, so the PvP arm must stay above the plain AS_Close and
        // AS_Far ones, which would otherwise win. A flag without an arm yields no aim.
        return skill.m_AutoSkillFlag switch
        {
            AS_Close or AS_Far when IsPvpContents(BattleStatus.Mode) => At(OrSelf(WeakestAgainst(skill, Anyone()))),
            AS_Close => At(OrSelf(_Util_Closest(Anyone(), m_Player))),
            AS_Far => At(OrSelf(_Util_Farthest(Anyone(), m_Player))),
            AS_CloseRand => At(OrSelf(_Util_ClosestRand(Anyone(), m_Player))),
            AS_Random => At(Anyone() is [_, ..] all ? all[Rng.Range(0, 30000) % all.Count] : null),
            AS_AfterBase => force || FollowsUpNow() ? At(OrSelf(_Util_Closest(Anyone(), m_Player))) : null,
            AS_Evade => EscapeDirection(force) is { } way ? Escape(skill, way, _Util_Farthest(Anyone(), m_Player)) : null,

            AS_Center => OrSelf(_Util_Closest(Anyone(), m_Player)) is { } first ? BetweenNeighbours(skill, first) : null,
            AS_AdCenter => OrSelf(_Util_Ad(Anyone(), null, high: true)) is { } first
                ? Between(first, _Util_Ad(_candidates, first, high: true), skill.GetApplySkillRage())
                : null,
            AS_ApCenter => OrSelf(_Util_Ap(Anyone(), null, high: true)) is { } first
                ? Between(first, _Util_Ap(_candidates, first, high: true), float.PositiveInfinity)
                : null,

            AS_Ad => At(OrSelf(_Util_Ad(Anyone(), null, high: true))),
            AS_Ap => At(OrSelf(_Util_Ap(Anyone(), null, high: true))),
            AS_Armor => At(OrSelf(_Util_Armor(Lasting(), null, high: true))),
            AS_LowArmor => At(OrSelf(_Util_Armor(Lasting(), null, high: false))),
            AS_Revive => At(_Util_Life(Lasting(), high: true)),
            AS_LowLife => At(_Util_Hp(Lasting(), high: false)),
            AS_LowMana => At(_Util_CurrentMana(Lasting(), high: false, force ? 1 : 0.85f)),

            AS_Heal => At(MostHurt(Lasting(), 0.8f)),
            AS_HalfDeath => At(MostHurt(Lasting(), 0.5f)),
            AS_Tanker => At(OrSelf(MostHurt(Lasting(), 0.9f))),
            AS_OnHit => OrSelf(MostHurt(Anyone(), 0.9f)) is { } hurt && (force || Dares(0.7f, 0.5f, 1.5f)) ? At(hurt) : null,
            AS_SelfAlmostDeath => Ability.LifeRatio <= (force ? 1 : 0.4f) ? At(Lasting().FirstOrDefault()) : null,
            AS_Purification => At(_Util_CurrentBuff(Lasting(), clearAble: true) ?? (force ? MostHurt(_candidates, 1) : null)),
            AS_DeSpel => At(_Util_CurrentBuff(Lasting(), clearAble: false) ?? (force ? _Util_Closest(_candidates, m_Player) : null)),
            _ => null,
        };

        List<NPlayer> Anyone() => FindCandidates(skill, withSummons: true);
        List<NPlayer> Lasting() => FindCandidates(skill, withSummons: false);
        // Falls back on the caster only for skills meant for its own side; an attack without
        // candidates stays without a target.
        NPlayer? OrSelf(NPlayer? chosen) => chosen ?? (IsForOwnSide(skill) ? m_Player : null);
        NPlayer? MostHurt(List<NPlayer> units, float threshold) => _Util_CurrentLife(units, high: false, force ? 1 : threshold);
    }

    private List<NPlayer> FindCandidates(NSkillData skill, bool withSummons)
    {
        // An empty exclusion list is passed as null because the search then puts in its own
        // default for enemy skills, which leaves out this unit.
        var except = _alreadyBuffed.Count > 0 ? _alreadyBuffed : null;
        FindSkillApplyTarget(skill, _candidates, m_Player.GetTeamFlag(), maxCount: 999, 0, except, withSummons);
        return _candidates;
    }

    /// <summary>The sides are fixed here: the wave counts as the enemies and the deck as the team, whoever asks.</summary>
    private void CollectAlreadyBuffed(NSkillData? skill, NCardManager deck, NCardManager enemies)
    {
        _alreadyBuffed.Clear();
        if (Ability.FindBuffInst(skill?.m_SelfBuffData) != null)
            _alreadyBuffed.Add(Node);

        // The other apply types, such as Self or the death variants, have no side to scan, so only
        // the caster's own buff counts for them.
        var side = skill?.m_ApplyType switch
        {
            NApplyType.Enemy or NApplyType.EnemyAll => enemies,
            NApplyType.Team or NApplyType.TeamAll => deck,
            _ => null,
        };
        if (side == null || skill?.m_TarBuffData is not { } buff)
            return;
        foreach (var record in side.m_PlayerList)
            if (!record.m_Death && record.m_Player.Live is { } unit && unit.m_Ability.FindBuffInst(buff) != null)
                _alreadyBuffed.Add(unit.Node);
    }

    /// <summary>On an adventure, heroes who far outnumber a wave without a boss keep their ultimates for the next.</summary>
    private bool ShouldSaveUltimate()
    {
        var team = m_Player.GetTeamFlag();
        // The margin must be at least three units: 5 against 2 saves the ultimate (3 > 2), 5
        // against 3 does not (3 > 3 fails). A missing side never saves it.
        return BattleStatus.Mode == NGameMode.Adventure
            && m_Player.m_TeamFlag == NTeamFlag.User
            && (BattleStatus.Side(team), BattleStatus.Side(BattleStatus.Opposite(team))) is ({ } own, { } opposite)
            && own.GetEnablePlayerList(null).Count - 2 > opposite.GetEnablePlayerList(null).Count
            && opposite.FindPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss) == null
            && opposite.FindPlayerByClass(NConstantsCS.Troops.Mob_Class_Raid) == null;
    }

    /// <summary>
    /// Basic attacks and Ad skills look for the lowest armor, all others for the lowest resist.
    /// </summary>
    private NPlayer? WeakestAgainst(NSkillData skill, List<NPlayer> units) =>
        skill.m_SkillType == NSkillType.Base || skill.m_DamageType == NDamageType.Ad
            ? _Util_Armor(units, null, high: false)
            : _Util_Resist(units, null, high: false);

    /// <summary>
    /// The roll comes last, so a failed one can start the wait only while a skill other than a
    /// basic attack is running.
    /// </summary>
    private bool FollowsUpNow() => m_ActiveSkillData != null && !IsBaseSkill(m_ActiveSkillData, 0) && Dares(0.5f, 0.3f, 0.8f);

    /// <summary>Takes a chance, unless the last one failed too recently.</summary>
    private bool Dares(float chance, float shortestWait, float longestWait)
    {
        if (m_RelationProcTime > 0)
            return false;
        if (NUtil.TestChance(chance))
            return true;
        // Only a failure starts the wait, and it blocks every chance rule of this unit. A failed
        // AS_OnHit roll, for example, also holds back AS_AfterBase for 0.5 to 1.5 seconds.
        m_RelationProcTime = Rng.Range(shortestWait, longestWait);
        return false;
    }

    private Vector3? EscapeDirection(bool force)
    {
        // The unit's own cutscene must be more than 80% over: 1.7 of 2 seconds (0.85) passes, 1.6
        // does not.
        var isFinishingOwnAction = Cinema.GetMainCutScene() is { } own && own.RunningTime / own.Duration > 0.8f;
        var decided = (isFinishingOwnAction && Dares(0.7f, 0.5f, 1)) || force;
        var direction = Rng.Value >= 0.5f ? Vector3.Forward : Vector3.Back;
        // The danger check runs only when nothing has been decided yet, and it may replace the
        // random direction through the ref.
        return decided || _Util_InDanger(ref direction) ? direction : null;
    }

    /// <summary>
    /// The spot lies one skill range from the caster along the direction; the pursuer only fills
    /// the unit slot. With nobody to flee from, an own-side skill goes to the caster without
    /// counting as an escape.
    /// </summary>
    private Aim? Escape(NSkillData skill, Vector3 direction, NPlayer? pursuer) =>
        pursuer != null ? new Aim(pursuer, Node.Position + direction * skill.GetApplySkillRage(), IsEscape: true)
        : IsForOwnSide(skill) ? new Aim(m_Player, Vector3.Zero)
        : null;

    private Aim BetweenNeighbours(NSkillData skill, NPlayer first)
    {
        var second = _Util_Closest(_candidates, first);
        // Two circles of the skill's range, widened by 0.6 of each radius, must be able to meet.
        // Range 3 and radii of 1 give 6 + 0.6 + 0.6 = 7.2.
        return Between(first, second, 2 * skill.GetApplySkillRage() + 0.6f * (second?.GetRadius() ?? 0) + 0.6f * first.GetRadius());
    }

    /// <summary>
    /// Aims midway only if both units are within reach, else at the first alone. With reach 7.2,
    /// units at 0 and 6 give 3, but units at 0 and 10 give 0.
    /// </summary>
    private static Aim Between(NPlayer first, NPlayer? second, float reach) =>
        new(
            first,
            second != null && first.DistanceTo(second) <= reach ? (first.Node.Position + second.Node.Position) / 2 : first.Node.Position
        );

    /// <summary>
    /// A null unit becomes a null aim, which the caller reports as no use for the skill.
    /// </summary>
    private static Aim? At(NPlayer? unit) => unit == null ? null : new Aim(unit, unit.Node.Position);

    private static bool IsForOwnSide(NSkillData skill) => skill.m_ApplyType is NApplyType.Team or NApplyType.TeamAll or NApplyType.Self;

    private readonly record struct Aim(NPlayer Unit, Vector3 Position, bool IsEscape = false);
}
