/*
 * Gives NVisitHeroManager and the reply to a hero's detail request a way to the visit's hero
 * screen, null while it is closed.
 */
namespace Quilbrook.Social;

public partial class NSceneVisitHeroRootGui : NSceneRootGuiBase
{
    public static NSceneVisitHeroRootGui? sm_Instance => Current<NSceneVisitHeroRootGui>.Instance;

    public void SetItemInvenCardInst(NCardInstance? hero) { }

    public void SetSkillInvenPlayer(NPlayer unit) { }

    public void UpdateDetailPlayer() { }
}
