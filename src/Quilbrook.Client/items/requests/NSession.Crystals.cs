/*
 * Each public method packs item and hero serials into a request and gives Send a handler, which
 * applies the reply to the local account, bag and heroes and then redraws the screens. The
 * handlers read IItemGrowthTargets.Now when the reply is applied, not when the call is made, and a
 * screen that is null is passed over. Gold and rubies are overwritten with the balance in the
 * reply. Learning and enchanting a devil skill share LearnedDevilSkill, while spent tickets go
 * through SubtractMaterials, shared with the growth requests. Model changes come before the
 * refreshes that draw them.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;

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
                var targets = IItemGrowthTargets.Now;
                // The instance is looked up before it is removed, because the steps below still
                // need it once the bag no longer holds it.
                var crystal = targets.Items.FindItemInst(itemGuid);
                targets.Items.RemoveItem(crystal);
                // If the crystal or the hero is not found, only the equipping is skipped; the gold
                // and the screens still follow the reply.
                if (crystal is not null && targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is { } hero)
                {
                    // The worn crystal is found by the new one's item type. It is taken off and
                    // not added to the bag, unlike a crystal freed in Process_DevilContractCancle.
                    hero.UnEquip(hero.GetEquipItem(crystal.GetItemType()));
                    crystal.m_EquipCardSeq = hero.Card_Seq;
                    hero.EquipItem(crystal, checkEquip: true);
                    // Which skill it is comes from the crystal's own data; the reply supplies the
                    // hero's skill record, and null is handed on when it has none.
                    if (crystal.m_ItemData?.m_SkillData is { } skill)
                        hero.UpdateSkillInstance(
                            NSKillInstType.Skill_Devil,
                            skill,
                            crystal.m_ItemData,
                            reply.card_skill is { } learned ? NCardSkillInfo.ConvertToNCardSkillInfo(learned) : null
                        );
                }
                targets.User.Gold = reply.after_gold;
                targets.Crystals?.StartPresent(true);
                targets.TopMenu?.UpdatePanelTopMenu();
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
                var targets = IItemGrowthTargets.Now;
                targets.User.Ruby = reply.after_Ruby;
                // Declared outside the hero block so that the crystal can go into the bag after
                // the tickets are taken. It stays null when the hero or its crystal is not found,
                // and then nothing is added.
                NItemInstance? freed = null;
                if (targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is { } hero)
                {
                    // The skill goes even if no crystal is found in the slot below.
                    hero.RemoveSkillInstance(NSKillInstType.Skill_Devil);
                    if ((freed = hero.GetEquipItem(NItemType.DevilCrystal)) is not null)
                    {
                        hero.UnEquip(freed);
                        // Zero cuts the link that binding made through Card_Seq, so the crystal
                        // does not enter the bag still marked as worn.
                        freed.m_EquipCardSeq = 0;
                    }
                }
                // A null ticket list takes nothing, which leaves the ruby balance above as the
                // only payment applied.
                SubtractMaterials(targets.Items, tickets);
                if (freed is not null)
                    targets.Items.AddItemInst(freed);

                // Drawn only after the freed crystal is added and the tickets are taken, so one
                // refresh shows both.
                targets.Bag?.UpdateItemInvenGuiBySession(true);
                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Crystals?.StartPresent(false);
                targets.ItemInfo?.OnClick_Close();
            }
        );

    /// <summary>No screen sends it, nor the enchanting's call; its answer is taken as the enchanting's.</summary>
    public IEnumerator Process_DevilSkillLearn(string cardGuid, string itemGuid) =>
        Send(
            new WebPacket.DevilSkillLearn
            {
                SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) },
            },
            reply => LearnedDevilSkill(cardGuid, itemGuid, reply.devil_skill_index, reply.devil_skill_point, reply.after_gold)
        );

    /// <summary>
    /// Shares its reply handling with Process_DevilSkillLearn: the item is used up and the hero
    /// takes the skill index and points of the reply.
    /// </summary>
    public IEnumerator DevilSkillEnchant(string cardGuid, string itemGuid) =>
        Send(
            new WebPacket.DevilSkillEnchant
            {
                SendPacket = { card_seq = NEncoder.StrToULong(cardGuid), item_seq = NEncoder.StrToULong(itemGuid) },
            },
            reply => LearnedDevilSkill(cardGuid, itemGuid, reply.devil_skill_index, reply.devil_skill_point, reply.after_gold)
        );

    /// <summary>
    /// Takes plain values instead of a reply, because its two callers receive different response
    /// types. The index and points replace the hero's old ones and are not added to them. The item
    /// and the gold are settled even when the hero is not found.
    /// </summary>
    private static void LearnedDevilSkill(string cardGuid, string itemGuid, uint skillIndex, uint skillPoint, uint gold)
    {
        var targets = IItemGrowthTargets.Now;
        targets.Items.RemoveItem(itemGuid);
        if (targets.Heroes.m_TroopDic.FindCardInst(cardGuid) is { } hero)
            (hero.BaseInfo.devil_skill_Index, hero.BaseInfo.devil_skill_point) = (skillIndex, skillPoint);
        targets.User.Gold = gold;
        targets.TopMenu?.UpdatePanelTopMenu();
    }

    /// <summary>Feeds one crystal to another of the same kind and level, which rises by a level.</summary>
    public IEnumerator Process_ItemDevilEnhance(NItemInstance crystal, NItemInstance material) =>
        Send(
            new WebPacket.ItemDevilEnhance { SendPacket = { base_item_seq = crystal.ItemSeq, material_item_seq = material.ItemSeq } },
            reply =>
            {
                var targets = IItemGrowthTargets.Now;
                // The reply carries the resulting points, not a gain, so they are set as they
                // stand along with the crystal's present grade.
                crystal.SetEnchancePoint(crystal.GetItemGrade(), reply.item_enhance_point);
                // An empty guid means that nobody wears the crystal. For a worn one the hero's
                // skills are rebuilt, after the points are set so that the rebuild can read them.
                if (crystal.m_EquipCardGuid != "" && targets.Heroes.m_TroopDic.FindCardInst(crystal.m_EquipCardGuid) is { } wearer)
                    wearer.BuildSkillInstance();
                targets.Items.RemoveItem(material);
                targets.User.Gold = reply.after_gold;
                if (targets.CrystalEnhance is { } screen)
                {
                    // The material has just left the bag, so the screen lets go of it before it
                    // draws the result.
                    screen.ClearMat();
                    screen.UpdateResult();
                }
                targets.Bag?.UpdateItemInvenGuiBySession(true);
                targets.TopMenu?.UpdatePanelTopMenu();
            }
        );

    /// <summary>Puts a charm of the bag into an item, which takes its hero, kind and enhancement.</summary>
    public IEnumerator Process_CharmItemUse(NItemInstance? item, NItemInstance? charm)
    {
        // With either item missing, the coroutine ends without sending anything.
        if (item is null || charm is null)
            yield break;

        yield return Send(
            new WebPacket.CharmItemUse { SendPacket = { item_seq = item.ItemSeq, material_item_seq = charm.ItemSeq } },
            _ =>
            {
                var targets = IItemGrowthTargets.Now;
                var bag = targets.Items;
                // The charm is looked up again by serial, since the bag may have changed while the
                // request was under way. If it is gone, the handler stops before it touches the
                // item or a screen.
                if (bag.FindItemInst(charm.ItemSeq) is not { } stack)
                    return;
                (item.m_ExclusiveCard, item.m_CharmItemIdx, item.m_CharmEnhancePoint) = (
                    stack.m_ExclusiveCard,
                    (uint)stack.m_ItemIndex,
                    stack.m_CharmEnhancePoint
                );
                var panel = targets.Bag;
                panel?.UpdateItemInfo(item);
                // The count drops before the test: a stack of 3 becomes 2 and is redrawn, while a
                // stack of 1 becomes 0 and leaves both the bag and the grid.
                if (--stack.m_ItemCount < 1)
                {
                    bag.RemoveItem(stack);
                    panel?.RemoveItemInstToGrid(stack);
                }
                else
                    panel?.UpdateItemInfo(stack);
                bag.SpawnEquipEffect(isCharm: true, targets);
                targets.ItemView?.ReflashPanelItemView();
                targets.ItemScreen?.RefreshHeroInven();
            }
        );
    }

    /// <summary>Takes the charm out of an item, for gold or a ticket; it comes back as an item of its own.</summary>
    public IEnumerator Process_CharmItemUnUsed(ulong itemSeq, List<NetUseMaterial>? mat) =>
        Send(
            new WebPacket.CharmItemUnUsed { SendPacket = { item_seq = itemSeq, use_material = [.. mat ?? []] } },
            reply =>
            {
                var targets = IItemGrowthTargets.Now;
                targets.User.Gold = reply.po_gold;
                SubtractMaterials(targets.Items, mat);
                // The item may lie in the bag or be worn by a hero, so both are searched, the bag
                // first. Zero in these three fields undoes what Process_CharmItemUse copied in.
                if ((targets.Items.FindItemInst(itemSeq) ?? targets.Heroes.m_TroopDic.FindItemInst(itemSeq)) is { } item)
                    (item.m_ExclusiveCard, item.m_CharmItemIdx, item.m_CharmEnhancePoint) = (0, 0, 0);
                // The returned charm is added only if the data tables have a row for its index;
                // without a row or a data manager it is left out.
                if (reply.charm_item is { } charm && NDataManager.sm_Instance?.FindItemData((int)charm.item_index) is not null)
                    targets.Items.AddItemInst(new NItemInstance(NItemInfo.ConverToNItemInfo(charm)));

                targets.TopMenu?.UpdatePanelTopMenu();
                targets.Bag?.UpdateItemInvenGuiBySession(false);
                targets.ItemView?.StartReflash();
                targets.CharDetail?.StartReflash();
                targets.ItemScreen?.RefreshHeroInven();
                // Comes after the charm fields are cleared, because the item may be worn by the
                // hero on screen, whose stats would otherwise still count the charm.
                RefreshSelectedHeroStats(targets);
            }
        );
}
