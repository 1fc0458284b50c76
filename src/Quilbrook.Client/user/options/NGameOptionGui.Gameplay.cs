/*
 * Connects the gameplay toggles and the lobby picker to the settings in NConfigManager. The click
 * handlers write a setting, and the Update methods read it back and show it, so NConfigManager
 * holds the only copy of the state. InitGameplay runs all the Update methods to bring the controls
 * in line with the stored values. Backdrop blur and the lobby scene refresh the display straight
 * after a click, since they change more than their own toggles.
 */
using Quilbrook.App;

namespace Quilbrook.User;

// How battles, rewards and the lobby are presented. Each pair of toggles is a group, so a click shows itself.
public partial class NGameOptionGui
{
    public required Toggle m_SimpleUltimateToggleOn;
    public required Toggle m_SimpleUltimateToggleOff;
    public required Toggle m_SkipUltimateToggleOn;
    public required Toggle m_SkipUltimateToggleOff;
    public required Toggle m_SkipCameraToggleOn;
    public required Toggle m_SkipCameraToggleOff;
    public required Toggle m_SimpleRewardToggleOn;
    public required Toggle m_SimpleRewardToggleOff;
    public required Toggle m_AutoZoomToggleOn;
    public required Toggle m_AutoZoomToggleOff;
    public required Toggle m_BlurGuiToggleOn;
    public required Toggle m_BlurGuiToggleOff;

    /// <summary>The row of the switch that skips ultimate skills.</summary>
    public required Node m_ULTSKillSkip;
    public required Label m_lbSelectLobby;

    public void OnClick_SimpleUltimateOn() => NConfigManager.OnSimpleUltimate = true;

    public void OnClick_SimpleUltimateOff() => NConfigManager.OnSimpleUltimate = false;

    public void OnClick_SkipUltimateOn() => NConfigManager.OnSkipUltimate = true;

    public void OnClick_SkipUltimateOff() => NConfigManager.OnSkipUltimate = false;

    /// <summary>
    /// The pair named SkipCamera stands for SkillFocusCam directly, without inversion: its On
    /// toggle means that the focus camera is on.
    /// </summary>
    public void OnClick_SkillFocusCameraOn() => NConfigManager.SkillFocusCam = true;

    public void OnClick_SkillFocusCameraOff() => NConfigManager.SkillFocusCam = false;

    public void OnClick_SimpleRewardOn() => NConfigManager.SimpleReward = true;

    public void OnClick_SimpleRewardOff() => NConfigManager.SimpleReward = false;

    public void OnClick_CamAutoZoomOn() => NConfigManager.CamAutoZoom = true;

    public void OnClick_CamAutoZoomOff() => NConfigManager.CamAutoZoom = false;

    public void OnClick_BlurGuiOn() => SetBlurGui(true);

    public void OnClick_BlurGuiOff() => SetBlurGui(false);

    /// <summary>Steps through the lobby scenes, round and round.</summary>
    public void OnClick_LobbyChange(int step)
    {
        const int choices = NConfigManager.Option_SelectLobbyMax + 1;
        // The remainder limits the step to less than one full round, and adding choices keeps the
        // sum from going negative for a stored scene in range. With 4 choices, step -1 from scene
        // 0 gives (0 - 1 + 4) % 4 = 3, and step 1 from scene 3 gives 8 % 4 = 0.
        NConfigManager.Option_SelectLobby = (NConfigManager.Option_SelectLobby + (step % choices) + choices) % choices;
        UpdateSelectLobby();
    }

    public void UpdateSimpleUltimate() => ShowPair(m_SimpleUltimateToggleOn, m_SimpleUltimateToggleOff, NConfigManager.OnSimpleUltimate);

    public void UpdateSkipUltimate() => ShowPair(m_SkipUltimateToggleOn, m_SkipUltimateToggleOff, NConfigManager.OnSkipUltimate);

    public void UpdateSkipCamera() => ShowPair(m_SkipCameraToggleOn, m_SkipCameraToggleOff, NConfigManager.SkillFocusCam);

    public void UpdateSimpleReward() => ShowPair(m_SimpleRewardToggleOn, m_SimpleRewardToggleOff, NConfigManager.SimpleReward);

    public void UpdateCamAutoZoom() => ShowPair(m_AutoZoomToggleOn, m_AutoZoomToggleOff, NConfigManager.CamAutoZoom);

    /// <summary>
    /// The stored number is part of the text key, so scene 2 needs a text under SelectLobby_2.
    /// </summary>
    public void UpdateSelectLobby() => m_lbSelectLobby.Text = NUtil.Localize($"SelectLobby_{NConfigManager.Option_SelectLobby}");

    /// <summary>Open dialogs change their backdrop at once.</summary>
    public void UpdateBlurGui()
    {
        ShowPair(m_BlurGuiToggleOn, m_BlurGuiToggleOff, NConfigManager.BlurGui);
        // Without a manager or a UI camera there is nothing to walk through, and the empty list
        // lets the toggles update alone.
        foreach (var blocker in NManagerBase.sm_BaseInstance?.UI_Cam?.GetAllInChildren<NBlurBlockerGui>() ?? [])
            blocker.UpdateBlurGui();
    }

    /// <summary>The policy may keep ultimate skills from being skipped in a fight against another player.</summary>
    private static bool IsUltimateSkipBarred() => UserBattle.AgainstPlayer() && NUserInstance.IsLockContent(NPolicyLockContent.SkipULTPvp);

    /// <summary>
    /// The setting is stored first, because UpdateBlurGui shows what NConfigManager holds.
    /// </summary>
    private void SetBlurGui(bool blur)
    {
        NConfigManager.BlurGui = blur;
        UpdateBlurGui();
    }

    /// <summary>
    /// Only reads settings and shows them, so it can be repeated without changing a choice.
    /// </summary>
    private void InitGameplay()
    {
        UpdateSimpleUltimate();
        UpdateSkipUltimate();
        UpdateSkipCamera();
        UpdateSimpleReward();
        UpdateCamAutoZoom();
        UpdateSelectLobby();
        UpdateBlurGui();
    }
}
