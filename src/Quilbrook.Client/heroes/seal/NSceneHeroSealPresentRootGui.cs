using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The seal scene's screen: the presentation, then the item that the hero turned into with a line that says so. Until a
/// seal call exists nothing hands it an item, so the presentation is all that shows.
/// </summary>
public partial class NSceneHeroSealPresentRootGui : NSceneRootGuiBase
{
    private const float ResultDelay = 2;

    public Node? m_UIDirection;
    public Node? m_UIWhiteSplash;
    public Node? m_UIResult;
    public NUpdateItemInfo? m_ItemInfo;
    public Node? m_BtnNext;
    public float m_ViewNextBtnTime = 3;
    public Label? m_txtbegin;
    public Label? m_txtbeginCardName;
    public Label? m_txtend;
    public Label? m_txtendItemName;

    public static NSceneHeroSealPresentRootGui? sm_Instance => Current<NSceneHeroSealPresentRootGui>.Instance;

    private Label?[] Line => [m_txtbeginCardName, m_txtbegin, m_txtendItemName, m_txtend];

    /// <summary>Shows the item after two seconds of real time, whatever the game's speed.</summary>
    public IEnumerator UpdateResultGui(NItemInstance item)
    {
        yield return Wait.Seconds(ResultDelay * NSession.TimeScale);
        m_UIDirection?.Active = false;
        m_UIWhiteSplash?.Active = true;
        m_ItemInfo?.Item_Inst = item;
        NHeroSealPresentManager.sm_Instance?.SealPresentEnd();
    }

    public void ViewResult() => StartRoutine(ViewResultCo());

    public void OnClick_ResultOk() => NHeroSealPresentManager.sm_Instance?.ChangeToHero();

    protected override void OnStart()
    {
        base.OnStart();
        m_UIDirection?.Active = true;
        m_UIResult?.Active = false;
        m_UIWhiteSplash?.Active = false;
        foreach (var label in Line)
            label?.Node.Active = false;
    }
}
