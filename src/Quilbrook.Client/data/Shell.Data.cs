using Quilbrook.Data;

namespace Quilbrook.App;

// The tables' part of the shell: the market that the constants name, the paths of the string table's atlases, the effect
// of a click, whether scenes load in the background, and the digests of the data files.
public partial class NApplication
{
    public static MarketType GetMarketType() => NConstants.sm_Instance?.m_QVL_market ?? MarketType.None;
}

public partial class NApplyAtlasPath
{
    internal static partial string? AtlasPathOf(int pathIndex) => NDataManager.sm_Instance?.FindStringDataMap(pathIndex);
}

public partial class NManagerBase
{
    private static partial Template? ClickEffect => NConstants.sm_Instance?.m_GlobalClickEffect;

    private static partial bool LoadsScenesAsync => NConstantsCS.USE_ASYNC_SCENE_LOAD;
}

public partial class NPanelMd5Gui
{
    private static partial IEnumerable<string> TableDigests() => NDataManager.sm_Instance?.GetXmlMd5List() ?? [];
}
