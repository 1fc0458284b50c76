using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>The summon shop's choice of draws: the brighter potential stones, or a charm of the kind of gear the player needs.</summary>
public partial class NProductChoiceDlg : NGuiBase
{
    public enum CHOICE_TYPE
    {
        None = -1,
        Potential,
        Charm,
    }

    /// <summary>One group of draws for each choice, in the order of <see cref="CHOICE_TYPE"/>.</summary>
    public Node?[] m_ProductGroup = [];
    public bool m_NeedUpdate;

    private CHOICE_TYPE m_choice = CHOICE_TYPE.None;

    public static NProductChoiceDlg? sm_Instance => Current<NProductChoiceDlg>.Instance;

    public CHOICE_TYPE CHOICE
    {
        get => m_choice;
        set
        {
            m_choice = value;
            m_NeedUpdate = true;
        }
    }

    public static void Open(CHOICE_TYPE choice)
    {
        if (NManagerBase.sm_BaseInstance is null)
            return;
        var dialog = Dialogs.OpenOnce<NProductChoiceDlg>(NConstants.NProductChoiceDlg_Path, CachingType.Mortality_LoadStep);
        dialog?.CHOICE = choice;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowChoice();
    }

    protected override void OnFrame() => ShowChoice();

    /// <summary>Shows the group of the choice alone; no choice shows none.</summary>
    private void ShowChoice()
    {
        if (!m_NeedUpdate)
            return;
        m_NeedUpdate = false;
        for (var k = 0; k < m_ProductGroup.Length; k++)
            m_ProductGroup[k]?.Active = k == (int)m_choice;
    }
}
