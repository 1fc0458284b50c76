using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>A world, keyed by its <see cref="NAdvStageDepth"/>. Loading the stages links its chapters to it.</summary>
public partial class NWorldData
{
    [Cell("id")]
    public int m_WorldIndex;

    [Cell("worldName", Refers = typeof(TextTable))]
    public string m_WorldName = "";

    [Cell("lockWorkd")]
    public bool m_LockWorkd;
    public List<NChapterData> m_ChapterList = [];

    public NChapterData? FindContainChapter(int chapter) => m_ChapterList.Find(row => row.m_Chapter == chapter);

    public string GetWorldName() => NUtil.Localize(m_WorldName);
}
