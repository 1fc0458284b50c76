/*
 * Opens a blocking screen in one of three styles and shows the progress of counted steps on its
 * bar. Callers open it first, then call SetSliderMax and AddSlider once a step, since the counts
 * live on the open instance and both calls do nothing without one or without a slider.
 */
namespace Quilbrook.App;

/// <summary>Covers the screen while a scene that has loaded finishes building itself.</summary>
public partial class NLoadingBlockGui : NGuiBase
{
    public Label? m_Comment;
    public ProgressBar? m_Slider;

    private int m_SliderCount;
    private int m_SliderMax;

    public static NLoadingBlockGui? sm_Instance => Current<NLoadingBlockGui>.Instance;

    public static void OpenLoadingBlockGui(string comment = "", int style = 0)
    {
        var key = style switch
        {
            1 => "Resources/Prefabs/UI/Etc/NLoadingBlockGuiPreFab2.prefab",
            2 => "Resources/Prefabs/UI/Etc/NLoadingBlockGuiPreFab3.prefab",
            _ => "Resources/Prefabs/UI/Etc/NLoadingBlockGuiPreFab.prefab",
        };
        Dialogs.Replace<NLoadingBlockGui>(key)?.m_Comment?.Text = comment;
    }

    public static void CloseLoadingBlockGui() => sm_Instance?.OnClick_Close();

    public static void DestroyCloseLoadingBlockGui() => Dialogs.Dismiss<NLoadingBlockGui>();

    public static void SetSliderMax(int sliderMax)
    {
        // Starts the count again from 0, but the bar keeps its value until the next AddSlider.
        if (sm_Instance is { m_Slider: not null } block)
            (block.m_SliderCount, block.m_SliderMax) = (0, sliderMax);
    }

    /// <summary>Counts one step as done.</summary>
    public static void AddSlider()
    {
        // A maximum above 0 is required, which also rules out division by zero. With a maximum of
        // 4, the third call sets the bar to 0.75.
        if (sm_Instance is { m_Slider: { } bar, m_SliderMax: > 0 } block)
            bar.Value = (float)++block.m_SliderCount / block.m_SliderMax;
    }

    /// <summary>Opens without a sound, and leaves the widgets where they are.</summary>
    protected override void OnStart() { }
}
