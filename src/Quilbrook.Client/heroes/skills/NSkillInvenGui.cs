using Quilbrook.App;
using Quilbrook.Battle;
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

    public NPlayer? m_Player;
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

    public NPlayer? Player
    {
        get => m_Player;
        set
        {
            m_Player = value;
            if (value is not null)
                UpdateSkillInvenGui();
        }
    }

    private NCardInstance? Hero => m_Player?.m_CardInstance;

    public void UpdateSkillInvenGui()
    {
        if (Hero is not { } hero)
            return;
        foreach (var entry in m_skillList)
        {
            (entry.Player, entry.CardInst) = (m_Player, hero);
            if (ButtonOf(entry.m_SkillType)?.Get<NOnPressSkillGui>() is { } press && entry.SkillInst?.m_SkillData is { } row)
                (press.m_SkillInvenGui, press.m_SkillIndex, press.m_Amp) = (this, row.m_SkillIndex, AmplificationOf(entry.m_SkillType));
        }
    }

    /// <summary>Explains the skill of a slot, or why the slot has none.</summary>
    public void OnClick_Skill(int slot)
    {
        if (Hero is not { } hero || m_Player is not { } unit)
            return;
        NTooltip.CloseToolTip();
        var type = (NSKillInstType)slot;
        var skill = hero.GetSkillInst(type);
        var stage = NSession.sm_Session?.m_SceneStage ?? SceneStage_None;
        if (NSession.DeckStages.Contains(stage))
        {
            if (skill is not null)
                ShowTooltip(
                    skill.GetSkillToolTip(unit.m_Ability, skill.SkillLevel, AmplificationOf(type)),
                    type == Skill_Base1 ? null : ButtonOf(type),
                    0
                );
        }
        else if (stage == SceneStage_Lottery)
        {
            if (skill is not null)
                ShowTooltip(
                    skill.GetSkillToolTip(unit.m_Ability, skill.SkillLevel, 0),
                    LotteryButtonOf(type),
                    type == Skill_Base1 ? 20 : 0
                );
            else if (MissingText(hero, type) is { } missing)
                NOkMessageBox.Notify(missing);
        }
        else if (skill is not null)
            ShowTooltip(skill.GetSkillToolTip(unit.m_Ability, skill.SkillLevel, 0), ButtonOf(type), OffsetOf(type));
        else if (MissingText(hero, type) is { } missing)
            ShowTooltip(NUtil.Localize(missing), ButtonOf(type), OffsetOf(type));
    }

    public void OnClick_NoUltiMate()
    {
        if (NSession.sm_Session?.m_SceneStage == SceneStage_VisitHero)
            return;
        NOkMessageBox.Notify(Hero?.CardData?.m_UltimateSkillData is not null ? "SKill_Enhance_NoUltimate" : "Skill_Enhance_NoneUltimate");
    }

    public NItemInstance? GetEquipDevilItemInst() => NSkillEnhanceDesc.DevilCrystalOf(Hero);

    /// <summary>Takes a hero's skill slot to the scene that grows it, from a deck screen; false with the reason where it cannot.</summary>
    public static bool Try_SkillScene(NPlayer? unit, NSKillInstType slot)
    {
        if (
            NSession.sm_Session is not { IsDeckStage: true } session
            || NManagerBase.sm_BaseInstance is not { } scene
            || unit?.m_CardInstance is not { } hero
        )
            return false;
        var skill = hero.GetSkillInst(slot);
        switch (slot)
        {
            case Skill_Potential when !hero.IsExistPotential:
                return Refuse("Skill_Enhance_NonePotential");
            case Skill_Potential:
                if (!NCardPotentialManager.CheckPossiblePotential(hero))
                    return false;
                scene.ChangeSceneNotify(SceneStage_HeroPotential);
                return true;
            case Skill_Successor when hero.CardData?.m_SuccessorSkill is null:
                return Refuse("Message_Hero_Cant_Successor");
            case Skill_Successor:
                if (hero.SuccessorLevel < NConstantsCS.CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL)
                    scene.ChangeSceneNotify(SceneStage_Successor);
                return true;
            case Skill_Devil when skill is null:
                scene.ChangeSceneNotify(SceneStage_DevilCrystal);
                return true;
            case Skill_Devil when hero.GetJobType() == NJobType.Core:
                return Refuse("Message_Core_SkillEnhance_Not");
        }
        if (skill?.m_SkillData is { } row)
        {
            session.m_SelectSkillIndex = row.m_SkillIndex;
            scene.ChangeSceneNotify(SceneStage_SkillEnhance);
            return true;
        }
        return slot switch
        {
            Skill_Leader => Refuse("Skill_Enhance_NoneLeader"),
            Skill_Ultimate => Refuse("Skill_Enhance_NoneUltimate"),
            _ => false,
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (NUserInstance.IsLockContent(NPolicyLockContent.Successor, false))
            m_BtnSuccessorSkill?.Active = false;
        if (NUserInstance.IsLockContent(NPolicyLockContent.Potential, false))
            m_BtnPotentialSkill?.Active = false;
        m_BtnDevilSkill_Successor?.Active =
            !NUserInstance.IsLockContent(NPolicyLockContent.Successor_Devil, false) && Hero?.IsSuccessor == true;
        m_BtnGrid?.Reposition();
    }

    private static bool Refuse(string text)
    {
        NOkMessageBox.Notify(text);
        return false;
    }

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

    private Node? LotteryButtonOf(NSKillInstType slot) => slot is Skill_Base1 or Skill_Active1 or Skill_Active2 ? ButtonOf(slot) : null;

    private static void ShowTooltip(string text, Node? anchor, float x) =>
        NTooltip.OpenToolTip(text, anchor, new Vector3(x, TooltipRise, 0), false);
}
