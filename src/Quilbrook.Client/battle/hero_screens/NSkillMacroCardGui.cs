/*
 * Draws one deck hero's portrait, attribute and skill buttons in the macro editor and reports
 * which skill is chosen. InitDeckInfoGui empties the card and UpdateMacroCardGui fills it from the
 * hero's table row. A click goes through Choose to the editor and marks nothing here; the mark is
 * set by SetSelectSkill, and GetSelectSkill reads the choice back from the marks, which are its
 * only store.
 */
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>One hero of the deck in the macro editor, with the skills that a macro step may name.</summary>
public partial class NSkillMacroCardGui : NDeckInfoGui, IPressHandler
{
    /// <summary>
    /// Button positions count from 0 and choices from 1, so the ultimate at position 2 is choice 3
    /// and the successor skill at 3 is choice 4.
    /// </summary>
    private const int Ultimate = 2;
    private const int Successor = 3;

    public NCardInstance? m_CardInst;

    /// <summary>The marks of the skill buttons; the first belongs to choice 1.</summary>
    public Node?[] m_SkillSelectObjList = [];

    public NCardInstance? CardInst => m_CardInst;

    private static NPanelSkillMacroDlg? Editor => NPanelSkillMacroDlg.sm_Instance;

    public override void InitDeckInfoGui(NPlayer? nPlayer)
    {
        SetSelectSkill(0);
        m_objSkillLock?.Active = false;
        m_spAttribute?.Node.Active = false;
        m_spPic?.Node.Active = false;
    }

    public void UpdateMacroCardGui(NCardInstance? cardInst)
    {
        // The field is set before the check, so a null hero is remembered as none, but the
        // pictures of the former one stay.
        if ((m_CardInst = cardInst) is not { CardData: { } row } hero)
            return;
        // An attribute beyond the colour list leaves the mark as it was instead of reading past
        // the end.
        if ((int)row.m_Attribute < m_ColorAttributeList.Length && m_spAttribute is { } element)
            (element.Color, element.Node.Active) = (m_ColorAttributeList[(int)row.m_Attribute], true);
        m_spPic?.Node.Active = true;
        ShowPortrait(hero);
        var actives = row.m_ActiveSkillDatas;
        for (var i = 0; i < actives.Length; i++)
            ShowButton(i, actives[i]);
        ShowButton(Ultimate, row.m_UltimateSkillData);
        // A hero that is no successor gets null here, which makes ShowButton hide the fourth
        // button.
        m_SuccessorSkillData = hero.IsSuccessor ? row.m_SuccessorSkill : null;
        ShowButton(Successor, m_SuccessorSkillData);
        m_objSkillLock?.Active = row.m_InitGrade < NConstantsCS.SkillDefine.MIN_CARD_GRADE;
    }

    public void SetSelectSkill(int order)
    {
        // Order 0 equals no i + 1, so it clears the marks; order 3 lights only the mark at index
        // 2.
        for (var i = 0; i < m_SkillSelectObjList.Length; i++)
            m_SkillSelectObjList[i]?.Active = order == i + 1;
    }

    /// <summary>The chosen skill, from 1; 0 when none is.</summary>
    public int GetSelectSkill() => Array.FindIndex(m_SkillSelectObjList, mark => mark?.Active == true) + 1;

    /// <summary>
    /// With the mark at index 2 active the choice is 3, which gives the ultimate's id. No hero or
    /// no mark gives 0.
    /// </summary>
    public int GetSelectSkillDataId() =>
        m_CardInst?.CardData is { } row
            ? GetSelectSkill() switch
            {
                1 => row.m_ActiveSkillDataId0,
                2 => row.m_ActiveSkillDataId1,
                3 => row.m_UltimateSkillDataId,
                4 => row.m_SuccessorSkillDataId,
                _ => 0,
            }
            : 0;

    public void OnClick_SkillMacro1() => Choose(1);

    public void OnClick_SkillMacro2() => Choose(2);

    public void OnClick_SkillMacro3()
    {
        // The lock object's state is the rule itself: UpdateMacroCardGui shows it for heroes whose
        // initial grade is too low, and the click is then ignored.
        if (m_objSkillLock is not { Active: true })
            Choose(3);
    }

    public void OnClick_SkillMacro4()
    {
        // Asks the hero for the skill instance, not the table row, so a successor skill the hero
        // lacks cannot be chosen.
        if (m_CardInst?.GetSkillInst(NSKillInstType.Skill_Successor) is not null)
            Choose(4);
    }

    public void OnPress(bool pressed)
    {
        if (!pressed)
            NInGameSkillInfoPopup.CloseInGameSkillInfoPopup();
    }

    private void Choose(int order)
    {
        if (m_CardInst?.CardData is { } row)
            Editor?.SetSelectCardSkill(row, order);
    }

    private void ShowButton(int button, NSkillData? skill)
    {
        // A layout may have fewer icons than there are skills; a missing one is passed over.
        if (m_IconSkillList.ElementAtOrDefault(button) is not { } icon)
            return;
        // The icon's parent is switched, so the whole button disappears when there is no skill.
        icon.Node.Parent?.Active = skill is not null;
        if (skill is null)
            return;
        icon.ShowSkill(skill);
        m_OnPorcessSkillList.ElementAtOrDefault(button)?.StandFor(this, skill);
    }
}
