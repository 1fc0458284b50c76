using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>The item book's screen: a tab for each kind of gear, the devil crystals and the charms, over the book's list.</summary>
public partial class NSceneItemBookRootGui : NSceneRootGuiBase
{
    /// <summary>The charms' tab; the others stand for the item types from the weapon on.</summary>
    private const int CharmTab = 7;

    public static NSceneItemBookRootGui? sm_Instance => Current<NSceneItemBookRootGui>.Instance;

    public Toggle?[] m_tgCategory = [];
    public required NItemBookListGui m_ListGui;

    /// <summary>The category shown.</summary>
    public int sm_LastSelected = -1;

    protected override void OnStart()
    {
        base.OnStart();
        m_ListGui.UpdateItemSelect(null);
    }

    public void UpdateItemSelect(NUpdateItemInfo slot) => m_ListGui.UpdateItemSelect(slot);

    public void OnChange_Category(int index)
    {
        if (m_tgCategory.ElementAtOrDefault(index) is not { Value: true } || index == sm_LastSelected)
            return;
        sm_LastSelected = index;
        UpdateItemDataSort();
    }

    public void UpdateItemDataSort()
    {
        if (NItemInven.sm_Instance is null)
            return;
        switch (sm_LastSelected)
        {
            case >= 0 and < CharmTab:
                (m_ListGui.m_Type, m_ListGui.m_Charm) = (sm_LastSelected + 1, false);
                break;
            case CharmTab:
                m_ListGui.m_Charm = true;
                break;
        }
        m_ListGui.UpdateGui();
    }

    public void OnClick_PrepStage() => NItemBookManager.sm_Instance?.ChangeToPreStage();

    public void SetPopupList() { }
}
