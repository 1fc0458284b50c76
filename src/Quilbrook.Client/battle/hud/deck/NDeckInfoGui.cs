using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Battle;

/// <summary>One hero at the bottom of the battle screen: portrait, gauges and skill buttons.</summary>
public partial class NDeckInfoGui : NVitalGauge
{
    private const int UltimateButton = 2;
    private const int SuccessorButton = 3;

    /// <summary>Counted from 1.</summary>
    public byte m_DeckSlot;
    public Node? m_SelectFrame;

    /// <summary>Covers the ultimate of a hero whose grade is too low for it.</summary>
    public Node? m_objSkillLock;

    /// <summary>Two active skills, the ultimate and the successor's skill. An icon's parent is its button.</summary>
    public Sprite[] m_IconSkillList = [];
    public NOnPressSkillGui[] m_OnPorcessSkillList = [];

    /// <summary>For each button, the mark of a skill that the player keeps from being used automatically.</summary>
    public Node[] m_SkillLockList = [];
    public Template? m_SkillCoolGuiPrefab;

    /// <summary>Tinted by the hero's element.</summary>
    public Sprite? m_spAttribute;
    public Color[] m_ColorAttributeList = [];
    public Sprite? m_spPic;
    public float m_HpWarnRatio = 0.2f;
    public Tween? m_TwWarnningColor;
    public Tween? m_TwOnHitPos;

    /// <summary>The tint of an active skill that the hero lacks the mana for.</summary>
    public Color m_DisableSkillColor = Color.White;

    protected NSkillData?[] m_ActiveSkillDataList = [];
    protected NSkillData? m_UltimateSkillData;
    protected NSkillData? m_SuccessorSkillData;

    private readonly List<NSkillCoolGui> m_SkillCoolGuiList = [];

    /// <summary>The overlays of <see cref="PrepareAhead"/>, by button, which the first filling takes.</summary>
    private readonly List<NSkillCoolGui?> m_SkillCoolGuiAhead = [];
    private long m_LastHp;

    public virtual void InitDeckInfoGui(NPlayer? nPlayer)
    {
        ShowSkillEnable(Skill_None, false);
        ShowSelectFrame(false);
        SetAttachPlayer(nPlayer ?? (m_AttachPlayer.IsMissing ? NDeckManager.sm_Instance?.FindPlayerByDeckSlot(m_DeckSlot) : null));
        UpdateSkillLockList();
        if (nPlayer is not { m_CardInstance: { CardData: { } row } hero })
        {
            Node.Active = false;
            return;
        }

        TakeSkills(hero, row);
        if ((int)row.m_Attribute < m_ColorAttributeList.Length)
            m_spAttribute?.Color = m_ColorAttributeList[(int)row.m_Attribute];
        ShowPortrait(hero);
        BuildButtons();
        EnableSkillGui(nPlayer.IsEnabled);
        UpdateCooling();
    }

    /// <summary>
    /// Hides the glows and the choice as a filling does, and copies an overlay onto each skill button, while the panel shows
    /// nothing: the first filling takes those of the buttons that have skills, fresh as a copy that it makes.
    /// </summary>
    public void PrepareAhead()
    {
        // The first buff icon of a panel copied its tree there, fifty kilobytes, and each after it seven.
        m_Buffprefab?.KeepCopiesAhead(1);
        ShowSkillEnable(Skill_None, false);
        ShowSelectFrame(false);
        if (m_SkillCoolGuiList.Count > 0 || m_SkillCoolGuiAhead.Count > 0)
            return;
        foreach (var icon in m_IconSkillList)
            m_SkillCoolGuiAhead.Add(CopySkillCoolGui(icon));
    }

