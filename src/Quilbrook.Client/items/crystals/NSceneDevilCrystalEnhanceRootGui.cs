/*
 * Shows what a devil crystal gains from taking in another one and sends the request for it.
 * UpdateGui takes the crystal from the manager, narrows the bag to possible materials and fills
 * the labels. SetMat accepts or refuses a bag slot, and OnClick_Enhance checks both crystals, the
 * cap and the gold before it asks the session. ClearMat and UpdateResult are the calls that a
 * reply uses to refresh the screen. Enhancement counts from 0 but levels count from 1, so a level
 * here is the enhancement plus one.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.SkillDefine;

namespace Quilbrook.Items;

/// <summary>
/// The devil crystal's growth: the crystal, the crystal it takes in, and its skill now and a level on. The material must
/// be of the same kind and level; the crystal's grade caps how far it grows.
/// </summary>
public partial class NSceneDevilCrystalEnhanceRootGui : NSceneRootGuiBase, IDevilCrystalEnhance
{
    public required NUpdateItemInfo m_Owner;
    public required NUpdateItemInfo m_Mat;
    public required NPanelItemInvenGui m_ItemInvenGui;
    public Label? m_SelectedSkillName;
    public Label? m_CurrentSkillLevel;
    public Label? m_CurrentSkillDesc;
    public Label? m_NextSkillLevel;
    public Label? m_NextSkillDesc;
    public Label? m_NeedGoldLabel;
    public Node? m_ResultPannel;
    public NUpdateItemInfo? m_ResultInfo;
    public Tween?[] m_ResultTws = [];

    /// <summary>
    /// Keeps the bag slot, not the item: GetMatItem reads whatever the slot holds at that moment,
    /// and null here means no material is chosen.
    /// </summary>
    public NUpdateItemInfo? m_SelectedItemInfo;

    public static NSceneDevilCrystalEnhanceRootGui? sm_Instance => Current<NSceneDevilCrystalEnhanceRootGui>.Instance;

    public NItemInstance? GetOwnerItem => m_Owner.Item_Inst;

    public NItemInstance? GetMatItem => m_SelectedItemInfo?.Item_Inst;

    private static NDevilCrystalEnhanceManager? Manager => NDevilCrystalEnhanceManager.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        m_ResultPannel?.Active = false;
        // The manager looks up its crystal only after its routine's first yield and then calls
        // UpdateGui again, so this first pass must cope with a null crystal.
        UpdateGui();
    }

    public void UpdateGui()
    {
        var crystal = Manager?.m_ItemInstance;
        if (crystal is not null)
        {
            // The bag is narrowed to the crystal's own kind, without the crystal itself, since it
            // cannot be its own material. The redraw comes last so that it uses these filters.
            m_ItemInvenGui.AddFilterItemIndex(crystal.ItemIndex);
            m_ItemInvenGui.SetExceptItemGuid(crystal);
            m_ItemInvenGui.SetFilter([FilterType.Devil], false);
            m_ItemInvenGui.UpdateItemInven();
        }
        m_Owner.Item_Inst = crystal;
        UpdateMatItemInfo();

        // Enhancement 0 shows as Lv.1 with Lv.2 as the next level. A missing crystal also counts
        // as level 1, and its skill texts stay empty.
        var level = (crystal?.GetItemEnhance() ?? 0) + 1;
        var skill = crystal?.m_ItemData?.m_SkillData;
        // The manager stands a hero only when no bag crystal was chosen. For a bag crystal the
        // figures are therefore null, and the skill is described without a hero.
        var stats = Manager?.m_CardInstance is null ? null : Manager.HeroFigures;
        // A crystal's grade caps it below the highest skill level: at its cap no next level is offered.
        var grows = level <= MAX_SKILL_LEVEL && !IsAtCap(crystal);
        m_SelectedSkillName?.Text = skill?.GetSkillName() ?? "";
        m_CurrentSkillLevel?.Text = Invariant.Format("Lv.{0}", level);
        m_CurrentSkillDesc?.Text = skill?.GetSkillDesc(stats, level) ?? "";
        m_NextSkillLevel?.Text = grows ? Invariant.Format("Lv.{0}", level + 1) : NUtil.Localize("최대레벨");
        m_NextSkillDesc?.Text = grows ? skill?.GetSkillDesc(stats, level + 1) ?? "" : NUtil.Localize("ToMaxLevel");
        m_NeedGoldLabel?.Text =
            skill is not null && grows ? $"{NDataManager.GetPriceDevilEnhanceGold(level - 1)}" : NUtil.Localize("최대레벨");
    }

    /// <summary>Makes a slot of the bag the material, when it is a crystal of the same kind and level.</summary>
    public bool SetMat(NUpdateItemInfo slot)
    {
        // Clearing first means that a refused slot leaves no material at all, rather than the one
        // chosen before.
        ClearMat();
        // A missing crystal or an empty slot is refused without a message; only a wrong kind or
        // level is explained to the player.
        if (GetOwnerItem is not { } crystal || slot.Item_Inst is not { } material)
            return false;
        if (material.ItemIndex != crystal.ItemIndex)
        {
            NOkMessageBox.Notify("같은 종류의 악마의 수정만 사용할 수 있습니다.");
            return false;
        }
        // Both sides are raw enhancements, so no offset is needed: 2 matches 2, which the screen
        // shows as Lv.3.
        if (material.GetItemEnhance() != crystal.GetItemEnhance())
        {
            NOkMessageBox.Notify("같은 레벨의 악마의 수정만 사용할 수 있습니다.");
            return false;
        }
        m_SelectedItemInfo = slot;
        UpdateMatItemInfo();
        return true;
    }

    public void ClearMat()
    {
        m_SelectedItemInfo = null;
        UpdateMatItemInfo();
    }

    public void UpdateMatItemInfo()
    {
        // The slot is reset before it takes the material, so nothing of the former one remains
        // when GetMatItem is null.
        m_Mat.ClearItemInfo();
        m_Mat.InitItemInfo();
        m_Mat.Item_Inst = GetMatItem;
    }

    /// <summary>
    /// The checks run in the order crystal, material, cap, gold, and the first that fails ends the
    /// click, so only one message appears.
    /// </summary>
    public void OnClick_Enhance()
    {
        if (GetOwnerItem is not { } crystal)
        {
            NOkMessageBox.Notify("올바르지않은정보");
            return;
        }
        if (GetMatItem is not { } material)
        {
            NOkMessageBox.Notify("재료를선택");
            return;
        }
        var level = crystal.GetItemEnhance() + 1;
        // The grade caps a crystal below the highest skill level; the realm refuses an enhancement that raises nothing.
        if (crystal.m_ItemData?.m_SkillData is not null && (level >= MAX_SKILL_LEVEL || IsAtCap(crystal)))
        {
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_HeroRf_MaxRfErr_Name"), NUtil.Localize("Message_HeroRf_MaxRfErr"));
            return;
        }
        // The gold tested is the present level times 4500: enhancement 2 is level 3, which needs
        // 13500. The material is not cleared here; that is left to ClearMat.
        if (
            !NUserInstance.CheckWealthBalance(WealthType.Gold, level * 4500, NUserInstance.PoupType.Detailed) || NSession.sm_Session is null
        )
            return;
        NSession.Request(session => session.Process_ItemDevilEnhance(crystal, material));
    }

    public void UpdateResult()
    {
        // OfType skips the empty entries of the array as well as giving the tweens their type.
        foreach (var tween in m_ResultTws.OfType<Tween>())
            tween.Restart();
        m_ResultPannel?.Active = true;
        // The result shows the crystal still held by the owner slot; UpdateGui then reads the
        // manager's crystal again for the levels and texts.
        m_ResultInfo?.Item_Inst = GetOwnerItem;
        UpdateGui();
    }

    public void CloseResult() => m_ResultPannel?.Active = false;

    public void ChangeToPrep() => Manager?.ChangeToPrep();

    /// <summary>
    /// A null crystal is not at its cap. With a MaxEnhance of 4, enhancement 3 may still grow,
    /// while 4, shown as Lv.5, may not.
    /// </summary>
    private static bool IsAtCap(NItemInstance? crystal) => crystal is not null && crystal.GetItemEnhance() >= crystal.MaxEnhance;
}
