/*
 * Applies the player's choices of graphics preset, single effects, frame rate and window to
 * NConfigManager and shows them in the dialog. A preset sets several effects at once through
 * ApplyPreset, while single effects go through ChangeEffect; both end in UpdateGraphicOption,
 * which corrects the effects, refreshes the toggles and informs the battle. The window lists work
 * by position, and their handlers store the index and call ApplyScreen. InitGraphics selects the
 * toggles that match the stored settings and resets three effects.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

// Graphics presets and effects, the frame rate and the window.
public partial class NGameOptionGui
{
    /// <summary>The quality level of each preset.</summary>
    private static readonly int[] PresetQualities = [0, 2, 3, 4];

    /// <summary>The text keys of the window modes, by <see cref="NConfigManager.ScreenMode"/>.</summary>
    private static readonly string[] WindowModes = ["ExclusiveFullScreen", "FullScreenWindow", "MaximizedWindow", "Windowed"];

    public Toggle[] m_GraphicToggles = [];
    public Toggle[] m_FrameToggles = [];
    public required PickList m_PLScreenMode;
    public required PickList m_PLResolution;
    public required Toggle m_ColorCollectToggle;
    public required Toggle m_FXAAToggle;
    public required Toggle m_SunShineToggle;
    public required Toggle m_CloudShadowToggle;
    public required Toggle m_DOFToggleOn;
    public required Toggle m_DOFToggleOff;
    public required Toggle m_SSAOToggleOn;
    public required Toggle m_SSAOToggleOff;
    public required Toggle m_BlurToggleOn;
    public required Toggle m_BlurToggleOff;
    public required Toggle m_BloomToggleOn;
    public required Toggle m_BloomToggleOff;

    /// <summary>
    /// The order matches m_FrameToggles, as the same index picks the toggle and the rate. The pair
    /// 30 and 60 serves while no constants are loaded.
    /// </summary>
    private static int[] FrameRates => NConstants.sm_Instance?.m_GameFrameValue ?? [30, 60];

    public void OnClick_Graphic(int preset)
    {
        Select(m_GraphicToggles, preset);
        // Clicking the preset that is already stored keeps the effects that the player has changed
        // since. Any other click overwrites them.
        if (NConfigManager.GragrapicQuality != PresetQualities[preset])
            ApplyPreset(preset);
        UpdateGraphicOption();
    }

    public void OnClick_Frame(int index)
    {
        Select(m_FrameToggles, index);
        // There may be more toggles than rates; a toggle beyond the list leaves the rate
        // unchanged.
        if (index < FrameRates.Length)
            NConfigManager.RenderFrame = FrameRates[index];
    }

    public void OnChange_ScreenMode()
    {
        // A negative index means that no entry is chosen. An unchanged one is skipped, so the
        // window is not set again for nothing.
        if (m_PLScreenMode.Index < 0 || m_PLScreenMode.Index == NConfigManager.ScreenMode)
            return;

        NConfigManager.ScreenMode = m_PLScreenMode.Index;
        ApplyScreen();
    }

    public void OnChange_ScreeRes()
    {
        if (m_PLResolution.Index < 0 || m_PLResolution.Index == NConfigManager.ScreenResolutionIndex)
            return;

        NConfigManager.ScreenResolutionIndex = m_PLResolution.Index;
        ApplyScreen();
    }

    /// <summary>
    /// The exclusive or with true flips the setting, so these four handlers need no separate On and
    /// Off. The pairs below set a fixed value instead, and a repeated click changes nothing.
    /// </summary>
    public void OnClick_ColorCollect() => ChangeEffect(() => NConfigManager.OnColorCollect ^= true);

    public void OnClick_FXAA() => ChangeEffect(() => NConfigManager.OnFXAA ^= true);

    public void OnClick_Sunshine() => ChangeEffect(() => NConfigManager.OnSunshine ^= true);

    public void OnClick_CloudShadow() => ChangeEffect(() => NConfigManager.OnCloudShadow ^= true);

    public void OnClick_Blur_On() => ChangeEffect(() => NConfigManager.OnBlur = true);

    public void OnClick_Blur_Off() => ChangeEffect(() => NConfigManager.OnBlur = false);

    public void OnClick_Bloom_On() => ChangeEffect(() => NConfigManager.OnBloom = true);

    public void OnClick_Bloom_Off() => ChangeEffect(() => NConfigManager.OnBloom = false);

    public void TurnOnDOF() => ChangeEffect(() => NConfigManager.OnDof = true);

    public void OnClick_DOF_Off() => ChangeEffect(() => NConfigManager.OnDof = false);

    public void TurnOnSSAO() => ChangeEffect(() => NConfigManager.OnScreenAmbient = true);

    public void OnClick_SSAO_Off() => ChangeEffect(() => NConfigManager.OnScreenAmbient = false);

    /// <summary>Drops the effects that the device cannot run, shows the rest and hands them to the battle camera.</summary>
    public void UpdateGraphicOption()
    {
        // This must come before the toggles are set, so that they and the battle see the corrected
        // values.
        if (!NShaderConstants.IsEnable)
            NConfigManager.OnDof = NConfigManager.OnScreenAmbient = false;

        m_ColorCollectToggle.SetSilently(NConfigManager.OnColorCollect);
        m_FXAAToggle.SetSilently(NConfigManager.OnFXAA);
        m_SunShineToggle.SetSilently(NConfigManager.OnSunshine);
        m_CloudShadowToggle.SetSilently(NConfigManager.OnCloudShadow);
        ShowPair(m_DOFToggleOn, m_DOFToggleOff, NConfigManager.OnDof);
        ShowPair(m_SSAOToggleOn, m_SSAOToggleOff, NConfigManager.OnScreenAmbient);
        ShowPair(m_BlurToggleOn, m_BlurToggleOff, NConfigManager.OnBlur);
        ShowPair(m_BloomToggleOn, m_BloomToggleOff, NConfigManager.OnBloom);
        UserBattle.ApplyGraphicOption();
    }

    /// <summary>
    /// Takes the preset's number, 0 to 3 when called from ApplyPreset. This is a separate setting
    /// from ScreenResolutionIndex, which is a position in the window's list.
    /// </summary>
    public void SetScreenResolution(int step)
    {
        if (step == NConfigManager.ScreenResolution)
            return;

        NConfigManager.ScreenResolution = step;
        NConfigManager.UpdateScreenResolution();
    }

    private static void Fill(PickList list, IEnumerable<string> items, int chosen)
    {
        list.Items = [.. items];
        // An index outside the list, such as any index into an empty one, gives null instead of an
        // exception.
        list.SetSilently(list.Items.ElementAtOrDefault(chosen));
    }

    /// <summary>
    /// Preset 1, for example, stores quality 2, passes false for the light shader and turns bloom
    /// and OnColorCollect on. Only presets 2 and 3 pass true for the shader. The last preset leaves
    /// OnDof and OnScreenAmbient as they are, while the lower ones turn both off.
    /// </summary>
    private void ApplyPreset(int preset)
    {
        NConfigManager.GragrapicQuality = PresetQualities[preset];
        UserBattle.SetLightShader(preset >= 2);
        SetScreenResolution(preset);
        NConfigManager.OnBloom = NConfigManager.OnColorCollect = preset > 0;
        if (preset < PresetQualities.Length - 1)
            NConfigManager.OnDof = NConfigManager.OnScreenAmbient = false;
    }

    /// <summary>
    /// Every single change passes through here, so that the device check and the battle's update
    /// follow it.
    /// </summary>
    private void ChangeEffect(Action change)
    {
        change();
        UpdateGraphicOption();
    }

    /// <summary>Applies the stored resolution and screen mode.</summary>
    private static partial void ApplyScreen();

    /// <summary>The display's resolutions that the game can be played in.</summary>
    private static partial List<Resolution> ScreenSizes();

    private void FillWindowLists()
    {
        // Positions in these lists are what the change handlers store, so reordering the items
        // would change the meaning of a saved setting.
        Fill(m_PLScreenMode, WindowModes.Select(key => NUtil.Localize(key)), NConfigManager.ScreenMode);
        Fill(m_PLResolution, ScreenSizes().Select(size => $"{size.Width}*{size.Height}"), NConfigManager.ScreenResolutionIndex);
        // A window smaller than every size on offer, as one started with a small size, has no list to choose from.
        m_PLResolution.Node.Active = m_PLResolution.Items.Count > 0;
    }

    private void InitGraphics()
    {
        // IndexOf gives -1 for a quality that no preset has, such as 1, and Math.Max then selects
        // the first toggle. The stored quality stays 1, so a click on that toggle still applies
        // preset 0.
        Select(m_GraphicToggles, Math.Max(0, Array.IndexOf(PresetQualities, NConfigManager.GragrapicQuality)));
        // The stored rate is replaced before the toggle is looked up; otherwise the first toggle
        // could show a rate that is not in use.
        if (!FrameRates.Contains(NConfigManager.RenderFrame))
            NConfigManager.RenderFrame = NConfigManager.FallbackFrameRate;
        Select(m_FrameToggles, Math.Max(0, Array.IndexOf(FrameRates, NConfigManager.RenderFrame)));

        // These three last only until the dialog is opened again.
        ChangeEffect(() => NConfigManager.OnBlur = NConfigManager.OnSunshine = NConfigManager.OnCloudShadow = false);
    }
}
