using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The costumes that the player owns, for each hero group whose list is known. Every hero of a group may wear what the
/// group owns; which costume a hero wears is on the hero.
/// </summary>
public partial class NCostumeInven : Component, IAccountStore
{
    public static NCostumeInven? sm_Instance => Current<NCostumeInven>.Instance;

    /// <summary>A group that is present is known, with or without costumes; each costume once, in the order it came.</summary>
    public readonly Dictionary<uint, List<uint>> m_CostumeDic = [];

    private static NDataManager? Data => NDataManager.sm_Instance;

    public void Clear() => m_CostumeDic.Clear();

    public void SetCardGroup(uint group) => m_CostumeDic.TryAdd(group, []);

    public void RemoveCardGroup(uint group)
    {
        if (group != 0)
            m_CostumeDic.Remove(group);
    }

    /// <summary>An answer's groups all become known, then its costumes are filed under their groups.</summary>
    public void SetCostumeData(List<uint>? groups, List<uint>? costumes)
    {
        groups?.ForEach(SetCardGroup);
        costumes?.ForEach(SetCostumeData);
    }

    public void SetCostumeData(uint costume)
    {
        if (costume != 0 && Data?.FindCostumeData((int)costume) is { } row)
            SetCostumeData((uint)row.m_CardGroup, costume);
    }

    public void SetCostumeData(int group, int costume) => SetCostumeData((uint)group, (uint)costume);

    public void SetCostumeData(uint group, uint costume)
    {
        SetCardGroup(group);
        if (!m_CostumeDic[group].Contains(costume))
            m_CostumeDic[group].Add(costume);
    }

    public void SetCostumeData(uint group, List<uint>? costumes) => costumes?.ForEach(costume => SetCostumeData(group, costume));

    public bool AlreadyCardGroup(uint group) => m_CostumeDic.ContainsKey(group);

    public bool ExistCostume(int costume) => Data is not null && ExistCostume(Data.FindCostumeData(costume));

    public bool ExistCostume(NCostumeData? row) =>
        row is not null
        && m_CostumeDic.GetValueOrDefault((uint)row.m_CardGroup) is { Count: > 0 } owned
        && owned.Contains((uint)row.m_CostumeIndex);

    /// <summary>Whether any costume is made for the group at all.</summary>
    public static bool ExistCostumeData(uint group) =>
        group != 0 && Data?.DATA_COSTUME_MAP.Values.Any(row => row.m_CardGroup == group) == true;

    public List<NCostumeData> GetCostumeDataList(uint group) =>
        [.. (m_CostumeDic.GetValueOrDefault(group) ?? []).Select(costume => Data?.FindCostumeData((int)costume)).OfType<NCostumeData>()];

    /// <summary>Asks for a group's costumes once a session: false when nothing needed asking.</summary>
    public bool Request_CardCostumeList(uint group)
    {
        List<uint> groups = [];
        if (group != 0 && ExistCostumeData(group) && !AlreadyCardGroup(group))
            groups.Add(group);
        return Request_CardCostumeList(groups);
    }

    public bool Request_CardCostumeList(List<uint>? groups)
    {
        if (groups is not { Count: > 0 } || NSession.sm_Session is null)
            return false;
        NSession.Request(session => session.Process_CardCostumeList(groups));
        return true;
    }
}
