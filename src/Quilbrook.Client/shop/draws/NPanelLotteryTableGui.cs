/*
 * Fills the rate table once, when the window starts. OnStart walks the template's notices in
 * order, finds or makes a row in the grid for each, and hands the notice to the row's
 * NLotteryNoticeInfoGui, which draws it on its own next frame.
 */
using Quilbrook.App;

namespace Quilbrook.Shop;

/// <summary>The hand-made table of draw rates, each row a line of the template's notices.</summary>
public partial class NPanelLotteryTableGui : NGuiBase
{
    /// <summary>One row of the table; a line row only separates.</summary>
    [TemplateData]
    public sealed class LotteryNotice
    {
        public bool isLine;
        /// <summary>
        /// Goes through NUtil.Localize before it is shown, while per and marker are shown as
        /// written.
        /// </summary>
        public string i2 = "";
        public Color m_I2Top = Color.White;
        public Color m_I2Bottom = Color.White;
        public Color m_I2Override = Color.White;
        public string per = "";
        public Color m_PerTop = Color.White;
        public Color m_PerBottom = Color.White;
        public Color m_PerOverride = Color.White;
        public string marker = "";
        public Color m_MarkerTop = Color.White;
        public Color m_MarkerBottom = Color.White;
        public Color m_MarkerOverride = Color.White;
    }

    public List<LotteryNotice> m_LotteryNotices = [];
    public ScrollView? m_UIScrollView;
    public Grid? m_UIGrid;
    public Template? m_Prefab;

    public static NPanelLotteryTableGui? sm_Instance => Current<NPanelLotteryTableGui>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (m_UIGrid is not { } grid || m_Prefab is not { } template)
            return;
        // Stops at the first null entry: with the second of three notices null, one row is made.
        foreach (var notice in m_LotteryNotices.TakeWhile(notice => notice is not null))
        {
            // Hidden children are used up before the template is copied. The row must be activated
            // before the next search, or that search would pick it again.
            var row = grid.Node.Children.FirstOrDefault(child => !child.Active) ?? AddChild(grid.Node, template);
            row.Active = true;
            row.Get<NLotteryNoticeInfoGui>()?.Info = notice;
        }
        grid.Reposition();
        m_UIScrollView?.ResetPosition();
    }
}
