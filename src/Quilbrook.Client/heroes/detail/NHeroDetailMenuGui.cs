/*
 * Runs the tabs of the hero growth menu and the marks and buttons that depend on the hero. OnStart
 * hides the detail frames and turns one tab on. OnToggle_DetailMenu shows or hides the frame that
 * belongs to a tab and, in the hero scene, stores the tab in SelectedDetailMenuIndex, from which a
 * later OnStart can open the same tab again.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>The growth half of a hero's detail: tabs for the growth steps, the hero's items and its skills.</summary>
public partial class NHeroDetailMenuGui : NGuiBase, IHeroDetailMenu
{
    /// <summary>
    /// The values index both m_TgMenuList and m_DetailFrameList, so the order here must match those
    /// lists. Max is the number of tabs, not a tab.
    /// </summary>
    public enum eMenu
    {
        Grow,
        Item,
        Skill,
        Max,
    }

    /// <summary>
    /// The hero that the buttons act on. While it is null, the period frame and the extraction
    /// button keep their state.
    /// </summary>
    public NCardInstance? m_CardInst;
    public Toggle?[] m_TgMenuList = [];
    public Node?[] m_DetailFrameList = [];
    public NItemInvenGui? m_ItemInvenGui;
    public NSkillInvenGui? m_SkillInvenGui;
    public Button? m_BtnSkillExtra;
    public Node? m_BtnLevelUp;
    public Button? m_BtnSuccessor;
    public Button? m_BtnPotential;
    public Node? m_BtnEnhance;
    public Node? m_BtnDevil;
    public Node? m_BtnCompose;
    public Node? m_objComposeCheck;
    public Sprite? m_PeriodFrame;

    public static NHeroDetailMenuGui? sm_Instance => Current<NHeroDetailMenuGui>.Instance;

    private static NRtHeroManager? HeroScene => NRtHeroManager.sm_Instance;

    private static NSceneHeroV3RootGui? HeroScreen => Current<NSceneHeroV3RootGui>.Instance;

    /// <summary>
    /// Takes the tab's index from 0, unlike OnToggle_DetailMenu, which counts from 1. An index
    /// outside the list gives false.
    /// </summary>
    public bool IsActiveMenu(int menu) => m_TgMenuList.ElementAtOrDefault(menu)?.Value == true;

    /// <summary>Turns a tab on; its change shows its frame.</summary>
    public void ShowMenu(eMenu menu) => m_TgMenuList.ElementAtOrDefault((int)menu)?.Value = true;

    /// <param name="menu">The tab's number from 1; 0 counts as the first.</param>
    public void OnToggle_DetailMenu(int menu)
    {
        if (m_TgMenuList is [] || m_DetailFrameList is [])
            return;
        // Turns the tab's number into an index: 1 gives Grow (0), 3 gives Skill (2), and 0 would
        // give -1 but is held at 0.
        var index = Math.Max(menu - 1, 0);
        if (m_TgMenuList.ElementAtOrDefault(index) is { } toggle && m_DetailFrameList.ElementAtOrDefault(index) is { } frame)
        {
            if (!toggle.Value)
                frame.Active = false;
            else
            {
                // The growth frame appears only while the hero screen exists; elsewhere its tab
                // can be on with the frame still hidden.
                frame.Active = index != (int)eMenu.Grow || NSceneHeroRootGui.sm_Instance is not null;
                // Only a real change of tab closes the item information, so turning on the tab
                // already stored leaves it open.
                if (HeroScene is { } scene && NSceneHeroRootGui.sm_Instance is not null && index != scene.SelectedDetailMenuIndex)
                {
                    CloseItemInfo();
                    scene.SelectedDetailMenuIndex = index;
                }
            }
        }
        // The item tab is looked up apart from the toggled one, because turning on another tab
        // also matters here: once the item tab is off, detail mode brings the hero's information
        // back if CheckOpenInven agrees. With no item tab, neither branch runs.
        var items = m_TgMenuList.ElementAtOrDefault((int)eMenu.Item);
        if (index == (int)eMenu.Item && items?.Value == true)
            NSceneHeroRootGui.sm_Instance?.OpenItemInven();
        else if (items is { Value: false } && HeroScene?.IsDetailMode() == true && HeroScreen is { } screen && screen.CheckOpenInven())
            screen.SetActiveDetailInfo(true);
    }

    public void SetPeriodFrame(bool show)
    {
        // Needs m_CardInst even when PeriodCheck is given a hero, so the menu's hero must be set
        // first.
        if (m_PeriodFrame is not null && m_CardInst is not null)
            m_PeriodFrame.Node.Active = show;
    }

    public void PeriodCheck(NCardInstance hero) => SetPeriodFrame(hero.GetPeriodEndCheck());

    /// <summary>Extraction is offered once any of the hero's extractable skills is above its first level.</summary>
    public void UpdateSkillInven() => m_SkillInvenGui?.UpdateSkillInvenGui();

    public void UpdateSkillExtra()
    {
        if (m_BtnSkillExtra is null || m_CardInst is not { } hero)
            return;
        // With no stones spent on the hero's skills there is nothing to give back, and the button
        // is disabled.
        m_BtnSkillExtra.Enabled = SkillEnhanceCosts.StonesSpent(hero) > 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var frame in m_DetailFrameList)
            frame?.Active = false;
        // The ten-card lottery and the angel altar open on skills whatever tab was stored.
        // Otherwise the hero scene's stored tab is used, and items where there is no such scene.
        var opening =
            NSession.sm_Session?.m_SceneStage is SceneStage_LotteryCard_10 or SceneStage_AngelAltar ? (int)eMenu.Skill
            : HeroScene is { } scene ? scene.SelectedDetailMenuIndex
            : (int)eMenu.Item;
        m_TgMenuList.ElementAtOrDefault(opening)?.Value = true;
    }

    /// <summary>
    /// Both limits count as reached when equalled, so a hero exactly at the caps qualifies.
    /// </summary>
    private static bool IsComposable(NCardInstance hero) =>
        hero.Level >= Restriction.MaxCardLevel && hero.GetCardEnhance() >= CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL;

    /// <summary>The hero and another of its grade are both at level 30 and +5.</summary>
    private static bool CanCompose(NCardInstance hero) =>
        IsComposable(hero)
        && NCardTroopInven
            .sm_Instance?.m_TroopDic.GetDeckCardList()
            .Exists(other => other.Card_Seq != hero.Card_Seq && other.GetCardGrade() == hero.GetCardGrade() && IsComposable(other)) == true;

    /// <summary>Closes the item information over the menu, if it is open.</summary>
    private static partial void CloseItemInfo();
}
