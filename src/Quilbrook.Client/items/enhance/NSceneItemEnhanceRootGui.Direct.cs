/*
 * Plays the cutscene of an answered enhancement and ends it with a notice and the result dialog.
 * BeginEnhancePresent refreshes the screen and starts OnStart_Direct, which waits in WaitDirect
 * for the cutscene's length, or goes straight to OnEnd_Direct when there is no cutscene.
 * m_EnhanceProcess stays true in between, and AddItemInfo refuses materials for that time.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

// The hammer that plays after an answered enhancement, and the result that follows it.
public partial class NSceneItemEnhanceRootGui : IItemEnhanceScreen
{
    public const string ResultDlg_Path = "bundle/gui/itemenhance/NItemEnhanceResultDlgPreFab.prefab";

    /// <summary>A skip plays the rest this many times as fast.</summary>
    private const float SkipSpeed = 4;

    public Timeline? m_DirectCutscene;
    public Tween? m_HammerAni;
    public Node? m_DirectObj;

    public float DirectDuration => m_DirectCutscene?.Duration ?? 0;

    public bool IsPresentCut => m_DirectCutscene is { IsPlaying: true };

    public void BeginEnhancePresent()
    {
        m_EnhanceProcess = true;
        // The refresh finds the target anew and empties the choice before the cutscene;
        // OnEnd_Direct later reads that target.
        RefreshGui();
        OnStart_Direct();
    }

    public void OnStart_Direct()
    {
        if (m_DirectCutscene is not { } cut)
        {
            OnEnd_Direct();
            return;
        }
        m_DirectObj?.Active = true;
        m_HammerAni?.Restart();
        cut.Stop();
        cut.Play();
        NManagerBase.sm_BaseInstance?.IsScenePresentation = true;
        StartRoutine(WaitDirect(cut.Duration));
    }

    public IEnumerator WaitDirect(float seconds)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        OnEnd_Direct();
    }

    public void OnClick_Skip() => NSession.TimeScale = SkipSpeed;

    public void OnEnd_Direct()
    {
        m_DirectCutscene?.Stop();
        m_DirectObj?.Active = false;
        var (group, grade) = (m_TargetInstance?.GetItemGroup() ?? NItemGroup.None, OwnerGrade);
        var before = NDataManager.GetItemEnhance(group, grade, BeforEnhancePoint);
        var after = NDataManager.GetItemEnhance(group, grade, AfterEnhancePoint);
        // Levels are compared, not points: going from +3 to a fuller +3 gives the Apply notice,
        // from +3 to +4 the Success one.
        NNotice.Show(after > before ? "Label_Item_Enhance_Success" : "Label_Item_Enhance_Apply");
        if (
            NItemEnhanceManager.sm_Instance is { } manager
            && m_TargetInstance is not null
            && manager.PushDialog(ResultDlg_Path)?.Get<NItemEnhanceResultDlg>() is { } result
        )
            result.InitItemEnhanceResult(m_BaseItemInfo?.Item_Inst ?? m_TargetInstance, before, after);
        m_EnhanceProcess = false;
        // Undoes the speed that OnClick_Skip may have set.
        NSession.TimeScale = 1;
    }
}
