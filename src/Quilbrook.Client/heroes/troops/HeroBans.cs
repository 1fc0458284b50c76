using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Heroes;

/// <summary>The heroes that a mode keeps out of its deck at present.</summary>
public static partial class HeroBans
{
    private static NStorySubData? LastStory =>
        NDataManager
            .sm_Instance?.FindStoryDataMap(NConfigManager.LastStoryChapter)
            ?.m_StorySubDataList?.ElementAtOrDefault(NConfigManager.LastSubStory);

    public static bool IsNeededInStory(NCardData row) => LastStory?.m_NeedHeroList?.Contains(row.m_CardGroup) == true;

    public static bool ByStory(NCardData row) => LastStory?.m_LockHeroList?.Contains(row.m_CardGroup) == true;

    public static bool ByArena(NCardData row) =>
        NArenaInven.sm_Instance?.m_ArenaInfo is { IsSeason: true } season && season.isBanCard(row.m_CardGroup);

    /// <summary>The dragon tower admits its own element, and the heroes of two countries whatever theirs.</summary>
    public static bool ByDragonTower(NCardData row) =>
        NInfiniteInven.sm_Instance is { m_IsAngelTower: false, m_TowerData: { } tower }
        && row.m_Country is not (NCountry.Nanuki or NCountry.Collabo)
        && row.m_Attribute != tower.m_Attribute;
}
