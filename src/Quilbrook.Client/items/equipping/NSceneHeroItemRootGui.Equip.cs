using Quilbrook.Items;

namespace Quilbrook.Heroes;

// The items' part of the hero's item scene: the markers on the hero's slots that an item may go to.
public partial class NSceneHeroItemRootGui
{
    /// <summary>The name of the bag under the screen, whose panel offers the slots an item may go to.</summary>
    private const string BagName = "NSimpleItemInvenGuiPreFab";

    public readonly List<NPanelEquipSelectGui> m_PanelEquipSelectGuiList = [];

    /// <summary>Offers the slots of the hero that the item may go to.</summary>
    public void TryItemEquip(NItemInstance? item)
    {
        ClearPanelEquipSelectGuiList();
        if (Node.FindDescendant(BagName) is not { } bag)
        {
            Log.Info("NSceneHeroItemRootGui::NSimpleItemInvenGuiPreFab cant find.");
            return;
        }
        if (bag.Get<NItemInvenGui>()?.AddPanelEquipSelectGui(item) is not { } panel)
            return;
        panel.InitInfo(m_NUpdateCardInstInfo?.Card_Inst, item, 0);
        m_PanelEquipSelectGuiList.Add(panel);
    }

    public void ClearPanelEquipSelectGuiList()
    {
        foreach (var panel in m_PanelEquipSelectGuiList)
            panel.Node.Destroy();
        m_PanelEquipSelectGuiList.Clear();
    }
}
