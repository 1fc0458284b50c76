/*
 * Shows a skill in a set of optional labels and sprites, of which a template may leave out any.
 * Setting Skill_Inst stores the skill and starts a routine that fills the parts, while
 * InitSkillInfo blanks the texts and icons.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>Shows one skill of a unit, in whichever parts the template gives it.</summary>
public partial class NUpdateSkillInfo : Component
{
    public NSkillInstance? m_SkillInst;
    public Label? m_txSkillNameLevel;
    public Label? m_txSkillName;
    public Label? m_txSkillDesc;
    public Label? m_txSkillCool;

    /// <summary>The text key that words the cooldown, when not in plain seconds.</summary>
    public string m_txSkillCoolFormat = "";
    public Sprite? m_spSkillIcon;
    public Label? m_txSkillLevel;
    public Label? m_txSkillPurpose;
    public Label? m_txDamage;
    public Label? m_txMana;
    public Sprite? m_spAttribute;

    /// <summary>
    /// Setting the same skill again also redraws, which is how a changed level can be brought to
    /// the labels.
    /// </summary>
    public NSkillInstance? Skill_Inst
    {
        get => m_SkillInst;
        set
        {
            m_SkillInst = value;
            Redraw();
        }
    }

    public void InitSkillInfo()
    {
        Label?[] labels =
        [
            m_txSkillName,
            m_txSkillDesc,
            m_txSkillLevel,
            m_txSkillNameLevel,
            m_txSkillPurpose,
            m_txDamage,
            m_txMana,
            m_txSkillCool,
        ];
        Array.ForEach(labels, label => label?.Text = "");
        m_spSkillIcon?.SpriteName = "";
        m_spAttribute?.SpriteName = "";
    }

    public void OnClick_Close() => Node.Destroy();

    /// <summary>
    /// For the two active skills the slot's enumeration value is printed as the skill's number, so
    /// renumbering that enumeration would change the text. Slots not listed get an empty string.
    /// </summary>
    private static string PurposeOf(NSKillInstType slot) =>
        slot switch
        {
            Skill_Active1 or Skill_Active2 => $"({NUtil.Localize("Label_BookDetail_Use_Skill")} {(int)slot})",
            Skill_Ultimate => $"({NUtil.Localize("Skill_Ultimate")})",
            Skill_Devil => $"({NUtil.Localize("Skill_Devilcrystal")})",
            Skill_Leader => $"({NUtil.Localize("Skill_Leader")})",
            _ => "",
        };

    private void Redraw()
    {
        // A skill set while the node is inactive is stored, but no redraw is started for it here.
        if (Node.ActiveInHierarchy)
            StartRoutine(UpdateSkillInfoCo());
    }
}
