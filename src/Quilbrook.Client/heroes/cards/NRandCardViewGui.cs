using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A card that shows one of a few heroes, drawn anew each time it is shown.</summary>
public partial class NRandCardViewGui : NUpdateCardInstInfo
{
    public int[] m_CardIndexs = [];
    public int m_RandCardIndex;

    public void RandCard()
    {
        m_RandCardIndex = m_CardIndexs is [_, ..] ? m_CardIndexs[Rng.Range(0, m_CardIndexs.Length)] : 0;
        StartRoutine(ShowDrawn());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RandCard();
    }

    private IEnumerator ShowDrawn()
    {
        yield return Wait.EndOfFrame;
        if (NDataManager.sm_Instance is { } data)
            Card_Data = data.FindCardData(m_RandCardIndex);
    }
}