    /// <summary>
    /// Shows a hero of the deck that is about to land while the row is faded out and no panel is filled, so that a painting
    /// before the frame that fills the row draws the hero's portrait, element, name, level and skill icons onto the GUI's sheet
    /// unseen: the frame in which the fifth hero of a guild war landed drew and sent some sixty pictures and glyph sets, a third
    /// of a megabyte. The filling shows all of it again, for the hero that the panel is given.
    /// </summary>
    public void ShowAhead(NCardInstance hero)
    {
        if (hero.CardData is not { } row)
            return;
        ShowLooks(row, row.m_Attribute);
        m_Level?.Text = hero.LevelNoLimit.ToString();
        TakeSkills(hero, row);
        ShowPortrait(hero);
        foreach (var (button, icon) in m_IconSkillList.Index())
        {
            var skill = SkillOfButton(button);
            icon.Node.Parent?.Active = skill is not null;
            if (skill is not null)
                icon.ShowSkill(skill);
        }
    }

    public void EnableSkillGui(bool enable)
    {
        foreach (var icon in m_IconSkillList)
            icon.Color = enable ? Color.White : Color.Grey;
    }

    public void ShowSelectFrame(bool show) => m_SelectFrame?.Active = show;

    /// <summary>Switches the glow of a slot or, for none, of all.</summary>
    public void ShowSkillEnable(NSKillInstType slot, bool show)
    {
        for (var at = 0; at < m_SpSkillEnableList.Length; at++)
        {
            if (slot == Skill_None || at == (int)slot - 1)
                m_SpSkillEnableList[at]?.Node.Active = show;
        }
    }

    public void ShowUltimateSkill(bool show) =>
        m_IconSkillList.ElementAtOrDefault(UltimateButton)?.Node.Parent?.Active = show && m_UltimateSkillData is not null;

    public void UpdateSkillLockList()
    {
        if (m_AttachPlayer.Live is not { } hero)
            return;
        foreach (var (button, mark) in m_SkillLockList.Index())
            mark.Active = SkillLocks.AreOffered && SkillLocks.IsLocked(hero, button);
    }

    public void UpdateCooling()
    {
        if (m_AttachPlayer.Live is not { } hero)
            return;
        foreach (var overlay in m_SkillCoolGuiList)
            UpdateCoolingGui(hero, overlay);
    }

    public NSKillInstType FindSkillSlot(NSkillData? skill) =>
        skill is null ? Skill_None
        : Array.IndexOf(m_ActiveSkillDataList, skill) is >= 0 and var at ? Skill_Active1 + at
        : skill == m_UltimateSkillData ? Skill_Ultimate
        : skill == m_SuccessorSkillData ? Skill_Successor
        : Skill_None;

    /// <summary>The skill's button, or -1.</summary>
    public int GetSkillSlotIdx(NSkillData? skill) =>
        FindSkillSlot(skill) switch
        {
            Skill_None => -1,
            Skill_Ultimate => UltimateButton,
            Skill_Successor => SuccessorButton,
            var active => active - Skill_Active1,
        };

    public Sprite? FindSkillSprite(NSkillData? skill) => m_IconSkillList.ElementAtOrDefault(GetSkillSlotIdx(skill));

    protected override void Refresh(NPlayer unit)
    {
        base.Refresh(unit);
        UpdatePic(unit);
        UpdateShowSkillEnable(unit);
        UpdateCooling();
    }

    private static void UpdateCoolingGui(NPlayer hero, NSkillCoolGui overlay)
    {
        var (ai, skill) = (hero.m_Ai, overlay.m_SkillData);
        if (hero.m_SkillInven.FindSkillInst(skill) is not { } instance)
            return;
        var isOnItsWay =
            ai.m_ActiveSkillData == skill
            && !(hero.m_CineHandle.IsPlayCine() && hero.m_CineHandle.GetCineSkillIndex() == skill?.m_SkillIndex);
        if (instance.m_Cooling)
            overlay.SetCoolActive(instance.m_CoolProcTime, instance.m_CoolTime);
        else if (isOnItsWay || ai.IsReserveSkill(skill))
            overlay.SetReserveActive();
        else
            overlay.SetDisable();
    }

