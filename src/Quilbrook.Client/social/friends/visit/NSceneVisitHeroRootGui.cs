using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Social;

/// <summary>The screen of a visited player's hero: its card, stats, gear and skills, beside the list of their troops' heroes.</summary>
public partial class NSceneVisitHeroRootGui : HeroViewRootGui, IVisitHeroScreen
{
    public Label? m_lbVisitFriend;

    public static NSceneVisitHeroRootGui? sm_Instance => Current<NSceneVisitHeroRootGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        var isFriend = NVisitInven.sm_Instance?.IsFriend == true;
        m_lbVisitFriend?.Text = NUtil.Localize(isFriend ? "Label_Visit_Friend_Hero" : "Label_Visit_User_Hero");
    }

    public void OnClick_PreStage() => NVisitHeroManager.sm_Instance?.ChangeToPreStage();
}
