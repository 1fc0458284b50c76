/*
 * Plays the cut for a result, shows its notice and redraws the dialog. The Present methods start a
 * routine that waits for the cut, or update at once without a notice when the layout lacks the
 * objects. The Update methods record the kind of result in m_EnhanceStep and, for amplification,
 * m_bAmplify and m_amplifyType, and then call Refill, which redraws the widget from those fields.
 * IsScenePresentation is true from Replay until EndPresentation.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The presentations of a result, its notices, and the widget shown again with the options before and after.
public partial class NpanelAwakenItemGui
{
    public void ItemAwakePresent(NItemInstance item) => PlayAwakening(item, isChange: false);

    public void ChangeAwalePresent(NItemInstance item)
    {
        m_EnhanceStep = ENHANCE_STEP.STEP_ABILTYCONVERT;
        PlayAwakening(item, isChange: true);
    }

    public void ItemAmplifyPresent(bool isSucc, byte failType, NItemInstance item)
    {
        // Success and failure have cuts of their own, so either one may be missing by itself.
        var cut = isSucc ? m_PresentCutAmpSuccess : m_PresentCutAmpFailed;
        if (m_PresentAmpObj is null || cut is null)
        {
            UpdateAmplify(isSucc, failType, item);
            return;
        }
        m_PresentAmpObj.Active = true;
        Replay(cut);
        StartRoutine(ItemAmplifyPresentEndCo(cut, isSucc, failType, item));
    }

    private void PlayAwakening(NItemInstance item, bool isChange)
    {
        if (m_PresentAwakeObj is null || m_PresentCutAwake is not { } cut)
        {
            Apply(item, isChange);
            return;
        }
        m_PresentAwakeObj.Active = true;
        Replay(cut);
        StartRoutine(ItemAwakePresentEndCo(cut.Duration, isChange, item));
    }

    private IEnumerator ItemAwakePresentEndCo(float waitTime, bool isChange, NItemInstance? item)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        // Ends the scene's presentation state before the notice, which stays up for NoticeSeconds
        // more.
        EndPresentation();
        if (item is not null)
        {
            // Applied before the notice, because it sets the step that chooses the wording; the
            // other way round, an awakening after a conversion would be announced as a conversion.
            Apply(item, isChange);
            AwakenItemPopupMessage(0, 0);
        }
        yield return Wait.Seconds(NoticeSeconds);
        m_NextSignalGuiPanel?.Active = false;
        m_PresentAwakeObj?.Active = false;
        m_PresentCutAwake?.Node.Active = false;
        ClearEffects(m_AwakeSpawnRoot);
        yield return null;
    }

    private IEnumerator ItemAmplifyPresentEndCo(Timeline cut, bool isSucc, byte failType, NItemInstance item)
    {
        if (cut.Duration > 0)
            yield return Wait.Seconds(cut.Duration);
        EndPresentation();
        // Here the notice comes before the update, so it relies on the step that
        // NItemAmplifyProtectionGui set when the button was pressed.
        AwakenItemPopupMessage(isSucc ? 0 : 1, failType);
        yield return Wait.Seconds(NoticeSeconds);
        m_NextSignalGuiPanel?.Active = false;
        m_PresentAmpObj?.Active = false;
        ClearEffects(m_AmpSpawnRoot);
        cut.Node.Active = false;
        // The columns change only after the cut and notice are gone, so the new level is not drawn
        // behind them.
        UpdateAmplify(isSucc, failType, item);
        yield return null;
    }

    private void Apply(NItemInstance item, bool isChange)
    {
        if (isChange)
            UpdateItemChange(item);
        else
            UpdateAwaken(item);
    }

    public void UpdateAwaken(NItemInstance item)
    {
        // STEP_NONE makes the widget show a single column of present options, and the notice use
        // the awakening text.
        m_EnhanceStep = ENHANCE_STEP.STEP_NONE;
        Refill(item);
    }

    public void UpdateItemChange(NItemInstance? item)
    {
        m_EnhanceStep = ENHANCE_STEP.STEP_ABILTYCONVERT;
        // Without an item there is nothing to compare, so the dialog closes instead of redrawing.
        if (item is null)
        {
            UpdateInitAmpInfo();
            OnClick_Close();
            return;
        }
        Refill(item);
    }

    public void UpdateAmplify(bool isSucc, int failType, NItemInstance item)
    {
        (m_amplifyType, m_bAmplify, m_EnhanceStep) = (failType, isSucc, ENHANCE_STEP.STEP_AMPLIFY);
        // The three fields must be set first: the redraw reads them to work out both levels.
        Refill(item);
    }

    /// <param name="type">0 a success, 1 an amplify failure of the kind given, 2 too few stones, 3 too little gold.</param>
    public void AwakenItemPopupMessage(int type, int subType)
    {
        var step = m_EnhanceStep;
        switch (type)
        {
            case 0:
                Notice(
                    ByStep(step, "Message_Amplify_Success_Amplify", "Message_Amplify_Success_Convert", "Message_Amplify_Success_Enchant")
                );
                break;
            // Has to stand before the plain case 1, or a protected failure would be announced by
            // its failure kind.
            case 1 when m_isProtection:
                Notice("Message_Amplify_NoChange_ByTicket");
                NOkMessageBox.Notify(
                    "Fomat_Amplify_NoChange_ByTicket",
                    NItemInven.sm_Instance?.GetItemInstCountByType(NItemType.BrokeAmplifyProtect) ?? 0
                );
                break;
            case 1:
                // Kinds 0, 1 and 2 stand for no change, a lost level and a reset; any other gives
                // an empty key, which Notice drops.
                Notice(
                    subType switch
                    {
                        2 => "Message_Amplify_Reset",
                        1 => "Message_Amplify_Down",
                        0 => "Message_Amplify_NoChange",
                        _ => "",
                    }
                );
                break;
            case 2:
                NOkMessageBox.Notify(
                    ByStep(
                        step,
                        "Message_Amplify_Lack_MagicStone_Amplify",
                        "Message_Amplify_Lack_MagicStone_Convert",
                        "Message_Amplify_Lack_MagicStone_Enchant"
                    )
                );
                break;
            case 3:
                NOkMessageBox.Notify(
                    ByStep(
                        step,
                        "Message_Amplify_Lack_Gold_Amplify",
                        "Message_Amplify_Lack_Gold_Convert",
                        "Message_Amplify_Lack_Gold_Enchant"
                    )
                );
                break;
        }
    }

    /// <summary>
    /// Every step other than amplify and convert, STEP_NONE included, takes the awakening text.
    /// </summary>
    private static string ByStep(ENHANCE_STEP step, string amplify, string convert, string awaken) =>
        step switch
        {
            ENHANCE_STEP.STEP_AMPLIFY => amplify,
            ENHANCE_STEP.STEP_ABILTYCONVERT => convert,
            _ => awaken,
        };

    private static void Notice(string key)
    {
        if (key.Length > 0)
            NNotice.Show(key);
    }

    private void Refill(NItemInstance item)
    {
        UpdateInitAmpInfo();
        // The redraw runs on the dialog that is open now, which need not be this one; with none
        // open, only the lists below are refreshed.
        if (sm_Instance is { } open)
            open.StartRoutine(open.UpdatePanelItemInfoCo(item));
        NPanelItemInvenGui.sm_Instance?.UpdateGui();
        NPanelItemViewGui.sm_Instance?.UpdateGuiByTroopsInfo();
        NSceneItemRootGui.sm_Instance?.RefreshHeroInven();
    }

    /// <summary>
    /// Stop comes before Play so that a cut still running is halted first. Each call needs a later
    /// EndPresentation, or the scene stays marked as presenting.
    /// </summary>
    private void Replay(Timeline cut)
    {
        cut.Node.Active = true;
        cut.Stop();
        cut.Play();
        NManagerBase.sm_BaseInstance?.IsScenePresentation = true;
    }

    private void EndPresentation()
    {
        NManagerBase.sm_BaseInstance?.IsScenePresentation = false;
        m_NextSignalGuiPanel?.Active = true;
    }

    private static void ClearEffects(Node? root) => root?.DestroyChildren();
}
