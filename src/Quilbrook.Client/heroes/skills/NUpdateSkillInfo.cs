using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

/// <summary>Shows one skill of a unit, in whichever parts the template gives it.</summary>
public partial class NUpdateSkillInfo : Component
{
    public NPlayer? m_Player;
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

    /// <summary>The unit whose stats shape the description and the damage.</summary>
    public NPlayer? Player
    {
        get => m_Player;
        set
        {
            m_Player = value;
            Redraw();
        }
    }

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

    protected virtual IEnumerator UpdateSkillInfoCo()
    {
        InitSkillInfo();
        if (m_SkillInst is not { m_SkillData: { } row } skill || m_Player.Live is not { } unit)
            yield break;

        m_txSkillName?.Text = row.GetSkillName();
        m_txSkillLevel?.Text = $"Lv.{skill.SkillLevel}";
        m_txSkillNameLevel?.Text = $"{row.GetSkillName()}(Lv{skill.SkillLevel})";
        m_txSkillDesc?.Text = row.GetSkillDesc(unit.m_Ability, skill.SkillLevel);
        m_txSkillPurpose?.Text = PurposeOf(skill.m_SkillType);
        m_spSkillIcon?.Atlas = row.GetSkillAtlas();
        m_spSkillIcon?.SpriteName = row.GetSkillSpriteName() is { Length: > 0 } icon ? icon : "skEmpty";
        m_spAttribute?.SpriteName = $"elemental_{row.m_DamageType}";
        m_txMana?.Text = $"{row.m_SpendMp}";
        m_txDamage?.Text = DamageOf(unit, skill);
        if (skill.m_SkillType != Skill_Leader)
            m_txSkillCool?.Text = NUtil.Localize(m_txSkillCoolFormat is "" ? "Time_Value_Second" : m_txSkillCoolFormat, row.m_CoolTime);
        yield return null;
    }

    private static string DamageOf(NPlayer unit, NSkillInstance skill)
    {
        unit.GetTotalSkillDamage(skill, null, out var physical, out var magical, out var kind, out _);
        return kind == NVitalDealType.AdDamage && physical > 0 ? $"{physical}"
            : physical > 0 || magical > 0 ? $"{physical + magical}"
            : "";
    }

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
        if (Node.ActiveInHierarchy)
            StartRoutine(UpdateSkillInfoCo());
    }
}
