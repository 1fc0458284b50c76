using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Items;

namespace Quilbrook.Net;

// What one screen leaves for the next.
public partial class NSession
{
    public NSessionAction m_SessionAction;
    public NEventType m_CheckEventType;

    public List<NCardInstance> m_SelectCardInstList = [];
    public string m_SelectCardGuid = "";
    public int m_SelectCardDataIndex;
    public int m_SelectCardLevel;
    public int m_SelectCardEnhance;
    public int m_SelectSkillIndex;
    public bool m_IsCompose6Grade;

    public List<NItemInstance> m_SelectItemInstList = [];
    public string? m_SelectItemGuid;
    public int m_SelectItemDataIndex;
    public NItemCombineData? m_SelectItemCombineData;
    public NItemInstance? DevilcrystalInst;

    // The enemy troop drawn for each wave, kept so that a retry meets the same ones.
    private readonly int[] m_RandTroopList = new int[3];

    public NSessionAction SessionAction
    {
        get => m_SessionAction;
        set => m_SessionAction = value;
    }

    public NEventType CheckEventType
    {
        get => m_CheckEventType;
        set => m_CheckEventType = value;
    }

    public string SelectCardGuid
    {
        get => m_SelectCardGuid;
        set => m_SelectCardGuid = value;
    }

    public void SetTryItemDetailGuid(string? itemGuid, int itemIdx) => (m_SelectItemGuid, m_SelectItemDataIndex) = (itemGuid, itemIdx);

    public int GetRandTroop(int waveIdx) => m_RandTroopList.ElementAtOrDefault(waveIdx);

    public void SetRandTroop(int waveIdx, int troopIdx)
    {
        if ((uint)waveIdx < m_RandTroopList.Length)
            m_RandTroopList[waveIdx] = troopIdx;
    }

    public int ClearRandTroop()
    {
        Array.Clear(m_RandTroopList);
        return 0;
    }
}
