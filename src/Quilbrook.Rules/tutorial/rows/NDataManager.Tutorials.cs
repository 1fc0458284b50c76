using Quilbrook.Battle;
using Quilbrook.Tutorial;
using static Quilbrook.Data.TableRules;

namespace Quilbrook.Data;

// The tutorial's tables: its lessons and the cut scenes. Each is made when the manager first lists its tables.
public partial class NDataManager
{
    public MapTable<NTutoData> m_TutoDataMap =>
        field ??= new("tutorial", "LoadTutoData", "TutoData", row => row.m_TutoIndex, Binary) { OnRepeat = Repeats.Fail };
    public MapTable<NCutSceneData> m_CutSceneDataMap =>
        field ??= new("cutScene", "LoadCutSceneData", "CutScenePathData", row => row.m_Index, Binary);

    public OrderedDictionary<int, NTutoData> DATA_TUTODATA_MAP => m_TutoDataMap.Rows;

    /// <summary>The first tutorial of the table after the one of that number, null for none.</summary>
    public int? FirstTutorialAfter(int index) => DATA_TUTODATA_MAP.Values.FirstOrDefault(row => row.m_TutoIndex > index)?.m_TutoIndex;

    public NTutoData? FindTutoData(int keyValue) => m_TutoDataMap.Find(keyValue);

    public NCutSceneData? FindCutSceneData(int keyValue) => m_CutSceneDataMap.Find(keyValue);
}
