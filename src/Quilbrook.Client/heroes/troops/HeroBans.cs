using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Modes;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The heroes that a mode keeps out of its deck at present.</summary>
public static class HeroBans
{
    private static NStorySubData? LastStory =>
        NDataManager
            .sm_Instance?.FindStoryDataMap(NConfigManager.LastStoryChapter)
            ?.m_StorySubDataList?.ElementAtOrDefault(NConfigManager.LastSubStory);

    public static bool IsNeededInStory(NCardData row) => LastStory?.m_NeedHeroList?.Contains(row.m_CardGroup) == true;

    public static bool ByStory(NCardData row) => LastStory?.m_LockHeroList?.Contains(row.m_CardGroup) == true;

    public static bool ByArena(NCardData row) =>
        NArenaInven.sm_Instance?.m_ArenaInfo is { IsSeason: true } season && season.isBanCard(row.m_CardGroup);

    public static bool ByEnemyGuild(NCardData row) =>
        row.m_Country != NCountry.None
        && (int?)NGuildInven.sm_Instance?.m_GuildWarInst?.m_NetGuildWarInfo?.enemy_guild_ban_country == (int)row.m_Country;

    /// <summary>The dragon tower admits its own element, and the heroes of two countries whatever theirs.</summary>
    public static bool ByDragonTower(NCardData row) =>
        NInfiniteInven.sm_Instance is { m_IsAngelTower: false, m_TowerData: { } tower }
        && row.m_Country is not (NCountry.Nanuki or NCountry.Collabo)
        && row.m_Attribute != tower.m_Attribute;
}
