using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.Heroes.NUpdateAccountSkillInfoGui.AccountSkillState;

namespace Quilbrook.Heroes;

/// <summary>The account's skills, eight rows to a page: the skills that levels bring in one line, the special ones in the other.</summary>
public partial class NPanelAccountSkillListGui : NGuiBase, IAccountSkillList
{
    private const int PageCount = 4;
    private const int RowsOnPage = 8;

    /// <summary>The account skills' help in the policy's list of help pages.</summary>
    private const int HelpIndex = 2;

    public required Template m_ChildObject;

    /// <summary>The first page's tab; the others are copies of it.</summary>
    public required NParamComp stepObj;
    public ScrollView? m_DefaultSkillSV;
    public Grid? m_DefaultTable;
    public ScrollView? m_EnhanceSkillSV;
    public Grid? m_EnhanceTable;
    public Label? m_TrophyCount;
    public int m_LastStep = -1;
    public readonly List<NUpdateAccountSkillInfoGui> m_Skillinfos = [];
    public readonly List<Toggle?> m_SkillStepToggles = [];

    public static NPanelAccountSkillListGui? sm_Instance => Current<NPanelAccountSkillListGui>.Instance;

    /// <summary>The page of the last skill learned by level, one page back, and the first page for up to sixteen.</summary>
    public static int OpeningPage(int learned)
    {
        var page = Maths.Clamp((learned - 1) / RowsOnPage, 0, PageCount);
        return page > 0 ? page - 1 : page;
    }

    public void SetChangeStep(int page) => m_SkillStepToggles.ElementAtOrDefault(page)?.Value = true;

    public void OnChangeStep(int page)
    {
        if (m_SkillStepToggles.ElementAtOrDefault(page) is { Value: true })
            UpdateGuiStep(page);
    }

    /// <summary>The change of a page tab's toggle, whose page its parent's parameter names.</summary>
    public void OnChangeStepTab(Node toggle) => OnChangeStep(toggle.Parent?.Get<NParamComp>()?.m_ParamA ?? 0);

    public void UpdateGuiStep(int page)
    {
        m_LastStep = page;
        if (NDataManager.sm_Instance is not { } data || m_DefaultTable is not { } defaults || m_EnhanceTable is not { } enhances)
            return;
        m_Skillinfos.Clear();
        UnActiveChild(defaults.Node);
        UnActiveChild(enhances.Node);
        for (var index = page * RowsOnPage + 1; index <= (page + 1) * RowsOnPage; index++)
        {
            if (data.FindAccountSkillData(index) is not { } row)
                continue;
            foreach (var (table, type) in ((Grid, byte)[])[(defaults, 0), (enhances, 1)])
            {
                if (AddGui(table, row, type) is { } widget && !m_Skillinfos.Contains(widget))
                    m_Skillinfos.Add(widget);
            }
        }
        foreach (var (view, table) in ((ScrollView?, Grid)[])[(m_DefaultSkillSV, defaults), (m_EnhanceSkillSV, enhances)])
        {
            view?.ResetPosition();
            UpdateCOC(view, table);
        }
    }

    public NUpdateAccountSkillInfoGui? AddGui(Grid? table, NAccountSkillData? row, byte skillType)
    {
        if (row is null || table is null)
            return null;
        var child = GetUnActiveChild(table.Node) ?? AddChild(table.Node, m_ChildObject);
        child.Active = true;
        var widget = child.Get<NUpdateAccountSkillInfoGui>();
        widget?.Set(row, skillType);
        return widget;
    }

    /// <summary>Scrolls a line to its next skill, else to its last learned one, else to its start.</summary>
    public void UpdateCOC(ScrollView? view, Grid? table)
    {
        if (view is null || table?.Node.Children.Where(child => child.Active).ToList() is not [var first, ..] children)
            return;
        Node? learned = null;
        foreach (var child in children)
        {
            var state = child.Get<NUpdateAccountSkillInfoGui>()?.m_ASState;
            if (state is ShortageLevel or Possible)
            {
                view.JumpTo(child);
                return;
            }
            if (state == Active)
                learned = child;
        }
        view.JumpTo(learned ?? first);
    }

    public void RefreshGui() => m_Skillinfos.ForEach(widget => widget.UpdateGui());

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpIndex, NHelpLeftTabType.Buff);

    protected override void OnStart()
    {
        base.OnStart();
        Log.Info(Invariant.Format("<color=yellow>MaxPage={0}</color>", PageCount));
        var tab = stepObj;
        for (var page = 0; page < PageCount; page++)
        {
            if (page > 0 && tab.Node.Parent is { } parent)
                tab = tab.Node.Copy(parent).Get<NParamComp>()!;
            tab.m_ParamA = page;
            m_SkillStepToggles.Add(tab.Node.Children.FirstOrDefault()?.Get<Toggle>());
            var caption = NUtil.Localize("Label_AccountSkill_StepSection", page * RowsOnPage + 1, (page + 1) * RowsOnPage);
            foreach (var label in tab.Node.GetAllInChildren<Label>(includeInactive: true))
                label.Text = caption;
        }
        SetChangeStep(OpeningPage((int)(NUserInstance.sm_Instance?.SkillIndex ?? 0)));
        OfferAccountSkillPackages();
    }

    /// <summary>Shows the offers that the account's skills opening calls for.</summary>
    private static partial void OfferAccountSkillPackages();

    protected override void OnFrame() => m_TrophyCount?.Text = NUserInstance.sm_Instance is { } user ? NUtil.Grouped(user.Trophy) : "0";
}
