using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>What the lessons over a running battle do alike: find the heroes, look on from above, fire a skill, wait for it.</summary>
internal static class BattleLesson
{
    /// <summary>The height from which the camera looks on while a lesson talks.</summary>
    private const float LessonCameraHeight = 5;

    public static NSceneGameRootGui? Hud => NSceneGameRootGui.sm_Instance;

    public static NTacticalSystemGui? Tactics => NTacticalSystemGui.sm_Instance;

    public static NGameManager? Game => NGameManager.sm_GameManager;

    /// <summary>The player's unit of a hero group.</summary>
    public static NPlayer? Hero(int cardGroup) => NDeckManager.sm_Instance?.FindPlayerByCardGroup(cardGroup);

    /// <summary>The unit of a hero group on the player's side, else on the enemy's.</summary>
    public static NPlayer? AnySide(int cardGroup) => Hero(cardGroup) ?? NEnemyManager.sm_Instance?.FindPlayerByCardGroup(cardGroup);

    public static NSkillData? Skill(int skillIndex) => NDataManager.sm_Instance?.FindSkillData(skillIndex);

    /// <summary>Whether the skill that a unit used is this one of this hero group's, which a lesson waits for.</summary>
    public static bool IsSkillOf(NPlayer unit, NSkillData skill, int cardGroup, int skillIndex) =>
        unit.CardData?.m_CardGroup == cardGroup && skill.m_SkillIndex == skillIndex;

    /// <summary>Pins the lesson's marker over a unit.</summary>
    public static void Pin(NGuiAttachment? marker, NPlayer? unit)
    {
        if (marker is not null && unit is not null)
            marker.m_AttachObj = unit.Node;
    }

    /// <summary>The camera rises above the fight and follows it once there.</summary>
    public static void LookOnFromAbove()
    {
        if (NUtil.GetMainCameraSystem() is not { } camera)
            return;
        camera.SetCameraMove(camera.m_CamPos with { Y = LessonCameraHeight }, camera.m_CamTarPos);
        camera.m_NextCameraState = NCameraState.CameraState_Chase;
    }

    /// <summary>No skill's effect is left on the field.</summary>
    public static void ClearExplosions()
    {
        if (NCineConfig.sm_Instance is not { } cinema)
            return;
        foreach (var effect in cinema.GetSpawnRoot().GetAllInChildren<NExplosion>().ToList())
            effect.Node.Destroy();
    }

    /// <summary>Takes the automatic skills away, with their button, for the lesson.</summary>
    public static void TakeAutoSkill()
    {
        NGameOption.sm_Instance?.AutoSkill = false;
        Hud?.ShowAutoBtn(false);
        Hud?.UpdateAutoToggle();
    }

    /// <summary>Hands the battle back: automatic skills and the faster speed on.</summary>
    public static void HandBack()
    {
        if (NGameOption.sm_Instance is { } options && NTutorialManagerGui.sm_Instance is not null)
            (options.AutoSkill, options.Acceleration) = (true, true);
        Hud?.ShowAutoBtn(true);
        Hud?.UpdateAutoToggle();
    }

    /// <summary>The unit has done what it was told and stands idle.</summary>
    public static bool IsIdle(NPlayer unit) =>
        unit.m_Ai is { m_SkillReserveInfoList: [], m_AiState: NAiState.AiState_None } ai && !ai.IsSkillSync();

    /// <summary>Uses a skill from the hero's panel at once, whether it was cooling down or not, and queues it.</summary>
    public static void FireFromPanel(NPlayer? hero, NDeckInfoGui? panel, NSkillData? skill, bool reserved)
    {
        if (panel is null || skill is null)
            return;
        if (hero?.m_SkillInven.FindSkillInst(skill) is { } state)
            (state.m_Cooling, state.m_CoolTime, state.m_CoolProcTime) = (false, 0, 0);
        panel.TryUseSkill(skill);
        if (Game is { } game)
        {
            game.AddTurnQueue(hero, skill, reserved ? hero?.m_Ai.CreateReserveInfo(skill) : null);
            game.ProcQueue();
        }
    }

    /// <summary>Queues a skill for a unit, or without one its reserved move, and runs the queue.</summary>
    public static void Queue(NPlayer? unit, NSkillData? skill, bool reserved)
    {
        if (unit is null || Game is not { } game)
            return;
        game.AddTurnQueue(unit, skill, reserved ? unit.m_Ai.CreateReserveInfo(skill) : null);
        game.ProcQueue();
    }

    /// <summary>The camera follows every standing unit of both sides again.</summary>
    public static void RenewChaseList()
    {
        if (NUtil.GetMainCameraSystem() is not { } camera)
            return;
        var sides = Game is null ? [] : new NCardManager?[] { NDeckManager.sm_Instance, NEnemyManager.sm_Instance };
        camera.SetChaseList(
            sides.SelectMany(side => side?.m_PlayerList ?? []).Where(record => !record.m_Death).Select(record => record.m_Player.Live?.Node)
        );
    }

    /// <summary>The skill's icon is copied onto the lesson's own sprite.</summary>
    public static void CopyIcon(Sprite? onto, Sprite? icon)
    {
        if (onto is not null && icon is not null)
            (onto.Atlas, onto.SpriteName) = (icon.Atlas, icon.SpriteName);
    }

    /// <summary>A skill of the tactics menu is copied onto the lesson's pointer: its icon, and its element and figure under it.</summary>
    public static void CopyAction(Sprite? icon, Sprite? element, Label? figure, NTacticalActionGui? action)
    {
        CopyIcon(icon, action?.m_SpSkill);
        CopyIcon(element, action?.m_Attritute);
        if (figure is null || action is null)
            return;
        figure.Text = action.m_TxSkillInfoDamage.Text;
        figure.Node.Active = action.m_TxSkillInfoDamage.Node.Active;
        element?.Node.Active = action.m_Attritute.Node.Active;
    }
}
