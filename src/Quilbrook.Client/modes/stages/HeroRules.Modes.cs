using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Heroes;

// The modes' part of the heroes' rules: what the story, the arena and the dragon tower keep out of a deck, and the
// tower's element that a deck built for it prefers.
public static partial class HeroBans
{
    private static NStorySubData? LastStory =>
        NDataManager
            .sm_Instance?.FindStoryDataMap(NConfigManager.LastStoryChapter)
            ?.m_StorySubDataList?.ElementAtOrDefault(NConfigManager.LastSubStory);

    public static partial bool IsNeededInStory(NCardData row) => LastStory?.m_NeedHeroList?.Contains(row.m_CardGroup) == true;

    public static partial bool ByStory(NCardData row) => LastStory?.m_LockHeroList?.Contains(row.m_CardGroup) == true;

    public static partial bool ByArena(NCardData row) =>
        NArenaInven.sm_Instance?.m_ArenaInfo is { IsSeason: true } season && season.isBanCard(row.m_CardGroup);

    public static partial bool InArenaList(NCardInstance hero) =>
        NArenaInven.sm_Instance?.m_ArenaInfo?.ban_card_list?.Contains((uint)hero.GetCardGroup()) == true;

    public static partial bool ByDragonTower(NCardData row) =>
        NInfiniteInven.sm_Instance is { m_IsAngelTower: false, m_TowerData: { } tower }
        && row.m_Country is not (NCountry.Nanuki or NCountry.Collabo)
        && row.m_Attribute != tower.m_Attribute;
}

public partial class NPanelAutoDeckDlg
{
    private static partial bool OffTowerElement(NCardData? row) =>
        NInfiniteInven.sm_Instance?.m_TowerData is { } tower && tower.m_Attribute != row?.m_Attribute;
}
