/*
 * Drives the loading screen's texts, bars and tips from the loader's static progress.
 * UpdateDownLoadAndLoad sets the version and the tip once, then each frame reads
 * AssetLoader.CurrentStep, turns it into a text with StepText and passes it to ShowProgress. The
 * loader's step is the only signal that ends the loop, so the step must be set before this routine
 * starts: if it is still None, the loop never runs.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static GameLoad.LoadAndDownloadStep;

namespace Quilbrook.Assets;

public partial class NSceneLoadingRootGui
{
    /// <summary>Show progress with the fill bars instead of the progress bars.</summary>
    public bool m_IsFill = true;
    public ProgressBar? m_LoadProgress;
    public ProgressBar? m_DownLoadProgress;
    public NFillSpring? m_LoadFillSpring;
    public NFillSpring? m_DownLoadFillSpring;
    public Label? m_LoadText;
    public Label? m_DownLoadValueText;

    /// <summary>Takes the step's text while there is no bar.</summary>
    public Label? m_TxNotice;
    public Label? m_TxResourceVersion;

    /// <summary>The tip while nothing is downloaded.</summary>
    public Label? m_TxLoadingTip01;

    /// <summary>The tip during a download.</summary>
    public Label? m_TxLoadingTip02;

    // Each count is one more than the highest tip number of its series.
    public int m_LoadingTip_Lv10_count = 10;
    public int m_LoadingTip_Lv15_count = 10;
    public int m_LoadingTip_LvAll_count = 27;
    public int m_LoadingTip_Tuto_count = 1;

    /// <summary>Follows the loader until the loading scene is over.</summary>
    public IEnumerator UpdateDownLoadAndLoad()
    {
        ShowVersion();
        if (Localization.HasSources)
        {
            // Drawn once per run, so the tip stays the same when the display switches between the
            // two labels.
            var tip = $"Tip! {NUtil.Localize(ChooseTipKey())}";
            m_TxLoadingTip01?.Text = tip;
            m_TxLoadingTip02?.Text = tip;
        }
        while (AssetLoader.CurrentStep is var step and not None)
        {
            // Relies on the declared order of LoadAndDownloadStep: steps after AssetBundleDownload
            // have bars, earlier ones show only the notice. The download itself gets bars once
            // DownLoadMax is above 0, that is, once there is something to count.
            var hasBars = step > AssetBundleDownload || (step == AssetBundleDownload && AssetLoader.DownLoadMax > 0);
            ShowProgress(StepText(step), hasBars, isDownloading: hasBars && step == AssetBundleDownload);
            if (step > AssetBundleDownload)
                m_btnMiniGame?.Active = false;
            yield return Wait.EndOfFrame;
        }
    }

    private static string StepText(LoadAndDownloadStep step)
    {
        // The cast cuts off the fraction: 7 of 9 items give 77, and 100 appears only when the
        // whole batch is done.
        var percent = (int)(AssetLoader.DownloadAndLoadListValue * 100);
        // The arms are tried in order, so the two log arms must stay above the plain ones. With
        // the log option off, or no request in flight, a step falls through to its normal text.
        return step switch
        {
            AssetBundleDownload or AssetBundleCollect when AssetLoader.ShowLogBundlePath && AssetLoader.DownLoadAndLoadURLs is { } names =>
                string.Concat(names),
            LoadAndDownloadStep.PreloadObject or PreloadSkill when AssetLoader.ShowLogBundlePath => AssetLoader.LastPreloadObject,
            QVL or RegistLoad => NUtil.Localize("Tag_LoadListUp"),
            AssetBundleManifest or AssetBundleInfo => NUtil.Localize("Tag_LoadPatchCheck"),
            AssetBundleDownload => AssetLoader.DownLoadMax < 1 ? "" : NUtil.Localize("Format_BundleDownload", percent),
            AssetBundleCollect => NUtil.Localize("Format_DataCollect", percent),
            LoadCoroutines => NUtil.Localize("Format_BundleLoad", percent),
            _ => $"{NUtil.Localize(step == PreloadSkill ? "Tag_LoadSkill" : "Tag_MakeLoadObject")}({percent}%)",
        };
    }

    private void ShowProgress(string text, bool hasBars, bool isDownloading)
    {
        m_LoadText?.Text = text;
        m_TxNotice?.Text = text;
        m_TxNotice?.Node.Active = !hasBars;
        m_DownLoadValueText?.Text = $"{(int)(AssetLoader.DownloadValue * 100)}%";
        m_DownLoadValueText?.Node.Active = isDownloading;
        // The load bar shows the share of items done in the batch, while the download bar below
        // shows the mean progress of the requests still in flight.
        ShowBar(m_LoadFillSpring, m_LoadProgress, hasBars, AssetLoader.DownloadAndLoadListValue);
        ShowBar(m_DownLoadFillSpring, m_DownLoadProgress, isDownloading, AssetLoader.DownloadValue);
        m_TxLoadingTip01?.Node.Active = !isDownloading;
        m_TxLoadingTip02?.Node.Active = isDownloading;
    }

    private void ShowBar(NFillSpring? fill, ProgressBar? bar, bool shown, float value)
    {
        // At most one of the two is active, as m_IsFill decides. A hidden fill is set back to 0,
        // whereas the bar takes the value even while hidden.
        fill?.Node.Active = shown && m_IsFill;
        fill?.SetFillAmount(shown ? value : 0);
        bar?.Node.Active = shown && !m_IsFill;
        bar?.Value = value;
    }

    /// <summary>The label stays hidden from players; a developer finds the build's name in it.</summary>
    private void ShowVersion()
    {
        m_TxResourceVersion?.Node.Active = false;
        m_TxResourceVersion?.Text =
            NSession.sm_Session?.QVLSelecteServer switch
            {
                NSession.QVLServerList.LIVE => "ver ",
                NSession.QVLServerList.TEST => "TEST ver ",
                _ => "DEV ver ",
            } + typeof(NApplication).Assembly.GetName().Version?.ToString(3);
    }

    /// <summary>Beginners get the tutorial's tips; up to level 15 about every other tip is one for their level.</summary>
    private string ChooseTipKey()
    {
        var general = $"Message_TipAll_{Rng.Range(1, m_LoadingTip_LvAll_count)}";
        if (NConfigManager.LastClearTutorialIndex < NConfigManager.ForceTutorialIndex)
            return $"Message_TipTuto_{Rng.Range(1, m_LoadingTip_Tuto_count)}";
        // The draw gives 1 to 9, so four even results in nine lead to a general tip. Players above
        // level 15, or without user data, get one regardless.
        if (NUserInstance.sm_Instance is not { UserLevel: <= 15 } user || Rng.Range(1, 10) % 2 == 0)
            return general;
        // Levels 11 to 15 use the Tip15 series, and level 10 and below the Tip10 series.
        if (user.UserLevel > 10)
            return $"Message_Tip15_{Rng.Range(1, m_LoadingTip_Lv15_count)}";
        // Number 9 has its own key with a suffix; the other numbers form theirs directly, so 4
        // gives Message_Tip10_4.
        return Rng.Range(1, m_LoadingTip_Lv10_count) is not 9 and var number ? $"Message_Tip10_{number}" : "Message_Tip10_9_Global";
    }
}
