/*
 * Holds the widgets of a hero's page and the parts of its drawing that need no waiting. OnStart
 * asks the manager to build the display hero, and the manager then loads the model for it.
 * UpdateGui starts a routine for the full refresh, while SwitchAbilityStory and
 * UpdateHostilityHero set their own parts at once.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The screen of a book's page of one hero: its card, stats or story, skills, rivals, and the ways on.</summary>
public partial class NSceneBooksDetailRootGui : NSceneRootGuiBase, IBookDetail
{
    public static NSceneBooksDetailRootGui? sm_Instance => Current<NSceneBooksDetailRootGui>.Instance;

    public NSkillInvenGui? m_SkillInven;
    public NUpdateAbilityInfo? m_Ability;
    public NAbilityGraph? m_AbilityGraph;
    public required NUpdateCardInstInfo m_CardInfo;
    public Label? m_lbCardEnhantLevel;
    public Node? m_AbilityView;
    public Node? m_StoryView;

    /// <summary>The hero's title and lore on the story page.</summary>
    public NUpdateCardInstInfo? m_StoryInfo;
    /// <summary>
    /// True shows the stats, false the story; SwitchAbilityStory must run after a change for it to
    /// be seen.
    /// </summary>
    public bool m_IsAbilityView = true;
    public Button? m_BtnDemote;
    public Button? m_BtnPromote;
    public Button? m_BtnCompose;
    public Button? m_BtnEvolution;
    public Button? m_BtnShowcase;
    public Node? m_OpenForum;
    public Node? m_BackStory;

    /// <summary>Marks the height of the camera's pan range.</summary>
    public Widget? m_WgCamCenter;
    public Node? m_HostilityGroup;
    /// <summary>
    /// One frame for each rival, matched by position with the portraits in m_HostilityHeroPics.
    /// </summary>
    public Node?[] m_HostilityHeroPicParents = [];
    public Sprite?[] m_HostilityHeroPics = [];
    public bool m_UpdateSkillInven;
    public Label? m_TxAppearance;

    private static NBookCharDetailManager? Manager => NBookCharDetailManager.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        // These buttons start disabled, before the manager is asked for the hero, so they can't be
        // pressed on a page that is still empty.
        foreach (var button in (Button?[])[m_BtnCompose, m_BtnEvolution, m_BtnShowcase])
            button?.Enabled = false;
        Manager?.StartSceneDetail();
        // The skill panel is hidden unless the flag is set by now.
        if (!m_UpdateSkillInven)
            m_SkillInven?.Node.Active = false;
    }

    public void UpdateGui() => StartRoutine(UpdateGuiCo());

    public void SwitchAbilityStory()
    {
        m_AbilityView?.Active = m_IsAbilityView;
        m_StoryView?.Active = !m_IsAbilityView;
    }

    public void ShowHostilityGroup(bool bShow) => m_HostilityGroup?.Active = bShow;

    /// <summary>The highest grade of each rival group, once each.</summary>
    public void UpdateHostilityHero(NCardData row)
    {
        // Hidden first, so that a hero without rivals doesn't keep those of the hero shown before.
        ShowHostilityGroup(false);
        if (row.m_Hostility.Count == 0 || NDataManager.sm_Instance is not { } data)
            return;
        // Each group gives its highest-graded row, the first listed on a tie. A group with no rows
        // gives null, which OfType drops, and a group named twice counts once: groups 4, 7 and 4
        // give two rivals.
        var rivals = row
            .m_Hostility.Select(group => data.FindCardGroupList(group, true).OrderByDescending(rival => rival.m_InitGrade).FirstOrDefault())
            .OfType<NCardData>()
            .Distinct()
            .ToList();
        ShowHostilityGroup(true);
        // The loop runs over the frames, not the rivals: with two rivals and three frames the
        // third is hidden, and rivals beyond the last frame are not shown. The portrait list may
        // be shorter than the frames.
        for (var i = 0; i < m_HostilityHeroPicParents.Length; i++)
        {
            m_HostilityHeroPicParents[i]?.Active = i < rivals.Count;
            if (i < rivals.Count && m_HostilityHeroPics.ElementAtOrDefault(i) is { } portrait)
                (portrait.Atlas, portrait.SpriteName) = (rivals[i].GetCardAtlas(false), rivals[i].GetCardSpriteName(false));
        }
    }
}
