/*
 * Offers a button for each main screen and leads to the one that is chosen. OnStart hides the
 * button of the present stage, and the ChangeTo methods pass their stage to the current scene
 * manager, doing nothing while there is none. The guild is the one target with a gate before it,
 * and the summon shop goes through ChangeSceneNotify instead of GoTo.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

/// <summary>Jumps between the main screens.</summary>
public partial class NQuickMenuDlg : NGuiBase
{
    /// <summary>
    /// Each button has its arm in UpdateGui; a new screen needs both, or its button stays visible
    /// there.
    /// </summary>
    public required Node m_BtnLobby;
    public required Node m_BtnHero;
    public required Node m_BtnInven;
    public required Node m_BtnCombine;
    public required Node m_BtnGuild;
    public required Node m_BtnShop;
    public required Node m_BtnSummonShop;

    /// <summary>Hides the button of the screen that the player is on.</summary>
    public void UpdateGui() =>
        (
            NSession.sm_Session?.m_SceneStage switch
            {
                SceneStage_Lobby => m_BtnLobby,
                SceneStage_Hero => m_BtnHero,
                SceneStage_Item => m_BtnInven,
                SceneStage_ItemMake => m_BtnCombine,
                SceneStage_Guild => m_BtnGuild,
                SceneStage_Shop => m_BtnShop,
                SceneStage_SummonShop => m_BtnSummonShop,
                _ => null,
            }
        )?.Active = false;

    public void ChangeToLobby() => GoTo(SceneStage_Lobby);

    public void ChangeToHero() => GoTo(SceneStage_Hero);

    public void ChangeToItem() => GoTo(SceneStage_Item);

    public void ChangeToItemMake() => GoTo(SceneStage_ItemMake);

    public void ChangeToShop() => GoTo(SceneStage_Shop);

    public void ChangeToSummonShop() => NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_SummonShop);

    public void ChangeToGuild()
    {
        // Without admission the stage stays as it is.
        if (Gates.AdmitsToGuild())
            GoTo(SceneStage_Guild);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    private static void GoTo(NSceneStage stage) => NManagerBase.sm_BaseInstance?.LoadToSceneStage(stage);
}