    private void TakeSkills(NCardInstance hero, NCardData row)
    {
        (m_ActiveSkillDataList, m_UltimateSkillData) = ([.. row.m_ActiveSkillDatas], row.m_UltimateSkillData);
        m_SuccessorSkillData = hero.IsSuccessor ? row.m_SuccessorSkill : null;
        m_objSkillLock?.Active = m_UltimateSkillData is not null && row.m_InitGrade < NConstantsCS.SkillDefine.MIN_CARD_GRADE;
    }

    private NSkillData? SkillOfButton(int button) =>
        button switch
        {
            UltimateButton => m_UltimateSkillData,
            SuccessorButton => m_SuccessorSkillData,
            _ => m_ActiveSkillDataList.ElementAtOrDefault(button),
        };

    protected void ShowPortrait(NCardInstance hero)
    {
        if (m_spPic is null)
            return;
        (m_spPic.Atlas, m_spPic.SpriteName) =
            hero.CoustumeIndex != 0 && NDataManager.sm_Instance?.FindCostumeData(hero.CoustumeIndex) is { } costume
                ? (costume.GetAtlas(), costume.m_IconSpriteName)
                : (hero.GetCardAtlas(), hero.GetCardSpriteName());
    }

    private void BuildButtons()
    {
        m_SkillCoolGuiList.ForEach(overlay => overlay.Node.Destroy());
        m_SkillCoolGuiList.Clear();
        foreach (var (button, icon) in m_IconSkillList.Index())
        {
            var skill = SkillOfButton(button);
            var ahead = m_SkillCoolGuiAhead.ElementAtOrDefault(button);
            icon.Node.Parent?.Active = skill is not null;
            if (skill is null)
            {
                ahead?.Node.Destroy();
                continue;
            }
            icon.ShowSkill(skill);
            m_OnPorcessSkillList.ElementAtOrDefault(button)?.StandFor(this, skill);
            if ((ahead ?? CopySkillCoolGui(icon)) is not { } overlay)
                continue;
            overlay.m_SkillData = skill;
            overlay.m_SkillCool?.StandFor(this, skill);
            overlay.m_SkillReserve?.StandFor(this, skill);
            m_SkillCoolGuiList.Add(overlay);
        }
        m_SkillCoolGuiAhead.Clear();
    }

    private NSkillCoolGui? CopySkillCoolGui(Sprite icon) =>
        m_SkillCoolGuiPrefab is null ? null : NGuiBase.AddChild(icon.Node, m_SkillCoolGuiPrefab).Get<NSkillCoolGui>();

    private void UpdatePic(NPlayer hero)
    {
        var (isDown, life) = (hero.m_PlayerState == NPlayerState.Disable, hero.m_Ability.Hp);
        m_spPic?.Color = Color.White with { A = isDown ? 0.5f : 1 };
        m_TwWarnningColor?.Node.Active = !isDown && Share(life, hero.m_Ability.GetTotalLifeMax()) < m_HpWarnRatio;
        if (isDown)
            return;
        if (life < m_LastHp)
            m_TwOnHitPos?.Restart();
        m_LastHp = life;
    }

    private void UpdateShowSkillEnable(NPlayer hero)
    {
        var ai = hero.m_Ai;
        if (m_UltimateSkillData is not null)
            ShowSkillEnable(Skill_Ultimate, ai.SkillPermission(m_UltimateSkillData) == NSkillPermission.SkillPermission_Success);
        if (m_SuccessorSkillData is not null)
            ShowSkillEnable(Skill_Successor, ai.SkillPermission(m_SuccessorSkillData) == NSkillPermission.SkillPermission_Success);

        // A fallen hero's icons keep their grey.
        for (var button = 0; hero.IsEnabled && button < Math.Min(UltimateButton, m_IconSkillList.Length); button++)
        {
            var lacksMana = ai.SkillPermission(m_ActiveSkillDataList[button]) == NSkillPermission.SkillPermission_Mana;
            m_IconSkillList[button].Color = lacksMana ? m_DisableSkillColor : Color.White;
        }
    }
}
