using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>Shows how many of the player's rubies were free and how many were paid for.</summary>
public partial class NPanelCheckRubbyDlg : NGuiBase
{
    public const string Key = NConstants.NPanelCheckRubbyDlg_Path;

    public uint m_Free;
    public uint m_Pay;
    public required Label m_lbFreeRuby;
    public required Label m_lbPayRuby;

    public static NPanelCheckRubbyDlg? sm_Instance => Current<NPanelCheckRubbyDlg>.Instance;

    public void UpdateGui(uint free, uint paid)
    {
        (m_Free, m_Pay) = (free, paid);
        (m_lbFreeRuby.Text, m_lbPayRuby.Text) = (NUtil.Grouped(free), NUtil.Grouped(paid));
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui(m_Free, m_Pay);
    }
}
