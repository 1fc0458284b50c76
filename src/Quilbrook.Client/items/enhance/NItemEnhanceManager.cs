using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>
/// The item enhance scene: the player feeds materials to an item, pays rubies for the levels it gains, and the realm answers
/// with the new points. The session keeps its action while the scene is left for a sub-scene.
/// </summary>
public partial class NItemEnhanceManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/itemenhance/NSceneItemEnhanceRootGui";

    public static readonly KeptSessionAction sm_LastAction = new();

    public bool m_bStartEffectAni;

    public static NItemEnhanceManager? sm_Instance => Current<NItemEnhanceManager>.Instance;

    private static NSceneItemEnhanceRootGui? Screen => NSceneItemEnhanceRootGui.sm_Instance;

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemEnhance);
        sm_LastAction.Restore();
        base.OnStart();
        m_bStartEffectAni = false;
    }

    protected override void OnDestroy()
    {
        sm_LastAction.Keep();
        base.OnDestroy();
    }

    /// <summary>Dialogs close first; the hammer presentation keeps the back key to itself.</summary>
    public override void OnBackKey()
    {
        if (Screen?.IsPresentCut != true)
            ChangePreStage();
    }

    /// <summary>Asks to confirm the price of the chosen materials.</summary>
    public void ItemEnhance()
    {
        if (Screen is not { m_TargetInstance: { } target } screen)
        {
            NOkMessageBox.Notify("NotExistItem");
            return;
        }
        if (screen.GetMatCount == 0)
        {
            NOkMessageBox.Notify("NoItemMaterialForEnhance");
            return;
        }
        var price = screen.GetNeedGold(-1);
        var materials = screen.GetMatItemInsts();
        if (NSession.sm_Session is { } session)
        {
            session.m_SelectItemInstList = [.. materials];
            session.m_SelectItemGuid = screen.m_OwnerInstance?.m_ItemGuid ?? target.m_ItemGuid;
        }
        var warns = materials.Any(item => item.GetItemGrade() >= NConstants.ITEM_WARNING_GRADE);
        NOkPriceDlg
            .Open(
                NUtil.Localize("ItemEnhance"),
                NUtil.Localize("TutoName05"),
                NUtil.Localize(warns ? "Message_Item_Are_you_enhance_over_grade" : "BeginItemEnhance"),
                Process_ItemEnhancePoint
            )
            ?.AddPrice(WealthType.Ruby, price);
    }

    public void Process_ItemEnhancePoint()
    {
        var price = Screen?.GetNeedGold(-1) ?? 0;
        if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, price))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Diamond, WealthType.Ruby);
            return;
        }
        if (Screen is { m_EnhanceProcess: false })
            NSession.Request(session => session.Process_ItemEnhancePoint());
    }

    public void ChangePreStage()
    {
        if (IsScreenFadePresent())
            return;
        sm_LastAction.Drop();
        ChangeToPoppedStage();
    }

    public void ChangeToItemEnhancePresent() => ChangeToStage(SceneStage_ItemEnhancePresent);
}
