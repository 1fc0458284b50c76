using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>The daily dungeons' introduction, whose step shows a tile of each; its fifth page clears the tutorial.</summary>
public partial class NTutoEle_Daily : NTutoElementGui
{
    private const int ClearingPage = 4;

    public NDailyObjectGui[] m_DailyObjectList = [];

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }

    protected override void OnStart()
    {
        foreach (var (tile, dungeon) in m_DailyObjectList.Zip(NDataManager.sm_Instance?.DATA_DAILY_DUNGEON_LIST ?? []))
            tile.DungeonData = dungeon;
    }
}
