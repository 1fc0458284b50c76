using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Items;
using static Quilbrook.Heroes.NUpdateItemInfo;

namespace Quilbrook.Modes;

/// <summary>What a tower floor pays, and a mark once it is cleared.</summary>
public partial class NInfiniteRewardBlock : Component
{
    public Sprite? m_RewardIcon;
    public Label? m_RewardName;
    public required Node m_CompleteFlag;
    public required NUpdateItemInfo m_ItemInfo;
    public required NUpdateCardInstInfo m_CardInfo;

    public NStageData? m_StageData;
    public bool m_Clear;

    /// <summary>Shows the floor's reward at the end of the frame.</summary>
    public void SetStageData(NStageData? stage, bool clear)
    {
        (m_StageData, m_Clear) = (stage, clear);
        if (Node.ActiveInHierarchy)
            StartRoutine(RefreshCo());
        else
            Refresh();
    }

    /// <summary>Currencies show their count, lotteries their name, enhancement stones their grade.</summary>
    public static NamePrintType NamingOf(NItemData item) =>
        (int)item.m_ItemType switch
        {
            (>= 24 and <= 38) or 40 or 42 => NamePrintType.Count,
            (>= 8 and <= 11) or 19 or 20 or 23 => NamePrintType.NameOnly,
            45 => NamePrintType.GradeNameCount,
            _ => NamePrintType.NameCount,
        };

    private IEnumerator RefreshCo()
    {
        yield return Wait.EndOfFrame;
        Refresh();
    }

    private void Refresh()
    {
        RewardPreview.Show(m_StageData?.m_RewardData, m_ItemInfo, m_CardInfo, NamingOf);
        m_CompleteFlag.Active = m_Clear;
    }
}
