namespace Quilbrook.Net;

// What one screen leaves for the next.
public partial class NSession
{
    public NSessionAction m_SessionAction;
    public NEventType m_CheckEventType;

    public string m_SelectCardGuid = "";
    public int m_SelectCardDataIndex;
    public int m_SelectCardLevel;
    public int m_SelectCardEnhance;
    public int m_SelectSkillIndex;
    public bool m_IsCompose6Grade;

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
