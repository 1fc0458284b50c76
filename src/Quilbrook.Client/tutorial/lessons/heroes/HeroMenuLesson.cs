using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tutorial;

/// <summary>
/// A lesson from the hero list into one hero's detail menu: a card of the list and its detail, a tab of the menu, a wait
/// for the tab to be the one chosen, and a button of the menu. Its end returns the hero scene whence it came.
/// </summary>
public abstract partial class HeroMenuLesson : HeroLesson
{
    protected const int CardPage = 0;
    protected const int TabPage = 1;
    protected const int WaitPage = 2;
    protected const int ButtonPage = 3;

    public NUpdateCardInstInfo? m_CardInstInfo;

    /// <summary>The tab of the menu that the lesson is about, counted from 0.</summary>
    protected abstract int Tab { get; }

    /// <summary>The page that follows a tab chosen already when the tab's page begins.</summary>
    protected virtual int PastTabPage => ButtonPage;

    /// <summary>The list follows the card and the detail moves the lesson on by itself.</summary>
    protected virtual bool FollowsCard => true;

    protected static NHeroDetailMenuGui? Menu => (NSceneHeroRootGui.sm_Instance as NSceneHeroV3RootGui)?.CurHeroDetailMenuGui;

    private bool TabChosen => NRtHeroManager.sm_Instance?.SelectedDetailMenuIndex == Tab;

    /// <summary>
    /// How far the list scrolls, as a share of the way, to keep a card that begins <paramref name="y"/> down the list and is
    /// <paramref name="height"/> high in view, in a list <paramref name="length"/> long: none while it is in the first row.
    /// </summary>
    public static float ScrollFor(float y, float height, float length) =>
        Math.Abs(y) < Math.Abs(height) ? 0 : Math.Abs(y) / length - Math.Abs(height) / length;

    /// <summary>Scrolls a list so that a card of it stays in view.</summary>
    public static void KeepInView(ScrollView list, Node card)
    {
        if (card.Get<Widget>() is { Height: > 0 } widget && list.ContentLength > 0)
            list.Fraction = ScrollFor(list.StartOf(card), widget.Height, list.ContentLength);
    }

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == TabPage && TabChosen)
            JumpTo(PastTabPage);
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case CardPage:
                return PressCard(m_CardInstInfo);
            case TabPage:
                Menu?.m_TgMenuList.ElementAtOrDefault(Tab)?.Value = true;
                return true;
            case ButtonPage:
                return PressFunction();
            default:
                return true;
        }
    }

    public override void OnFinishTutorial() => NHeroManager.sm_Instance?.ChangeToPreStage();

    protected abstract NUpdateCardInstInfo? ChooseCard();

    /// <summary>The control of the last page that the Next button stands on; none for a page that shows what it carries.</summary>
    protected virtual Node? Button(NHeroDetailMenuGui menu) => null;

    /// <summary>Does what the last page's Next stands for; false keeps the page.</summary>
    protected abstract bool PressFunction();

    /// <summary>Presses a button of the detail menu, refused while the hero screen has no menu to press it on.</summary>
    protected static bool PressMenuButton(Action<NHeroDetailMenuGui> press)
    {
        if (NSceneHeroRootGui.sm_Instance is not NSceneHeroV3RootGui)
            return true;
        if (Menu is not { } menu)
            return false;
        press(menu);
        return true;
    }

    protected override void OnFrame()
    {
        switch (ElementIndex)
        {
            case CardPage:
                FollowCard();
                break;
            case TabPage:
                KeepNextOn(Menu?.m_TgMenuList.ElementAtOrDefault(Tab));
                break;
            case WaitPage when TabChosen:
                JumpTo(ButtonPage);
                break;
            case ButtonPage when Menu is { } menu:
                KeepNextOn(Button(menu));
                break;
        }
    }

    private void FollowCard()
    {
        if (m_CardInstInfo.Live is null && ChooseCard() is { } card)
            CopyOntoNext(m_CardInstInfo = card);
        if (m_CardInstInfo.Live is not { } chosen)
            return;
        KeepNextOn(chosen);
        if (!FollowsCard)
            return;
        if (HeroList?.mScrollView is { } scroll)
            KeepInView(scroll, chosen.Node);
        if (NSceneHeroRootGui.sm_Instance?.m_HeroDetailMode == NHeroDetailMode.Detail)
            JumpTo(TabPage);
    }
}

