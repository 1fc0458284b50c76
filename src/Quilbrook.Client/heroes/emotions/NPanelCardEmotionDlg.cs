using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>A hero's card and level, and what the heroes of its group can feel, from the first level up.</summary>
public partial class NPanelCardEmotionDlg : NGuiBase
{
    /// <summary>The emotions' help in the policy's list of help pages.</summary>
    private const int HelpIndex = 5;

    public ScrollView? m_EmotionUIScrollView;
    public Grid? m_EmotionUIGrid;
    public Template? m_EmotionUIObject;
    public NUpdateCardInstInfo? m_UpdateCardInstInfo;
    public Label? m_txLevel;
    public NCardInstance? m_CardInst;

    public static NPanelCardEmotionDlg? sm_Instance => Current<NPanelCardEmotionDlg>.Instance;

    public NCardInstance? CardInst
    {
        get => m_CardInst;
        set
        {
            m_CardInst = value;
            if (value is not null)
                UpdatePanelCardEmotionDlg();
        }
    }

    public void UpdatePanelCardEmotionDlg()
    {
        if (m_CardInst is not { } hero)
            return;
        m_UpdateCardInstInfo?.Card_Inst = hero;
        m_txLevel?.Text = Invariant.Format("LV. {0}", hero.Level);
        if (
            NDataManager.sm_Instance?.FindCardEmotionData(hero.GetCardGroup()) is not { } row
            || m_EmotionUIObject is null
            || m_EmotionUIGrid is not { } grid
        )
            return;
        row.m_EmotionList.Sort(ByLevelThenEmotion);
        foreach (var emotion in row.m_EmotionList)
        {
            // A drag on a row scrolls the list by itself.
            if (AddChild(grid.Node, m_EmotionUIObject).Get<NCardEmotionObj>() is { } shown)
                (shown.CardInst, shown.CardEmotion) = (hero, emotion);
        }
        grid.Reposition();
        m_EmotionUIScrollView?.ResetPosition();
    }

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpIndex, NHelpLeftTabType.Emotion);

    private static int ByLevelThenEmotion(NCardEmotionData.NCardEmotion? a, NCardEmotionData.NCardEmotion? b) =>
        (a, b) is ({ } x, { } y) ? (x.m_Level, x.m_Emotion).CompareTo((y.m_Level, y.m_Emotion)) : 0;
}
