/*
 * Builds an item's effect lines as children of m_TableOption. ShowOptions adds them in a fixed
 * order: the item's own buffs, an attached charm, awakened buffs, the skill, then the set. Its
 * local functions share setRoll, so changing that order can change the set's numbers. Without an
 * mItemInst, roll and enhancement count as 0.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Heroes;

// The lines that list what an item does for its wearer.
public partial class NUpdateItemInfo
{
    /// <summary>A charm keeps a fifth of its worth on a hero that it was not made for.</summary>
    private const float MismatchedCharm = -0.8f;

    public Table? m_TableOption;
    public ScrollView? m_ScrollViewOption;
    public Template? m_PrefabOption;

    private NCardInstance? Wearer => NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(mItemInst?.m_EquipCardGuid);

    private static IEnumerable<NBuffData> BuffsOf(NItemData? row) => row?.m_BuffList?.OfType<NBuffData>() ?? [];

    private void ShowOptions(NItemData row)
    {
        if (m_TableOption is not { } table || m_PrefabOption is not { } template || row.IsHideBuff)
            return;
        var data = NDataManager.sm_Instance;
        var item = mItemInst;
        var (roll, enhance) = (item?.GetRandAmp() ?? 0, item?.GetItemEnhance() ?? 0);

        // The set's lines take over the roll of the last kind of line before them.
        float setRoll = 0;
        if (row.m_ItemGroup == NItemGroup.Charm)
            AddCharm(row);
        else if (row.m_BuffList is not null)
            Add(BuffsOf(row), enhance, 0, NItemOptDescGui.Plain);
        if (item is { m_ExclusiveCard: not 0, m_CharmItemIdx: not 0 })
            AddCharm(data?.FindItemData(item.m_CharmItemIdx));
        if (item?.BaseInfo.buffs is { } awakened)
            Add(
                awakened.Select(entry => data?.FindBuffData((int)entry.buffIdx)).OfType<NBuffData>(),
                0,
                item.GetItemAmplify(),
                NItemOptDescGui.Awakened
            );
        // An unenhanced item asks for the skill's text with 1, a +3 item with 4.
        if (row is { m_SkillData: { } skill, IsDevilCrystal: false })
            NextLine().ShowText(skill.GetSkillDesc(null, enhance + 1));
        if (row.m_SetId > 0 && !NUserInstance.IsLockContent(NPolicyLockContent.SetItem))
            AddSet();
        m_ScrollViewOption?.ResetPosition();

        NItemOptDescGui NextLine() => NGuiBase.TakeChild<NItemOptDescGui>(table.Node, template);

        void Add(IEnumerable<NBuffData> buffs, int enhanced, int amplified, int kind)
        {
            // Set even when buffs turns out empty. With a roll of 0.1, an attached charm leaves 0
            // for the set's lines, and awakened buffs after it bring 0.1 back.
            setRoll = roll;
            foreach (var buff in buffs)
                NextLine().Show(buff, roll, enhanced, amplified, 1, kind);
        }

        void AddCharm(NItemData? charm)
        {
            setRoll = 0;
            // No wearer counts as a match, so an unworn charm is listed without the reduction;
            // that needs a hero of another card group.
            var suits = Wearer?.CardData is not { } hero || hero.m_CardGroup == item?.m_ExclusiveCard;
            foreach (var buff in BuffsOf(charm))
                NextLine().Show(buff, suits ? 0 : MismatchedCharm, item?.GetItemCharmEnhance() ?? 0, 0, 1, NItemOptDescGui.Charm, suits);
        }

        void AddSet()
        {
            var worn = Wearer?.GetEquipSetItemCountByGrade(row.m_ItemGrade) ?? 0;
            // order starts at 0, so the first buff needs SmallestSet worn pieces and the second
            // one more. Pieces are counted for the row's grade, and are 0 without a wearer.
            foreach (var (order, buff) in (data?.FindItemSetData(row.m_SetId)?.m_SetBuffs ?? []).Index())
                NextLine().ShowSet(data?.FindBuffData(buff), setRoll, 0, 0, order, worn >= order + NItemOptDescGui.SmallestSet);
        }
    }
}
