using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Net;

// Binding devil crystals to heroes and growing them, and putting charms into items and taking them out again.
public partial class NSession
{
    /// <summary>
    /// Binds a crystal of the bag to a hero, who learns its devil skill. A crystal that the hero wore is given up: the realm
    /// destroys it, and the screen warned of it.
    /// </summary>
    public IEnumerator Process_DevilItemContract(string cardGuid, string itemGuid) =>
        Send(
            new WebPacket.ItemDevilContract
            {
                SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) },
            },
            reply =>
            {
                var crystal = Bag?.FindItemInst(itemGuid);
                Bag?.RemoveItem(crystal);
                if (crystal is not null && OwnedHeroes?.FindCardInst(cardGuid) is { } hero)
                {
                    hero.UnEquip(hero.GetEquipItem(crystal.GetItemType()));
                    crystal.m_EquipCardSeq = hero.Card_Seq;
                    hero.EquipItem(crystal, checkEquip: true);
                    if (crystal.m_ItemData?.m_SkillData is { } skill)
                        hero.UpdateSkillInstance(
                            NSKillInstType.Skill_Devil,
                            skill,
                            crystal.m_ItemData,
                            reply.card_skill is { } learned ? NCardSkillInfo.ConvertToNCardSkillInfo(learned) : null
                        );
                }
                NUserInstance.sm_Instance?.Gold = reply.after_gold;
                NSceneDevilCrystalRootGui.sm_Instance?.StartPresent(true);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Frees a hero of its crystal, which returns to the bag, for rubies or a ticket.</summary>
    public IEnumerator Process_DevilContractCancle(string cardGuid, List<NetUseMaterial>? tickets) =>
        Send(
            new WebPacket.DevilContractCancle
            {
                SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), use_material = [.. tickets ?? []] },
            },
            reply =>
            {
                NUserInstance.sm_Instance?.Ruby = reply.after_Ruby;
                NItemInstance? freed = null;
                if (OwnedHeroes?.FindCardInst(cardGuid) is { } hero)
                {
                    hero.RemoveSkillInstance(NSKillInstType.Skill_Devil);
                    if ((freed = hero.GetEquipItem(NItemType.DevilCrystal)) is not null)
                    {
                        hero.UnEquip(freed);
                        freed.m_EquipCardSeq = 0;
                    }
                }
                SubtractMaterials(tickets);
                if (freed is not null)
                    Bag?.AddItemInst(freed);

                NPanelItemInvenGui.sm_Instance?.UpdateItemInvenGuiBySession(true);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NSceneDevilCrystalRootGui.sm_Instance?.StartPresent(false);
                NPanelItemInfoBaseGui.sm_Instance?.OnClick_Close();
            }
        );

    public IEnumerator Process_DevilSkillLearn(string cardGuid, string itemGuid) =>
        Send(
            new WebPacket.DevilSkillLearn
            {
                SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) },
            },
            reply => LearnedDevilSkill(cardGuid, itemGuid, reply.devil_skill_index, reply.devil_skill_point, reply.after_gold)
        );

    public IEnumerator DevilSkillEnchant(string cardGuid, string itemGuid) =>
        Send(
            new WebPacket.DevilSkillEnchant
            {
                SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) },
            },
            reply => LearnedDevilSkill(cardGuid, itemGuid, reply.devil_skill_index, reply.devil_skill_point, reply.after_gold)
        );

    private static void LearnedDevilSkill(string cardGuid, string itemGuid, uint skillIndex, uint skillPoint, uint gold)
    {
        Bag?.RemoveItem(itemGuid);
        if (OwnedHeroes?.FindCardInst(cardGuid) is { } hero)
            (hero.BaseInfo.devil_skill_Index, hero.BaseInfo.devil_skill_point) = (skillIndex, skillPoint);
        NUserInstance.sm_Instance?.Gold = gold;
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
    }

    /// <summary>Feeds one crystal to another of the same kind and level, which rises by a level.</summary>
    public IEnumerator Process_ItemDevilEnhance(NItemInstance crystal, NItemInstance material) =>
        Send(
            new WebPacket.ItemDevilEnhance { SendPacket = { base_item_seq = crystal.ItemSeq, material_item_seq = material.ItemSeq } },
            reply =>
            {
                crystal.SetEnchancePoint(crystal.GetItemGrade(), reply.item_enhance_point);
                if (crystal.m_EquipCardGuid != "" && OwnedHeroes?.FindCardInst(crystal.m_EquipCardGuid) is { } wearer)
                    wearer.BuildSkillInstance();
                Bag?.RemoveItem(material);
                NUserInstance.sm_Instance?.Gold = reply.after_gold;
                if (NSceneDevilCrystalEnhanceRootGui.sm_Instance is { } screen)
                {
                    screen.ClearMat();
                    screen.UpdateResult();
                }
                NPanelItemInvenGui.sm_Instance?.UpdateItemInvenGuiBySession(true);
                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Puts a charm of the bag into an item, which takes its hero, kind and enhancement.</summary>
    public IEnumerator Process_CharmItemUse(NItemInstance? item, NItemInstance? charm)
    {
        if (item is null || charm is null)
            yield break;

        yield return Send(
            new WebPacket.CharmItemUse { SendPacket = { item_seq = item.ItemSeq, material_item_seq = charm.ItemSeq } },
            _ =>
            {
                if (Bag?.FindItemInst(charm.ItemSeq) is not { } stack)
                    return;
                (item.m_ExclusiveCard, item.m_CharmItemIdx, item.m_CharmEnhancePoint) = (
                    stack.m_ExclusiveCard,
                    (uint)stack.m_ItemIndex,
                    stack.m_CharmEnhancePoint
                );
                var panel = NPanelItemInvenGui.sm_Instance;
                panel?.UpdateItemInfo(item);
                if (--stack.m_ItemCount < 1)
                {
                    Bag.RemoveItem(stack);
                    panel?.RemoveItemInstToGrid(stack);
                }
                else
                    panel?.UpdateItemInfo(stack);
                Bag.SpawnEquipEffect(isCharm: true);
                NPanelItemViewGui.sm_Instance?.ReflashPanelItemView();
                NSceneItemRootGui.sm_Instance?.RefreshHeroInven();
            }
        );
    }

    /// <summary>Takes the charm out of an item, for gold or a ticket; it comes back as an item of its own.</summary>
    public IEnumerator Process_CharmItemUnUsed(ulong itemSeq, List<NetUseMaterial>? mat) =>
        Send(
            new WebPacket.CharmItemUnUsed { SendPacket = { item_seq = itemSeq, use_material = [.. mat ?? []] } },
            reply =>
            {
                NUserInstance.sm_Instance?.Gold = reply.po_gold;
                SubtractMaterials(mat);
                if ((Bag?.FindItemInst(itemSeq) ?? OwnedHeroes?.FindItemInst(itemSeq)) is { } item)
                    (item.m_ExclusiveCard, item.m_CharmItemIdx, item.m_CharmEnhancePoint) = (0, 0, 0);
                if (reply.charm_item is { } charm && NDataManager.sm_Instance?.FindItemData((int)charm.item_index) is not null)
                    Bag?.AddItemInst(new NItemInstance(NItemInfo.ConverToNItemInfo(charm)));

                NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
                NPanelItemInvenGui.sm_Instance?.UpdateItemInvenGuiBySession(false);
                if (NPanelItemViewGui.sm_Instance is { } view)
                    view.StartRoutine(view.ReflashPanelItemViewCo());
                if (NPanelCharDetail.sm_Instance is { } detail)
                    detail.StartRoutine(detail.ReflashPanelCharDetailCo());
                NSceneItemRootGui.sm_Instance?.RefreshHeroInven();
                RefreshSelectedHeroStats();
            }
        );
}
