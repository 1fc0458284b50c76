/*
 * Lets the player pick one of two shops: each button asks the manager for that shop's scene, then
 * closes the dialog even when no scene change could be asked for.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>Asks which shop to open: the common shop or the summon shop.</summary>
public partial class NShopChoiceDlg : NGuiBase
{
    public const string Key = "bundle/gui/shop/NShopChoiceDlg";

    public Node? m_CommomShopNew;
    public Node? m_SummonShopNew;

    public static NShopChoiceDlg? sm_Instance => Current<NShopChoiceDlg>.Instance;

    public static void OpenShopChoice()
    {
        // Closes a dialog that is already up before opening another.
        sm_Instance?.OnClick_Close();
        Dialogs.Open<NShopChoiceDlg>(Key, CachingType.Mortality_LoadStep);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CommomShopNew?.Active = false;
        m_SummonShopNew?.Active = false;
    }

    public void OnClick_CommonShop()
    {
        // Without a session the click only closes the dialog; the summon shop's button makes no
        // such check.
        if (NSession.sm_Session is not null)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Shop);
        OnClick_Close();
    }

    public void OnClick_SummonShop()
    {
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_SummonShop);
        OnClick_Close();
    }
}
