using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.DevTools;

// The options: the enemy's distance, the game's speed with its presets, the reset and the simple ultimate.
public partial class NSceneDebugSyncGui
{
    public float fDistance = 1;
    public float fTimeScale = 1;
    public float fDistanceMax = 4;
    public float fTimeScaleMax = 2;
    public float fDefaultTimeScale = 1;

    public Slider? uiDistSlider;
    public Slider? uiTimeScaleSlider;
    public Label? uiDistanceLabel;
    public Label? uiTimeScaleLabel;
    public Node? btnOpenOption;
    public Node? objOption;
    public Toggle? btnUltimateToggle;

    /// <summary>Where each speed preset puts the slider.</summary>
    private static readonly float[] SpeedPresets = [0.25f, 0.5f, 0.65f, 0.8f, 1.0f];

    /// <summary>Applies the speed slider. The label always follows; the game only when the speed changed.</summary>
    public void OnChange_TimeScale()
    {
        var before = fTimeScale;
        fTimeScale = (uiTimeScaleSlider?.Value ?? 0) * fTimeScaleMax;
        uiTimeScaleLabel?.Text = Invariant.Format("{0}", fTimeScale);
        if (fTimeScale != before)
            NSession.TimeScale = fTimeScale;
    }

    public void OnChange_Speed(int preset)
    {
        if (SpeedPresets.ElementAtOrDefault(preset) is > 0 and var share)
            uiTimeScaleSlider?.Value = share;
        fTimeScale = (uiTimeScaleSlider?.Value ?? 0) * fTimeScaleMax;
        uiTimeScaleLabel?.Text = Invariant.Format("{0}", fTimeScale);
    }

    /// <summary>The enemy's distance counts from the next reset.</summary>
    public void OnChange_Distance()
    {
        fDistance = (uiDistSlider?.Value ?? 0) * 5 + 1;
        uiDistanceLabel?.Text = Invariant.Format("{0}", fDistance);
    }

    public void ResetTimeScale()
    {
        uiTimeScaleSlider?.Value = fDefaultTimeScale / fTimeScaleMax;
        fTimeScale = (uiTimeScaleSlider?.Value ?? 0) * fTimeScaleMax;
    }

    /// <summary>Both units back at their spawn points at the normal speed, and the camera back at rest where it was.</summary>
    public void OnClick_Reset()
    {
        ResetTimeScale();
        ResetState(objUser.Live);
        ResetPostion(objUser.Live, 0);
        ResetState(objEnemy.Live);
        ResetPostion(objEnemy.Live, 1);
        ShowSliderValues();
        NUtil.GetMainCameraSystem()?.SetCameraIdle(false);
    }

    public void OnClick_OpenOption() => ShowOption(true);

    public void OnClick_CloseOption() => ShowOption(false);

    public void ShowOption(bool open)
    {
        objOption?.Active = open;
        btnOpenOption?.Active = !open;
    }

    public void OnClick_Ultimate_Skip()
    {
        NConfigManager.OnSimpleUltimate = !NConfigManager.OnSimpleUltimate;
        btnUltimateToggle?.SetSilently(NConfigManager.OnSimpleUltimate);
    }

    private void ShowSliderValues()
    {
        uiDistanceLabel?.Text = Invariant.Format("{0}", (uiDistSlider?.Value ?? 0) * fDistanceMax + 1);
        uiTimeScaleLabel?.Text = Invariant.Format("{0}", (uiTimeScaleSlider?.Value ?? 0) * fTimeScaleMax);
    }
}
