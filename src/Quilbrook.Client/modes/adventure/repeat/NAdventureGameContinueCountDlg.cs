/*
 * Lets the player set a battle limit by step buttons or slider, both writing through the clamping
 * ContinueCount, and hands it to the open NAdventureGameContinueDlg only on OK.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>Picks the number of battles after which repeat play stops.</summary>
public partial class NAdventureGameContinueCountDlg : NGuiBase
{
    private const int Fewest = NConstants.ADVENTURE_REPEAT_COUNT_MIN;
    private const int Most = NConstants.ADVENTURE_REPEAT_COUNT_MAX;

    public static NAdventureGameContinueCountDlg? sm_Instance => Current<NAdventureGameContinueCountDlg>.Instance;

    public required Label m_lbCount;
    public required Slider m_Slider;

    private int m_Count = Fewest;

    public int ContinueCount
    {
        get => m_Count;
        set => m_lbCount.Text = $"{m_Count = Maths.Clamp(value, Fewest, Most)}";
    }

    public void UpdateSlider() => m_Slider.SetSilently((m_Count - Fewest) / (float)(Most - Fewest));

    public void OnClick_Up() => Step(1);

    public void OnClick_Dn() => Step(-1);

    /// <summary>
    /// Truncates, so the slider reaches Most only at its far right; with a range of 10, a value of
    /// 0.58 adds 5 to Fewest.
    /// </summary>
    public void OnChange_Count() => ContinueCount = Fewest + (int)(m_Slider.Value * (Most - Fewest));

    public void OnClick_OK()
    {
        NAdventureGameContinueDlg.sm_Instance?.UpdateContinueCount(m_Count);
        OnClick_Close();
    }

    public void OnClick_Cancle() => OnClick_Close();

    private void Step(int by)
    {
        ContinueCount += by;
        // Follows the assignment, so that the slider shows the clamped count.
        UpdateSlider();
    }
}