/// <summary>From the hero list to a hero's skills, for a player who owns a skill material.</summary>
public partial class NTutoEle_ToSkillEnhance : HeroMenuLesson
{
    /// <summary>The groups of heroes that have no skills to grow.</summary>
    private const int FirstPlainGroup = 9001;
    private const int LastPlainGroup = 9071;

    private static readonly NItemType[] Materials =
    [
        NItemType.MatSkillWater,
        NItemType.MatSkillFire,
        NItemType.MatSkillWind,
        NItemType.MatSkillEarth,
        NItemType.MatSkillDark,
        NItemType.MatSkillLight,
    ];

    public NItemInstance? m_SkillEnhanceItemInst;
    public NCardInstance? m_AttCardInst;
    public NSkillInvenGui? m_SkillInvenGui;

    protected override int Tab => 2;

    public static bool HasSkills(NUpdateCardInstInfo card) => card.mCardData?.m_CardGroup is not (>= FirstPlainGroup and <= LastPlainGroup);

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == CardPage)
        {
            m_SkillEnhanceItemInst = Materials
                .Select(type => NItemInven.sm_Instance?.FindItemInstByType(type))
                .FirstOrDefault(item => item is not null);
            if (m_SkillEnhanceItemInst is null)
                FinishNow();
        }
        else if (ElementIndex == ButtonPage && (m_SkillInvenGui = OnNextButton<NSkillInvenGui>()) is { } skills)
        {
            skills.Player = NRtHeroManager.sm_Instance?.PlayerDetail;
            skills.UpdateSkillInvenGui();
        }
    }

    protected override NUpdateCardInstInfo? ChooseCard()
    {
        if (HeroList is not { } list)
            return null;
        var card = Enumerable
            .Range(0, list.GetActiveChildCnt())
            .Select(list.FindCharCardGuiByArrayIndex)
            .FirstOrDefault(found => found is not null && HasSkills(found));
        if (card?.Card_Inst is not { } hero)
            return null;
        m_AttCardInst ??= hero;
        return list.FindCharCardGui(m_AttCardInst);
    }

    /// <summary>The first skill of the list that the Next button carries opens its tooltip.</summary>
    protected override bool PressFunction()
    {
        m_SkillInvenGui?.OnClick_Skill((int)NSKillInstType.Skill_Base1);
        return true;
    }
}

/// <summary>From the hero list to the devil crystal of the first hero shown.</summary>
public partial class NTutoEle_ToDevil : HeroMenuLesson
{
    public NCardInstance? m_AttCardInst;

    protected override int Tab => 2;

    protected override NUpdateCardInstInfo? ChooseCard()
    {
        if (HeroList?.FindCharCardGuiByArrayIndex(0) is not { Card_Inst: { } hero })
            return null;
        m_AttCardInst ??= hero;
        return HeroList.FindCharCardGui(m_AttCardInst);
    }

    protected override Node? Button(NHeroDetailMenuGui menu) => menu.m_BtnDevil;

    protected override bool PressFunction() => PressMenuButton(menu => menu.OnClick_DevilCrystal());
}

/// <summary>From the hero list to the enhance screen, for the hero of a group.</summary>
public partial class NTutoEle_ToEnhance25 : HeroMenuLesson
{
    public int m_CardGroup;

    protected override int Tab => 0;

    protected override int PastTabPage => WaitPage;

    protected override bool FollowsCard => false;

    protected override NUpdateCardInstInfo? ChooseCard() => HeroList?.FindCharCardGuiByGroup(m_CardGroup);

    protected override Node? Button(NHeroDetailMenuGui menu) => menu.m_BtnEnhance;

    protected override bool PressFunction() => PressMenuButton(menu => menu.OnClick_Enhance());
}
