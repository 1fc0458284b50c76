using GameLoad;
using Quilbrook.App;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The items' part of a hero's gear panel: the marker of the slot that an item would go to, the effect of a slot that
// opens, and the way to the item scene's detail of the hero.
public partial class NItemInvenGui
{
    private const string MarkerKey = "bundle/gui/item/NPanelEquipSelectGuiPreGab";

    /// <summary>Puts an equip marker on the slot where the item would go.</summary>
    public NPanelEquipSelectGui? AddPanelEquipSelectGui(NItemInstance? item)
    {
        if (item?.m_ItemData is null)
            return null;
        var index = NCardInstance.GetItemEquipPartIndex(item);
        if (index < 0 || index >= mItemInfo.Length || mItemInfo[index] is not { } slot)
            return null;
        if (IAssetSource.Current.LoadAsset<Template>(MarkerKey, true, CachingType.Mortality_LoadStep) is not { } template)
        {
            Log.Error($"Gui res cant find {MarkerKey}");
            return null;
        }
        var marker = NGuiBase.AddChild(slot.Node, template).Get<NPanelEquipSelectGui>();
        if (marker is not null && slot.m_objLock is { Active: true })
            marker.m_ItemLock = true;
        return marker;
    }

    public void OnClick_OpenDetail()
    {
        if (m_CardInst is null)
            return;
        NSession.sm_Session?.m_SelectCardGuid = m_CardInst.m_CardGuid;
        NItemManager.sm_Instance?.ChangeToDetail();
    }

    private void SpawnUnlockEffect(NUpdateItemInfo slot, NCardInstance hero)
    {
        var effect = NGuiBase.AddChild(slot.Node, m_UnLockEffect!);
        if (effect.Get<nItemUnLockGui>() is not { } unlock)
            return;
        unlock.InitItemUnLockGui(hero, slot.m_EquipType);
        effect.Position = Vector3.Zero;
        effect.Active = true;
    }
}
