using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>The publisher's buttons on the options dialog. This publisher offers coupons, and a logout on the title.</summary>
public partial class NGameOptionGui_PUBMenu : Component
{
    public required Node m_AOS_Cupon;
    public required Node m_AOS_LogOutBtn;
    public Node? m_AOS_GameLeaveBtn;
    public Node? m_AOS_GuestResetBtn;

    protected override void OnStart()
    {
        var isInGame = NSession.sm_Session is { m_SceneStage: not NSceneStage.SceneStage_Title };
        m_AOS_Cupon.Active = isInGame && !NQVLSystemManager.IsDeliberate && !NUserInstance.IsLockContent(NPolicyLockContent.Coupon, true);
        m_AOS_LogOutBtn.Active = !isInGame;
        m_AOS_GameLeaveBtn?.Active = false;
        m_AOS_GuestResetBtn?.Active = false;
    }
}
