/*
 * Lets the player pick one of a hero's skill slots and pay to raise it by a level. A tap on a slot
 * stores it in m_SelectSkill, which the other steps read, and redraws the descriptions. The
 * upgrade button opens a yes/no box whose confirmation runs StartSkillEnhace; that checks the
 * slot's flags, and Send then works out the cost and makes the server request. ShowEnhancedLevel
 * writes a new level into the selected skill and redraws it. The stone's data and count come from
 * NSkillEnhanceManager, so without a manager the count is not redrawn and no request is sent.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>
/// The skill enhance screen: the hero's skill slots, the chosen skill at its level and at the next, the stones and rubies
/// that the next level costs, and the button that raises it.
/// </summary>
public partial class NSceneSkillEnhanceRootGui : NSceneRootGuiBase, ISkillEnhanceScreen
{
    /// <summary>The skill screen's page of the policy's help.</summary>
    private const int HelpIndex = 7;

    public NCardInstance? m_CardInst;
    public NUpdateCardInstInfo? m_CardInstInfo;
    public Sprite? m_spSkillStone;
    public Label? m_lbHaveSotne;
    public Node[] m_objSelect = [];
    public NSkillEnhanceInfo[] m_SkillInfoLIst = [];
    /// <summary>
    /// The slot that the upgrade works on; null while nothing is selected, and then the upgrade
    /// methods return without a message.
    /// </summary>
    public NSkillEnhanceInfo? m_SelectSkill;
    public Label? m_SkillUpCostGold;
    public NSkillEnhanceDesc? m_BeforeSkillDesc;
    public NSkillEnhanceDesc? m_AfterSkillDesc;
    public Button? m_EnhanceButton;

    public static NSceneSkillEnhanceRootGui? sm_Instance => Current<NSceneSkillEnhanceRootGui>.Instance;

    private static NSkillEnhanceManager? Manager => NSkillEnhanceManager.sm_Instance;

    public void RefreshSkillInfo()
    {
        if (NCardTroopInven.sm_Instance is null || NSession.sm_Session is not { } session)
            return;
        // The selected skill's index has to be read before the next line clears the selection;
        // with nothing selected, the index remembered by the session is used.
        var index = m_SelectSkill?.SkillInst?.m_SkillData?.m_SkillIndex ?? session.m_SelectSkillIndex;
        m_SelectSkill = null;
        InitSkillEnhance(NCardTroopInven.SelectedHero, index);
        UpdateStoneCount();
    }

    /// <summary>
    /// An index outside the list, a slot without a skill and the slot already selected are all
    /// ignored, so a second tap on the same slot redraws nothing.
    /// </summary>
    public void OnClick_Skill(int index)
    {
        if (m_SkillInfoLIst.ElementAtOrDefault(index) is not { SkillInst: { } skill } entry || entry == m_SelectSkill)
            return;
        m_SelectSkill = entry;
        SetSkillSelect(index);
        UpdateSkillDesc(skill);
    }

    /// <summary>
    /// The markers in m_objSelect are matched to m_SkillInfoLIst by position, so both arrays must
    /// keep the same order. For an empty slot the markers stay as they were.
    /// </summary>
    public void SetSkillSelect(int index)
    {
        if (m_SkillInfoLIst.ElementAtOrDefault(index)?.SkillInst is null)
            return;
        NUtil.ShowOnly(m_objSelect, index);
    }

    /// <summary>
    /// Returns the skill's name, an empty string if the skill has no data row, or null if no slot
    /// is selected.
    /// </summary>
    public string? ShowEnhancedLevel(int level)
    {
        if (m_SelectSkill is not { SkillInst: { } skill } entry)
            return null;
        skill.SkillLevel = level;
        // Assigning the same instance again is deliberate work: the slot's setter recomputes the
        // maximum and hero level flags from the new level and redraws the slot.
        entry.SkillInst = skill;
        UpdateSkillDesc();
        return skill.m_SkillData?.GetSkillName() ?? "";
    }

    public void UpdateStoneCount()
    {
        // The format "#,###" writes nothing at all for zero, hence the separate "0"; 12345 becomes
        // "12,345".
        if (m_lbHaveSotne is { } label && Manager is { } manager)
            label.Text = manager.SkillStoneCount is < 1 ? "0" : manager.SkillStoneCount.ToString("#,###", Invariant.Culture);
    }

    public void OnClick_UpgradeSkill()
    {
        if (m_SelectSkill is not { SkillInst: not null } entry)
            return;
        // A locked devil slot gets a message here and never reaches the confirmation box. For
        // other slots the level and cost are checked only after the player has confirmed.
        if (entry.m_SkillType == Skill_Devil && NUserInstance.IsLockContent(NPolicyLockContent.SkillEnhance_Devil, false))
            NOkMessageBox.Notify("LockContent_SkillEnhance_Devil");
        else
            NPanelSkillEnhanceBoxYesNo.OpenSkillEnhanceBoxYesNo(entry, StartSkillEnhace, null);
    }

    /// <summary>The checks of the hero's level, the stones and the rubies, and then the request.</summary>
    public void StartSkillEnhace()
    {
        if (m_SelectSkill is not { SkillInst: { } skill } entry || m_CardInst is not { } hero)
            return;
        var devil = entry.m_SkillType == Skill_Devil;
        // The lock is tested again on confirmation, this time without a message.
        if (devil && NUserInstance.IsLockContent(NPolicyLockContent.SkillEnhance_Devil, false))
            return;
        // The maximum has to be tested first: at the highest level the slot's setter does not
        // recompute m_bEnhancePossibility, so that flag may still describe an earlier skill or
        // level.
        if (entry.m_bEnhanceMax)
            NOkMessageBox.Notify("Message_SkillEnhance_MaxLevel");
        else if (!entry.m_bEnhancePossibility)
            NOkMessageBox.Notify("Message_SkillEnhance_LevelError", entry.m_possibleLevel);
        else if (Manager?.m_SkillStoneData is not { } stone)
            NOkMessageBox.Notify("NotExistItem");
        else
            Send(skill, hero, stone, devil);
    }

    public void OnClick_PrepStage() => Manager?.ChangeToPreSceneStage();

    public void OnClick_OpenHelp() => NHelpInven.Show(HelpIndex, NHelpLeftTabType.Skill);

    public void OnClick_SkillStoneExtraction()
    {
        if (NPanelHeroSkillStoneExtractionDlg.sm_Instance is null)
            NPanelHeroSkillStoneExtractionDlg.Open(m_CardInst);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The item list is requested only when the inventory is marked dirty; the stone count and
        // the materials to spend are both read from that inventory.
        if (NItemInven.sm_Instance is { m_Dirty: true })
            NSession.Request(session => session.Process_ItemListAll());
    }

    /// <summary>
    /// Without a hero both comparisons come out false, so the successor and ultimate slots are
    /// refused while the others are still allowed. Grade 4 is the lowest that opens the ultimate
    /// slot.
    /// </summary>
    private bool Allows(NSKillInstType slot) =>
        slot switch
        {
            Skill_Successor => m_CardInst?.IsSuccessor == true,
            Skill_Ultimate => m_CardInst?.GetCardGrade() > 3,
            _ => true,
        };

    /// <summary>
    /// Works out the price, then checks stones before rubies, so a player short of both is told
    /// about the stones.
    /// </summary>
    private static void Send(NSkillInstance skill, NCardInstance hero, NItemData stone, bool devil)
    {
        // The devil skill's price also depends on the grade of the hero's equipped crystal; grade
        // 0 stands in when there is no crystal or the skill is another kind.
        var crystal = devil ? NSkillEnhanceDesc.DevilCrystalOf(hero) : null;
        var slot = devil ? Skill_Devil : skill.m_SkillType;
        var (stones, rubies) = SkillEnhanceCosts.Of(slot, skill.SkillLevel, crystal?.GetItemGrade() ?? 0);
        // A stone row of type None asks for no stones, so only the rubies are left to pay.
        if (stone.m_ItemType == NItemType.None)
            stones = 0;
        var held = NItemInven.sm_Instance?.GetHaveItemCount(stone.m_ItemIndex) ?? 0;
        // Two conditions must hold: enough stones in total, and a list of the actual items to
        // spend. If either fails, control falls through to the missing material message, even when
        // the price is 0 stones but there is no inventory.
        if (held >= stones && NItemInven.sm_Instance?.GetNetUseMaterials(stone.m_ItemIndex, stones) is { } materials)
        {
            if (!NUserInstance.CheckWealthBalance(WealthType.Ruby, rubies))
                NExchangeWealthDlg.OpenMessageBox(WealthType.Diamond, WealthType.Ruby);
            else if (skill.m_SkillData is { } row)
                NSession.Request(session => session.Process_SkillEnhance(row.m_SkillIndex, devil, materials));
            // Leaves here even when the rubies were short, so that the material message below is
            // not shown on top of the exchange box.
            return;
        }
        NOkMessageBox.OpenMessageBox(
            NUtil.Localize("Message_SkillRf_NeedMaterialErr_Name"),
            NUtil.Localize("Message_SkillRf_NeedMaterialErr", stone.GetItemNameNS())
        );
    }
}
