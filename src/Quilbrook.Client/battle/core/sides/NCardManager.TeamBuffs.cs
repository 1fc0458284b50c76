using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// What a unit gets from outside its hero: what backs it, and the buffs that only the game's stores know of. The stat block
// asks for them each time it is built, on the hero screens too.
public partial class NCardManager
{
    private static readonly int[] CastleBuffs = [1120, 1121, 1122, 1123];

    /// <summary>What an account lends to the units that fight for it.</summary>
    private sealed record Backer(NCardInstance? Leader, int SkillLevel, int SpecialSkillLevel, IEnumerable<NetGuildSkillInfo>? GuildSkills);

    /// <summary>What backs a unit, as the game's stores hold it: its place, and what the account that it fights for lends it.</summary>
    public static UnitBacking BackingOf(NPlayer unit)
    {
        var (formation, slot, level) = StanceOf(unit);
        var backer = BackerOf(unit);
        return new()
        {
            Formation = formation,
            Slot = slot,
            FormationLevel = level,
            Leader = backer?.Leader,
            SkillLevel = backer?.SkillLevel ?? 0,
            SpecialSkillLevel = backer?.SpecialSkillLevel ?? 0,
            GuildSkills = backer?.GuildSkills,
            // A research that is due counts as done, as the realm counts it when it tells another player of this guild's skills:
            // the two games of a live duel, and the realm's room between them, build each side alike.
            Now = NSession.TimeNow,
            InBattle = BattleStatus.Exists,
        };
    }

    /// <summary>The castle's buffs on a hero of its garrison.</summary>
    public static void SetCastleBuff(NPlayer nPlayer)
    {
        if (nPlayer.m_CardInstance is not { } hero || BattleGuild.CastleBuffLevel(hero) is not { } level)
            return;
        foreach (var buff in CastleBuffs)
            GrantAtGuildLevel(nPlayer, Tables.FindBuffData(buff), level);
    }

    /// <summary>A floor of the tower has the buff of its own index.</summary>
    public static void SetBabelTower(NPlayer nPlayer)
    {
        if (nPlayer.m_TeamFlag == NTeamFlag.User && Battle is { } battle && battle.GetGameMode() == NGameMode.Babel)
            Grant(nPlayer, Tables.FindBuffData(battle.GetStageIndex()));
    }

    /// <summary>The more of the event's heroes the troop holds, the stronger is everybody's buff.</summary>
    public static void SetEventBuff(NPlayer nPlayer)
    {
        if (nPlayer.m_TeamFlag != NTeamFlag.User || BattleStatus.Mode is not (NGameMode.Event_AdvCollect or NGameMode.Event_Raid))
            return;
        var eventType = BattleStatus.Mode == NGameMode.Event_Raid ? NEventType.Raid : NEventType.Collection;
        if (BattleEvents.HeroGroups(eventType) is not { } groups || NCardTroopInven.sm_Instance is not { } troops)
            return;

        var featured = troops
            .m_TroopDic.GetDeckCardList(troops.SelectedTroopType, troops.SelectedTroopsNo)
            .Count(hero => hero is { Card_Seq: not 0, CardData.m_CardGroup: not 0 and var group } && groups.Contains(group));
        if (featured > 0)
            Grant(nPlayer, Tables.FindBuffData(NConstants.EVENT_TEAM_BUFF), NAbilityBase.SkillAtLevel(null, featured));
    }

    /// <summary>Puts a buff on a unit as its own, silently skipping a row that is missing.</summary>
    protected static NBuffInstance? Grant(NPlayer unit, NBuffData? buff, NSkillInstance? bySkill = null, NPlayer? target = null) =>
        buff is null ? null : unit.m_Ability.AddBuffInstance(unit, target, buff, bySkill, buffActive: false, buffNoti: true);

    private static void GrantAtGuildLevel(NPlayer unit, NBuffData? buff, int level)
    {
        if (level > 0)
            Grant(unit, buff, NAbilityBase.SkillAtLevel(null, level))?.m_BuffValue1 = level;
    }

    /// <summary>Spawned copies keep their card sequence and count as the player's; guest heroes and monsters do not.</summary>
    private static bool IsOwned(NCardInstance hero) => NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(hero.Card_Seq) is not null;

    private static Backer? BackerOf(NPlayer unit)
    {
        if (unit.m_CardInstance is not { } hero)
            return null;
        if (IsOwned(hero))
        {
            var user = NUserInstance.sm_Instance;
            return new(user?.MasterCardInst, (int)(user?.SkillIndex ?? 0), (int)(user?.SpecialSkillIndex ?? 0), BattleGuild.OwnSkills());
        }

        return RivalBacker();
    }

    /// <summary>The leader, skills and guild of the player whose heroes the mode fields against the player's.</summary>
    private static partial Backer? RivalBacker();
}
