/*
 * Shows one achievement step through an embedded row, which is given the instance and step and
 * also handles the short-cut.
 */
using Quilbrook.App;

namespace Quilbrook.Events;

/// <summary>One step of an achievement, in a dialog of its own.</summary>
public partial class NAchieveDetailDlgGui : NGuiBase
{
    public required NAchieveObjectGui m_AchieveObj;

    public static NAchieveDetailDlgGui? sm_Instance => Current<NAchieveDetailDlgGui>.Instance;

    public void UpdateGui(NAchieveInven.AchieveInstance? Unit, ushort Step)
    {
        // Without an instance the row keeps what it showed.
        if (Unit is not null)
            m_AchieveObj.Show(Unit, Step, (int)Unit.Data_ID);
    }

    public void OnClick_ShortCut()
    {
        m_AchieveObj.OnClick_ShortCut();
        OnClick_Close();
    }
}
