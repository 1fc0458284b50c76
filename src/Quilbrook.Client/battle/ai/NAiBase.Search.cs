using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Which units a skill applies to.
public partial class NAiBase
{
    // Searches span the whole field, whatever range they are asked for.
    private const float FieldRange = 999;
    private const int WholeSide = 99;

    private List<Node>? _onlySelf;

    /// <summary>Fills the list with the units that a skill applies to, by distance from this unit.</summary>
    public void FindSkillApplyTarget(
        NSkillData? skillData,
        List<NPlayer> targetList,
        NTeamFlag teamFlag,
        int maxCount,
        float searchRange = 0,
        List<Node>? exceptList = null,
        bool inCludeZombie = true,
        bool descending = false
    ) =>
        FindSkillApplyTarget(
            skillData,
            targetList,
            teamFlag,
            Node.Position,
            maxCount,
            searchRange,
            exceptList,
            inCludeZombie,
            descending,
            NApplyType.None
        );

    /// <summary>Fills the list with the units that a skill applies to, by distance from a point.</summary>
    /// <param name="inCludeZombie">Keeps units of limited life, which are otherwise dropped when there is a choice.</param>
    public void FindSkillApplyTarget(
        NSkillData? skillData,
        List<NPlayer> targetList,
        NTeamFlag teamFlag,
        Vector3 searchPos,
        int maxCount,
        float searchRange,
        List<Node>? exceptList,
        bool inCludeZombie,
        bool descending,
        NApplyType overApplyType
    )
    {
        targetList.Clear();
        var kind = overApplyType != NApplyType.None ? overApplyType : SearchKind(skillData);
        var limit = kind is NApplyType.EnemyAll or NApplyType.TeamAll ? WholeSide : maxCount;

        switch (kind)
        {
            case >= NApplyType.Enemy and <= NApplyType.EnemyDeathAny:
                exceptList ??= _onlySelf ??= [Node];
                SearchByKind(BattleStatus.Opposite(teamFlag));
                break;
            case >= NApplyType.Team and <= NApplyType.TeamExcept:
                SearchByKind(teamFlag);
                if (kind == NApplyType.TeamExcept)
                    targetList.Remove(m_Player);
                break;
            case NApplyType.Self when exceptList?.Contains(Node) != true:
                targetList.Add(m_Player);
                break;
            case NApplyType.All:
                Search(NTeamFlag.Enemy, dead: false);
                Search(NTeamFlag.User, dead: false);
                break;
        }

        targetList.RemoveAll(target => !target.m_Ability.GetTargetEnableState());
        if (!inCludeZombie && targetList.Count > 1)
            targetList.RemoveAll(target => target.m_LifeTime > 0);

        void SearchByKind(NTeamFlag side)
        {
            var orLiving = kind is NApplyType.EnemyDeathAny or NApplyType.TeamDeathAny;
            Search(side, dead: orLiving || kind is NApplyType.EnemyDeath or NApplyType.TeamDeath);
            if (orLiving && targetList.Count == 0)
                Search(side, dead: false);
        }

        void Search(NTeamFlag side, bool dead) =>
            BattleStatus.Side(side)?.SearchPlayer(dead, false, searchPos, FieldRange, targetList, limit, exceptList, descending);
    }

    public bool AddTargetList(NPlayer tarPlayer)
    {
        if (m_TargetList.Contains(tarPlayer))
            return false;
        m_TargetList.Add(tarPlayer);
        return true;
    }

    /// <summary>Another unit has come into this one's search volume. Battle units find their targets through the sides instead.</summary>
    public virtual void AreaServhNotify(NPlayer colPlayer) { }

    /// <summary>Another player's hero in a mode where it goes for the weakest defence.</summary>
    public bool IsPvpContents(NGameMode gameMode) =>
        m_Player.m_TeamFlag != NTeamFlag.User && gameMode is NGameMode.Arena or NGameMode.GuildWar;

    /// <summary>Makes the nearest unit that the skill applies to the target.</summary>
    protected void FindNearestTarget(NSkillData? skill) => FindSkillApplyTarget(skill, m_TargetList, m_Player.GetTeamFlag(), maxCount: 1);

    /// <summary>A skill that benefits its caster but is aimed at a spot looks for enemies to aim at.</summary>
    private static NApplyType SearchKind(NSkillData? skill) =>
        skill is null or { m_ApplyType: NApplyType.Self, m_TargetingType: NTargetingType.ExplosionSpot or NTargetingType.ProjectileSpot }
            ? NApplyType.Enemy
            : skill.m_ApplyType;
}
