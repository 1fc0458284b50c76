/*
 * Plays the combine presentation as one coroutine that OnStart begins once the stage is set. It
 * spawns the optional effect under this manager's node, waits, then pushes the result dialog and
 * fills its slot from the recipe in NItemInven's SelectCombineData. That selection has to be in
 * place by the time the wait ends, or the slot is left unfilled.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Heroes;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>The combine presentation's scene: an effect, a pause, and the chosen recipe's result. It sends nothing: making is the forge's.</summary>
public partial class NItemCombinePresentManager : NManagerBase
{
    public string m_ItemCombineEffPath = "";
    public string m_ItemCombineResultPath = "";
    public float m_PresentWaitTime;

    public static NItemCombinePresentManager? sm_Instance => Current<NItemCombinePresentManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemCombinePresent);
        base.OnStart();
        StartRoutine(ItemCombinePresentCo(null));
    }

    public override void OnBackKey() => ChangeToPreSceneStage();

    public void ChangeToPreSceneStage() => ChangeToPoppedStage();

    public IEnumerator ItemCombinePresentCo(object? answer)
    {
        // An empty path or an asset that does not load skips only the effect; the wait and the
        // dialog still follow.
        if (
            m_ItemCombineEffPath != ""
            && IAssetSource.Current.LoadAsset<Template>(m_ItemCombineEffPath, true, CachingType.Mortality_LoadStep) is { } effect
        )
            effect.Instantiate(Node);
        if (m_PresentWaitTime > 0)
            yield return Wait.Seconds(m_PresentWaitTime);
        // The wait can outlast the scene, so the manager is looked up again before a dialog is
        // pushed.
        if (sm_Instance is null)
            yield break;
        var dialog = PushDialog(m_ItemCombineResultPath, CachingType.Mortality_LoadStep)?.Get<NItemCombineResultDlg>();
        if (dialog?.m_ItemInfo is { } slot && NItemInven.sm_Instance?.SelectCombineData?.m_ItemData is { } result)
            slot.Item_Data = result;
    }
}

/// <summary>The root of the combine presentation's screen.</summary>
public partial class NSceneItemCombinePresentRootGui : NSceneRootGuiBase;
