/*
 * Fills the dialog that compares an item at two enhance levels. OnCreate builds the info panel;
 * InitItemEnhanceResult then writes the levels and chooses a view, skill texts for a devil crystal
 * or one row per comparable buff through AddOption. Rows move between m_Table and
 * m_UnActiveContainer, so a further fill reuses them.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>
/// What an enhancement did: the levels before and after, and the item's stats at both, or for a devil crystal its skill.
/// Closing it on an item at its highest level leaves the enhance scene.
/// </summary>
public partial class NItemEnhanceResultDlg : NGuiBase
{
    /// <summary>A charm on a hero it was not made for keeps less of its worth.</summary>
    private const float MismatchedCharm = -0.7f;

    public required Widget m_wgInfoBase;
    public required Template m_objInfoPrefab;
    public required Label m_BaseEnhance;
    public required Label m_ToEnhance;
    public Label? m_PlusEnhance;
    public Node? m_ChangeRoot;
    public Node? m_UnActiveContainer;
    public ScrollView? m_Scroll;
    public Table? m_Table;
    public Template? m_Prefab;
    public Node? m_DefaultContainer;
    public Node? m_DevilContainer;
    public Label? m_BeforeSkill;
    public Label? m_AfterSkill;

    public NUpdateItemInfo? m_ItemInfo;
    public int m_optionnum;
    public NItemInstance? m_ItemInst;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemInfo = AddChild(m_wgInfoBase.Node, m_objInfoPrefab).Get<NUpdateItemInfo>();
    }

    public void InitItemEnhanceResult(NItemInstance? item, int before, int after)
    {
        m_ItemInst = item;
        m_ItemInfo?.Item_Inst = item;
        m_BaseEnhance.Text = $"+{before}";
        m_ToEnhance.Text = $"+{after}";
        m_PlusEnhance?.Text = $"(+{after - before})";
        // Levels 3 and 5 show +3, +5 and (+2); without a gain the last label is hidden.
        m_PlusEnhance?.Node.Active = after > before;
        m_ChangeRoot?.Active = item?.GetItemGroup() != NItemGroup.DevilCrystal;
        // The levels and the item panel are already written by now. Without these three parts the
        // rest is left out, the crystal's skill texts included.
        if (m_Table is not { } table || m_UnActiveContainer is not { } spare || m_Prefab is null)
            return;
        // Walks a copy, because SetParent takes each row out of the Children being listed.
        foreach (var row in table.Node.Children.ToList())
            row.SetParent(spare, keepWorld: false);
        if (item?.m_ItemData is not { } data)
            return;

        if (data.IsDevilCrystal)
        {
            m_DefaultContainer?.Active = false;
            m_DevilContainer?.Active = true;
            // An item with amplify 0 asks for its skill at 1. Both texts share this value and
            // differ only in the enhance level.
            var level = item.GetItemAmplify() + 1;
            m_BeforeSkill?.Text = data.m_SkillData?.GetSkillDesc(null, level, before) ?? "";
            m_AfterSkill?.Text = data.m_SkillData?.GetSkillDesc(null, level, after) ?? "";
            return;
        }
        m_DefaultContainer?.Active = true;
        m_DevilContainer?.Active = false;
        // A card sequence of 0 is taken as worn by nobody, which leaves no wearer to look up.
        var wearer = item.m_EquipCardSeq == 0 ? null : NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(item.m_EquipCardSeq);
        // The offset is -0.7 only for a charm whose wearer is found and has a card group other
        // than the charm's m_ExclusiveCard. An unworn charm, or one on its own hero, gets 0.
        var offset = data.IsCharm && wearer?.CardData is { } hero && hero.m_CardGroup != item.m_ExclusiveCard ? MismatchedCharm : 0;
        foreach (var buff in data.m_BuffList?.OfType<NBuffData>() ?? [])
            AddOption(buff, before, after, item.GetItemAmplify(), offset);
        m_Scroll?.ResetPosition();
    }

    public void AddOption(NBuffData buff, int before, int after, int amplify, float offset)
    {
        if (!NBuffCompare.IsCompareBuff(buff.GetBuffType()) || m_Table is not { } table || m_Prefab is not { } template)
            return;
        // Takes a spare row first and makes a new one only when none is left. Moving the row to
        // the table removes it from the spares, so the next call gets another.
        var row = m_UnActiveContainer?.Children.FirstOrDefault() ?? AddChild(table.Node, template);
        row.SetParent(table.Node, keepWorld: false);
        row.Active = true;
        row.Name = $"{m_optionnum++}Option";
        if (row.Get<NEnhanceCompareBuffObjGui>() is not { } compare)
            return;
        NBuffCompare origin = new(),
            next = new();
        // Both sides get the same buff, offset and amplify, so the difference shown comes from the
        // level alone.
        origin.SetAdd(buff, offset, before, amplify, 0);
        next.SetAdd(buff, offset, after, amplify, 0);
        (compare.Origin, compare.Next) = (origin, next);
    }

    public override void OnNotify_Close()
    {
        // Charms keep their level in a separate value. Without an item the level is 0, and the
        // null check below keeps the scene open.
        var level = m_ItemInst?.IsCharm == true ? m_ItemInst.GetItemCharmEnhance() : m_ItemInst?.GetItemEnhance() ?? 0;
        if (m_ItemInst is not null && level >= m_ItemInst.MaxEnhance)
            NItemEnhanceManager.sm_Instance?.ChangePreStage();
        base.OnNotify_Close();
    }

    protected override void OnDestroy()
    {
        // Cleared on destruction rather than in OnNotify_Close, so the flag does not depend on
        // that notice arriving.
        NManagerBase.sm_BaseInstance?.IsScenePresentation = false;
        base.OnDestroy();
    }
}
