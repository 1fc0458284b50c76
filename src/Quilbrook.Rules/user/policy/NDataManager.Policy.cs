using Quilbrook.User;

namespace Quilbrook.Data;

// The contents policy, the user's part of the tables.
public partial class NDataManager
{
    public RecordTable<NPolicyData> PolicyTable =>
        field ??= new("policy", "LoadContentsData", "ContentsDataPaths", TableRules.Unblocked) { Record = new() };

    /// <summary>Null from <see cref="ClearData"/> until the title scene has read it.</summary>
    public NPolicyData? m_PolicyData => PolicyTable.Record;
    public NPolicyData? PolicyData => m_PolicyData;

    /// <summary>Reads the policy anew on every call, because its help pages depend on the gateway's answer.</summary>
    public void LoadContentsData()
    {
        PolicyTable.Loaded = false;
        PolicyTable.Load();
    }

    /// <summary>The highest level of a player: the policy's, else the game's limit.</summary>
    public static int MaxUserLevel => sm_Instance?.m_PolicyData?.m_MaxUserLevel ?? (int)NConstantsCS.Restriction.MaxUserLevel;
}
