/*
 * Builds and closes the panels around an inspected hero: information, menu, stats and item frame.
 * BuildDetailGui is the way in: outside the detail mode it gives the stage back to the deck, and
 * inside it shows the selected hero, or requests its details if the hero is dirty. The information
 * panel and the item frame hang on one parent, so showing either one hides or closes the other.
 * Add creates a panel and Close forgets and shuts it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The panels of the detail view.
public partial class NSceneHeroV3RootGui
{
    public Template? m_HeroDetailInfoGuiPrefab;
    public Template? m_HeroDetailMenuGuiPrefab;
    public Template? m_HeroDetailAbilityGuiPrefab;
    public Template? m_HeroDetailItemFrameGuiPrefab;
    public required Node m_HeroDetailInfoParent;
    public required Node m_HeroDetailMenuParent;
    public required Node m_HeroDetailAbilityParent;

    /// <summary>The hero's country and looks.</summary>
    public Label? m_TxAppearance;

    private NHeroDetailInfoGui? m_CurHeroDetailInfoGui;
    private NHeroDetailMenuGui? m_CurHeroDetailMenuGui;
    private NUpdateAbilityInfo? m_CurHeroDetailAbilityGui;
    private NHeroDetailItemFrameGui? m_CurHeroDetailItemFrameGui;

    public NHeroDetailInfoGui? CurHeroDetailInfoGui => m_CurHeroDetailInfoGui.Live;

    public NHeroDetailMenuGui? CurHeroDetailMenuGui => m_CurHeroDetailMenuGui.Live;

    public NUpdateAbilityInfo? CurHeroDetailAbilityGui => m_CurHeroDetailAbilityGui.Live;

    public void UpdateWornItems() => CurHeroDetailItemFrameGui?.UpdateGui();

    public NHeroDetailItemFrameGui? CurHeroDetailItemFrameGui => m_CurHeroDetailItemFrameGui.Live;

    public override void BuildDetailGui()
    {
        if (!IsDetail)
        {
            Manager?.SpawnPlayerDetail(null);
            Manager?.SetHeroDetailCamera(false, true);
            Manager?.SetHeroDeckCollision(true);
            return;
        }

        // These panels close before the hero is checked, so they go even when no hero is selected.
        NHeroSellInfoGui.sm_Instance?.OnClick_Close();
        NHeroDecompositionGui.sm_Instance?.OnClick_Close();
        if (NCardTroopInven.SelectedHero is not { } hero)
            return;
        // A dirty hero only sends the request; this call then draws nothing.
        if (hero.m_DirtyFlag)
            NSession.Request(session => session.Process_CardDetailInfo(hero.Card_Seq));
        else
            ShowDetail(hero);
    }

    public override void UpdateUnLockGui()
    {
        var hero = NCardTroopInven.SelectedHero;
        CurHeroDetailInfoGui?.Init(hero, Model);
        if (hero is not null)
            CurHeroDetailMenuGui?.PeriodCheck(hero);
    }

    public override void HeroLock(bool show, NCardInstance? cardInst)
    {
        CurHeroDetailInfoGui?.UpdateCardLock();
        if (cardInst is not null)
            NHeroDeckInvenGui.sm_Instance?.UpdateHeroDeckInven(cardInst);
    }

    public override bool CloseAbility() => Close(ref m_CurHeroDetailAbilityGui);

    /// <summary>Puts the item frame in the information panel's place; without a frame to show, the panel stays.</summary>
    public override void OpenItemInven()
    {
        if (!IsDetail || m_HeroDetailItemFrameGuiPrefab is null)
            return;
        CloseItemInven();
        SetActiveDetailInfo(false);
        StartRoutine(OpenItemInvenCo());
    }

    public void CloseItemInven() => Close(ref m_CurHeroDetailItemFrameGui);

    public override bool CheckOpenInven() => CurHeroDetailItemFrameGui is not null;

    /// <summary>The information panel and the item frame share one place.</summary>
    public void SetActiveDetailInfo(bool active)
    {
        if (active)
            CloseItemInven();
        CurHeroDetailInfoGui?.SetActiveDetailInfo(active);
    }

    /// <summary>
    /// Replaces the panel instead of filling the old one again. The item frame goes first, since
    /// the new panel takes its place.
    /// </summary>
    public void OpenDetailInfo(NCardInstance hero)
    {
        CloseItemInven();
        Close(ref m_CurHeroDetailInfoGui);
        m_CurHeroDetailInfoGui = Add<NHeroDetailInfoGui>(m_HeroDetailInfoGuiPrefab, m_HeroDetailInfoParent);
        m_CurHeroDetailInfoGui?.Init(hero, Model);
    }

    /// <summary>
    /// The stat panel is not closed here; SwitchTo does that through CloseAbility on the way back
    /// to the deck.
    /// </summary>
    public void ClearHeroDetailGui()
    {
        Close(ref m_CurHeroDetailInfoGui);
        Close(ref m_CurHeroDetailMenuGui);
        CloseItemInven();
    }

    private static T? Add<T>(Template? template, Node parent)
        where T : NGuiBase => template is null ? null : NGuiBase.AddChild(parent, template).Get<T>();

    /// <summary>
    /// The field is emptied before OnClick_Close runs, so a close handler that leads back here
    /// finds nothing open and cannot close the panel twice. The result is true only if a live panel
    /// was there.
    /// </summary>
    private static bool Close<T>(ref T? panel)
        where T : NGuiBase
    {
        var open = panel.Live;
        panel = null;
        open?.OnClick_Close();
        return open is not null;
    }

    /// <summary>
    /// Puts the country first and leaves out None: looks A and B give the country, then A, then B,
    /// parted by commas without spaces.
    /// </summary>
    public static string AppearanceOf(NCardData row)
    {
        var looks = row.m_Appearances.Where(look => look != NAppearance.None).Select(look => NUtil.Localize($"Appearance_{look}"));
        return $"{NUtil.Localize($"Label_{row.m_Country}")},{string.Join(',', looks)}";
    }

    /// <summary>Waits a frame, so that the frame that has just been closed is gone.</summary>
    private IEnumerator OpenItemInvenCo()
    {
        yield return null;
        CurHeroDetailMenuGui?.ShowMenu(NHeroDetailMenuGui.eMenu.Item);
        // Two openings within one frame start two routines; the second finds the frame made by the
        // first and keeps it, so frames do not pile up.
        m_CurHeroDetailItemFrameGui =
            CurHeroDetailItemFrameGui ?? Add<NHeroDetailItemFrameGui>(m_HeroDetailItemFrameGuiPrefab, m_HeroDetailInfoParent);
        // Repeated because OpenDetailInfo may have built a new panel during the wait. Passing true
        // would close the item frame.
        SetActiveDetailInfo(false);
    }
}
