/*
 * Holds an owner card and finds the current screen; the setters have empty bodies and IsOwnerCard
 * answers false for every hero.
 */
namespace Quilbrook.Heroes;

public partial class NSceneHeroComposeGui : NSceneRootGuiBase
{
    public static NSceneHeroComposeGui? sm_Instance => Current<NSceneHeroComposeGui>.Instance;

    public NUpdateCardInstInfo? m_OwnerCard;

    public void SetOwnerCard(NCardInstance hero) { }

    public bool IsOwnerCard(NCardInstance hero) => false;

    public void SetMaterialCard(NUpdateCardInstInfo card, bool selected) { }
}
