using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Shop;

/// <summary>The package shop's scene: it records its stage, and leads back where the player came from.</summary>
public partial class NShopPackageManager : NManagerBase
{
    public static NShopPackageManager? sm_Instance => Current<NShopPackageManager>.Instance;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ShopPackage);
        base.OnStart();
        NUserInstance.sm_Instance?.Account1stDone(NAccount1st.AchievementShop);
    }

    public override void OnBackKey() => ChangePreStage();

    /// <summary>Back to where the player came from; from a battle, to the lobby.</summary>
    public void ChangePreStage()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStageOrLobby();
    }
}
