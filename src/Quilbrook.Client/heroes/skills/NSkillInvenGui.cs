/*
 * Supports a hero's list of skill buttons. On start it hides the buttons of locked features and
 * lays the grid out again. The remaining methods translate a slot type into what the list needs
 * for it: its button, the text for a missing skill, a tooltip offset and the crystal's
 * amplification. Where a slot has no button or no text, those lookups return null.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>A hero's skills, one button a slot, each of which explains its skill when it is tapped or held.</summary>
public partial class NSkillInvenGui : NGuiBase
{
    /// <summary>How far above its button a tooltip stands.</summary>
    private const float TooltipRise = 100;

    public Grid? m_BtnGrid;
    public Node? m_BtnBaseSkill_1;
    public Node? m_BtnActiveSkill_1;
    public Node? m_BtnActiveSkill_2;
    public Node? m_BtnUltimateSkill;
    public Node? m_BtnLeaderSkill;
    public Node? m_BtnDevilSkill;
    public Node? m_BtnSuccessorSkill;
    public Node? m_BtnPotentialSkill;
    public Node? m_BtnDevilSkill_Successor;
    public NSkillEnhanceInfo[] m_skillList = [];

    /// <summary>
    /// Tells apart a hero whose ultimate exists in the data but is not available from one that has
    /// none at all. While visiting another hero's scene, the tap does nothing.
    /// </summary>
    public void OnClick_NoUltiMate()
    {
        if (NSession.sm_Session?.m_SceneStage == SceneStage_VisitHero)
            return;
        NOkMessageBox.Notify(Hero?.CardData?.m_UltimateSkillData is not null ? "SKill_Enhance_NoUltimate" : "Skill_Enhance_NoneUltimate");
    }

    public NItemInstance? GetEquipDevilItemInst() => NSkillEnhanceDesc.DevilCrystalOf(Hero);

    protected override void OnStart()
    {
        base.OnStart();
        // This check and the next only hide a button and never show one again, whereas the devil
        // successor button below is set either way.
        if (NUserInstance.IsLockContent(NPolicyLockContent.Successor, false))
            m_BtnSuccessorSkill?.Active = false;
        if (NUserInstance.IsLockContent(NPolicyLockContent.Potential, false))
            m_BtnPotentialSkill?.Active = false;
        // Needs both the unlocked feature and a hero who is a successor; with no hero yet, the
        // button is hidden.
        m_BtnDevilSkill_Successor?.Active =
            !NUserInstance.IsLockContent(NPolicyLockContent.Successor_Devil, false) && Hero?.IsSuccessor == true;
        // Has to come after the buttons are switched, so that the grid is laid out with their
        // final visibility.
        m_BtnGrid?.Reposition();
    }

    /// <summary>
    /// Returns false each time, so a check can show its message and fail in a single expression.
    /// </summary>
    private static bool Refuse(string text)
    {
        NOkMessageBox.Notify(text);
        return false;
    }

    /// <summary>
    /// Successor and potential each have two texts: one when the hero could have the skill but has
    /// not opened it, and one when the hero has none to open. Null means that there is no text for
    /// that slot.
    /// </summary>
    private static string? MissingText(NCardInstance hero, NSKillInstType slot) =>
        slot switch
        {
            Skill_Ultimate => "Skill_Enhance_NoneUltimate",
            Skill_Leader => "Skill_Enhance_NoneLeader",
            Skill_Successor => hero.CardData?.m_SuccessorSkill is not null
                ? "Skill_Enhance_NotOpenSuccessor"
                : "Skill_Enhance_NoneSuccessor",
            Skill_Potential => hero.IsExistPotential ? "Skill_Enhance_NotOpenPotential" : "Skill_Enhance_NonePotential",
            _ => null,
        };

    private static float OffsetOf(NSKillInstType slot) =>
        slot switch
        {
            Skill_Base1 or Skill_Successor => 20,
            Skill_Ultimate or Skill_Leader => 120,
            _ => 0,
        };

    /// <summary>
    /// Only the devil skill is amplified, by the enhancement level of the equipped crystal; a
    /// crystal at +5 gives 5, no crystal gives 0.
    /// </summary>
    private int AmplificationOf(NSKillInstType slot) => slot == Skill_Devil ? GetEquipDevilItemInst()?.GetItemEnhance() ?? 0 : 0;

    private Node? ButtonOf(NSKillInstType slot) =>
        slot switch
        {
            Skill_Base1 => m_BtnBaseSkill_1,
            Skill_Active1 => m_BtnActiveSkill_1,
            Skill_Active2 => m_BtnActiveSkill_2,
            Skill_Ultimate => m_BtnUltimateSkill,
            Skill_Devil => m_BtnDevilSkill,
            Skill_Leader => m_BtnLeaderSkill,
            Skill_Successor => m_BtnSuccessorSkill,
            Skill_Potential => m_BtnPotentialSkill,
            Skill_Devil_Successor => m_BtnDevilSkill_Successor,
            _ => null,
        };

    /// <summary>
    /// Narrows ButtonOf to the base skill and the two active skills; other slots give null even
    /// though they have a button.
    /// </summary>
    private Node? LotteryButtonOf(NSKillInstType slot) => slot is Skill_Base1 or Skill_Active1 or Skill_Active2 ? ButtonOf(slot) : null;

    /// <summary>
    /// The height is fixed, and the caller chooses only the sideways shift.
    /// </summary>
    private static void ShowTooltip(string text, Node? anchor, float x) =>
        NTooltip.OpenToolTip(text, anchor, new Vector3(x, TooltipRise, 0), false);
}
