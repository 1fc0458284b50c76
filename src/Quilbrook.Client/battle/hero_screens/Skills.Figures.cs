/*
 * Fills the skill screens from a unit and its hero: the slot list with its tooltips, the single
 * skill panel, the enhancement and succession scenes, and the skill macro. The unit matters
 * because descriptions, damage, cooldowns and spending are worked out from its stats, so a screen
 * needs its unit before its skill is drawn. Some panels redraw when their Player property is set,
 * while a plain m_Player field only stores the unit. The enhancement scene builds its unit from
 * the hero, hands both to its list of slots and then selects one, which leads to the panels for
 * the present and the next level. The macro dialog works apart from this, on the deck's heroes and
 * saved steps.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.SkillDefine;
using static Quilbrook.Data.NSKillInstType;

namespace Quilbrook.Heroes;

// The battle's part of the skill screens: the hero's figure whose stats fill in a skill's figures, its cooldown, cost and
// damage, and the skill macro's cards, which show the deck as the battle's deck panel does.
public partial class NSkillInvenGui
{
    public NPlayer? m_Player;

    /// <summary>
    /// Setting null stores it without touching the list: the entries keep what they had, but clicks
    /// do nothing, as Hero is then null.
    /// </summary>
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
        // Each entry gets its unit and hero before its SkillInst is read. The press handler is set
        // up only where the slot has a button with one and a skill with data.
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
        // Closed before anything is decided, so an old tooltip does not linger when the new click
        // has nothing to show.
        NTooltip.CloseToolTip();
        var type = (NSKillInstType)slot;
        var skill = hero.GetSkillInst(type);
        // Without a session the stage counts as none, which leads to the general case at the end.
        var stage = NSession.sm_Session?.m_SceneStage ?? SceneStage_None;
        // The stage decides the wording. Deck screens count the amplification and stay silent on
        // an empty slot. The lottery and the other screens pass 0 for it and give a reason for an
        // empty slot, the lottery in a message box and the others in a tooltip.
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

    /// <summary>Takes a hero's skill slot to the scene that grows it, from a deck screen; false with the reason where it cannot.</summary>
    public static bool Try_SkillScene(NPlayer? unit, NSKillInstType slot)
    {
        // These cases return false without a message; only the refusals further down give a
        // reason.
        if (
            NSession.sm_Session is not { IsDeckStage: true } session
            || NManagerBase.sm_BaseInstance is not { } scene
            || unit?.m_CardInstance is not { } hero
        )
            return false;
        var skill = hero.GetSkillInst(slot);
        // Slots that need a scene of their own are settled here. The rest, including a devil skill
        // that exists on a hero who is not a Core, fall through to the general enhancement scene
        // below.
        switch (slot)
        {
            case Skill_Potential when !hero.IsExistPotential:
                return Refuse("Skill_Enhance_NonePotential");
            case Skill_Potential:
                // A failed check ends with false here and no text from this method.
                if (!NCardPotentialManager.CheckPossiblePotential(hero))
                    return false;
                scene.ChangeSceneNotify(SceneStage_HeroPotential);
                return true;
            case Skill_Successor when hero.CardData?.m_SuccessorSkill is null:
                return Refuse("Message_Hero_Cant_Successor");
            case Skill_Successor:
                // At the highest succession level the scene stays as it is, yet the answer is
                // still true.
                if (hero.SuccessorLevel < NConstantsCS.CardSuccessorDefine.MAX_CARD_SUCCESSOR_LEVEL)
                    scene.ChangeSceneNotify(SceneStage_Successor);
                return true;
            // Tested before the job type, so a Core hero without a devil skill still goes to the
            // crystal scene; only one that has the skill is refused.
            case Skill_Devil when skill is null:
                scene.ChangeSceneNotify(SceneStage_DevilCrystal);
                return true;
            case Skill_Devil when hero.GetJobType() == NJobType.Core:
                return Refuse("Message_Core_SkillEnhance_Not");
        }
        if (skill?.m_SkillData is { } row)
        {
            // The choice is stored before the scene change, so that it is already in the session
            // when the new scene starts.
            session.m_SelectSkillIndex = row.m_SkillIndex;
            scene.ChangeSceneNotify(SceneStage_SkillEnhance);
            return true;
        }
        // Reached only without skill data. Leader and ultimate slots have a text for that; other
        // slots just return false.
        return slot switch
        {
            Skill_Leader => Refuse("Skill_Enhance_NoneLeader"),
            Skill_Ultimate => Refuse("Skill_Enhance_NoneUltimate"),
            _ => false,
        };
    }
}

public partial class NUpdateSkillInfo
{
    public NPlayer? m_Player;

    /// <summary>The unit whose stats shape the description and the damage.</summary>
    public NPlayer? Player
    {
        // Unlike a write to m_Player, the property redraws after every assignment, null included.
        get => m_Player;
        set
        {
            m_Player = value;
            Redraw();
        }
    }

    protected virtual IEnumerator UpdateSkillInfoCo()
    {
        // Clears first, so a missing skill, missing skill data or a unit that is gone leaves the
        // cleared panel.
        InitSkillInfo();
        if (m_SkillInst is not { m_SkillData: { } row } skill || m_Player.Live is not { } unit)
            yield break;

        m_txSkillName?.Text = row.GetSkillName();
        m_txSkillLevel?.Text = $"Lv.{skill.SkillLevel}";
        m_txSkillNameLevel?.Text = $"{row.GetSkillName()}(Lv{skill.SkillLevel})";
        m_txSkillDesc?.Text = row.GetSkillDesc(unit.m_Ability, skill.SkillLevel);
        m_txSkillPurpose?.Text = PurposeOf(skill.m_SkillType);
        m_spSkillIcon?.Atlas = row.GetSkillAtlas();
        // A null or empty sprite name falls back to the empty icon.
        m_spSkillIcon?.SpriteName = row.GetSkillSpriteName() is { Length: > 0 } icon ? icon : "skEmpty";
        m_spAttribute?.SpriteName = $"elemental_{row.m_DamageType}";
        // Mana here, like the cooldown below, is the figure from the skill's data, whereas
        // description and damage go by the unit's stats.
        m_txMana?.Text = $"{row.m_SpendMp}";
        m_txDamage?.Text = DamageOf(unit, skill);
        // A leader skill gets no cooldown text. An empty format key means the general one for
        // seconds.
        if (skill.m_SkillType != Skill_Leader)
            m_txSkillCool?.Text = NUtil.Localize(m_txSkillCoolFormat is "" ? "Time_Value_Second" : m_txSkillCoolFormat, row.m_CoolTime);
        yield return null;
    }

    private static string DamageOf(NPlayer unit, NSkillInstance skill)
    {
        unit.GetTotalSkillDamage(skill, null, out var physical, out var magical, out var kind, out _);
        // Physical 120 and magical 30 read 120 when the kind is AdDamage, and 150 for any other
        // kind. With no physical part, a magical 30 reads 30 even for AdDamage. If neither is
        // above zero the text is empty.
        return kind == NVitalDealType.AdDamage && physical > 0 ? $"{physical}"
            : physical > 0 || magical > 0 ? $"{physical + magical}"
            : "";
    }
}

public partial class NSkillEnhanceDesc
{
    /// <summary>
    /// Set this before UpdateGui runs: without a unit the description is left unwritten, and
    /// SpendText falls back to the figures in the skill's data.
    /// </summary>
    public NPlayer? m_Player;

    /// <summary>What one use of the skill spends, in life, mana or both.</summary>
    public static string SpendText(NSkillData row, NAbilityBase? stats) =>
        (row.m_SpendHp, row.m_SpendMp) switch
        {
            (0, > 0) => NUtil.Localize("Label_Skill_SpendMp", stats?.GetSpendMana(row) ?? row.m_SpendMp),
            (>= 1, 0) => NUtil.Localize("Label_Skill_SpendHp", stats?.GetSpendHp(row) ?? row.m_SpendHp),
            (>= 1, >= 1) => NUtil.Localize(
                "Label_Skill_SpendHpMp",
                stats?.GetSpendHp(row) ?? row.m_SpendHp,
                stats?.GetSpendMana(row) ?? row.m_SpendMp
            ),
            _ => "",
        };

    public void UpdateGui()
    {
        if (m_SkillInst is not { m_SkillData: { } row } skill)
            return;
        // Every marker is hidden first, so one that belonged to the previous skill cannot stay on;
        // the leader and devil markers are then shown by the skill's type.
        foreach (var part in (Node?[])[m_spLeader, m_spNotCrystalBack, m_spCrystalBack])
            part?.Active = false;
        m_SkillICon?.Node.Active = true;
        m_SkillICon?.ShowSkill(row);
        var amplification = 0;
        if (skill.m_SkillType == Skill_Devil)
        {
            m_spCrystalBack?.Active = true;
            // Only a devil skill is amplified, by the enhancement level of the hero's crystal;
            // without a hero or a crystal it stays 0.
            amplification = DevilCrystalOf(m_Player?.m_CardInstance)?.GetItemEnhance() ?? 0;
        }
        m_spLeader?.Active = skill.m_SkillType == Skill_Leader;
        var level = skill.SkillLevel >= MAX_SKILL_LEVEL ? NUtil.Localize("LevelMax") : skill.SkillLevel.ToString(Invariant.Culture);
        var stats = m_Player?.m_Ability;
        m_SkillName?.Text = $"Lv.{level} {row.GetSkillName()}{NSkillEnhanceInfo.CoolTimeText(skill, m_Player)} {SpendText(row, stats)}";
        if (m_SkillDesc is not { } desc || m_Player is null)
            return;
        // The text for the highest level needs the after panel, a skill level equal to orgLevel,
        // and both at the maximum. In any other case the skill is described at the level it holds
        // now, which for the after panel may be one above orgLevel.
        desc.Text =
            m_SkillDescType == AfterPanel && skill.SkillLevel == orgLevel && orgLevel == MAX_SKILL_LEVEL
                ? NUtil.Localize("Label_SkillEnhance_MaxLevel")
                : row.GetSkillDesc(stats, skill.SkillLevel, amplification);
    }
}

public partial class NHeroSkillInfoDlg
{
    public void Init()
    {
        if (
            NHeroSpecialComposeManager.sm_Instance?.m_SelectCharacter is not { } preview
            || NSceneHeroSpecialComposeGui.sm_Instance?.SelectCardData is not { } row
        )
            return;
        // Every entry gets an instance of its own made from the chosen card data, while all share
        // the one preview unit.
        foreach (var entry in m_skillList)
            (entry.Player, entry.CardInst) = (preview, new NCardInstance(row));
    }
}

public partial class NSkillEnhanceInfo
{
    public NPlayer? m_Player;

    /// <summary>
    /// Setting it redraws even with null; the description is then left as InitGui had it, since it
    /// needs a unit.
    /// </summary>
    public NPlayer? Player
    {
        get => m_Player;
        set
        {
            m_Player = value;
            UpdateGui();
        }
    }

    /// <summary>The cooldown of a skill for a unit, as the lists word it; empty without one.</summary>
    public static string CoolTimeText(NSkillInstance skill, NPlayer? unit) =>
        unit is not null && skill.GetSkillCoolTime(unit.m_Ability) is > 0 and var seconds
            ? NUtil.Localize("Label_Hero_Skill_Cooltime", seconds)
            : "";

    public void UpdateGui()
    {
        // Has to run first, because the branches below only set the parts that differ from the
        // cleared state.
        InitGui();
        var hero = m_CardInst;
        ShowSlotBackground(hero);
        // The lock is considered only for a slot with skill data. An empty slot shows a general
        // name and the notice frame instead.
        if (m_SkillData is not null)
            m_objUltimateLock?.Active = LocksSkill(hero);
        else
        {
            m_lbSkillName?.Text = NUtil.Localize(m_SkillType == Skill_Ultimate ? "Skill_Ultimate" : "Label_Skill");
            m_objNoticeFrame?.Active = true;
        }
        if (hero is not null && NSkillEnhanceManager.sm_Instance?.m_SkillStoneData is { } stone)
            m_spSkillStone?.ShowItem(stone);
        // Reset on each redraw, so a slot without a skill costs nothing. NSceneSkillEnhanceRootGui
        // reads this field from the selected panel.
        m_GoldCost = 0;
        var held = NSkillEnhanceManager.sm_Instance?.SkillStoneCount ?? 0;
        var stones = 0;
        if (m_SkillInst is { } skill && m_SkillData is { } row)
        {
            m_lbSkillName?.Text = row.GetSkillName();
            // A potential skill shows the hero's potential level, not the skill's own. This is for
            // display and the cover; the costs below are looked up by skill.SkillLevel.
            var level = m_SkillType == Skill_Potential ? hero?.PotentialLevel ?? 0 : skill.SkillLevel;
            // Hidden for a potential that is still at 0, where the level text is empty as well.
            m_spLevelFrame?.Active = m_SkillType != Skill_Potential || level != 0;
            m_lbSkillLevel?.Text =
                level >= MAX_SKILL_LEVEL ? "Lv.Max"
                : level < 1 ? ""
                : $"Lv.{level}";
            m_spIcon?.ShowSkill(row);
            (stones, m_GoldCost) = SkillEnhanceCosts.Of(m_SkillType == Skill_Devil ? Skill_Devil : skill.m_SkillType, skill.SkillLevel);
            // Covers the cost at the highest level or when stones are short: holding 5 where 8 are
            // needed covers it. Gold plays no part here.
            m_objCostCover?.Active = level >= MAX_SKILL_LEVEL || held < stones;
        }
        else
        {
            m_spIcon?.SpriteName = "skEmpty";
            m_objCostCover?.Active = true;
            m_spLevelFrame?.Active = false;
        }
        // The pattern writes nothing for 0, so zero needs its own text; 1200 reads 1,200.
        m_lbStonCost?.Text = stones < 1 ? "0" : stones.ToString("#,###", Invariant.Culture);
        if (m_lbSkillDesc is { } desc && m_Player is { } unit)
            desc.Text = m_SkillInst is { m_SkillData: { } shown } owned
                ? $"{shown.GetSkillName()}{CoolTimeText(owned, unit)} : {shown.GetSkillDesc(unit.m_Ability, owned.SkillLevel)}"
                : NUtil.Localize("Label_Skill_NoneInfo");
    }
}

public partial class NSkillEnhanceManager
{
    public NPlayer? m_Player;
}

public partial class NSceneSuccessorRootGui
{
    public NOnPressSkillGui? m_PressSkillGui;

    public void UpdateGui()
    {
        // Stands for the target's succession skill, so that it can be shown before the hero has
        // it; it is made only while the field is null.
        m_DummyInst ??= new NSkillInstance(m_Target?.CardData?.m_SuccessorSkill);
        if (m_SkillEnhanceInfo is { } panel)
        {
            // Set before the panel receives the instance, so the skill is shown at level 1.
            m_DummyInst.SkillLevel = 1;
            (panel.CardInst, panel.SkillInst) = (m_Target, m_DummyInst);
        }
        // The press handler gets the same instance as the panel, with the unit its description
        // needs.
        if (m_PressSkillGui is { } press)
            (press.m_Player, press.m_SkillInstance) = (Manager?.m_TargetPlayer, m_DummyInst);
        var level = m_Target?.SuccessorLevel ?? 0;
        Array.ForEach(m_Enhance, label => label.Text = LevelText(level));
        // The level after the step: a hero at 3 shows 4 here. Without a target both sets of labels
        // fall back to level 0.
        Array.ForEach(m_EnhanceTo, label => label.Text = m_Target is null ? "0" : LevelText(level + 1));
        m_lbCurrentPoint?.Text = Invariant.Format("{0}", m_Target?.SuccessorPoint ?? 0);
        m_lbAddPoint?.Text = string.Format(Invariant.Culture, Gain, NSuccessorManager.SelectTotalPoint);
        m_lbNeedPoint?.Text = Invariant.Format("{0}", m_Target?.NeedSuccessorPoint ?? 0);
        m_slPoint?.Value = m_Target?.SuccessorProgress() ?? 0;
        m_lbPointNeedGold?.Text = NUtil.Grouped(NSuccessorManager.NeedGold_Point);
        // Priced for the level to be reached, so a hero at 3 asks for the gold of level 4.
        m_lbEnhanceNeedGold?.Text = NUtil.Grouped(m_Target is null ? 0 : NSuccessorManager.NeedGoldByLevel(level + 1));
        UpdateCount();
    }
}

public partial class NSceneSkillEnhanceRootGui
{
    public NPlayer? m_Player;

    public NPlayer? m_PlayerInGui;

    public void InitSkillEnhance(NCardInstance? hero, int skillIndex)
    {
        // The manager's unit takes precedence; if it has none, a unit already held here is kept.
        if (Manager?.m_Player is { } unit)
            m_Player = unit;
        if (hero is null || m_Player is not { } player)
            return;
        m_CardInst = hero;
        // The unit has to be built from this hero before the slots are filled, because their texts
        // are worked out from its stats.
        player.BuildPlayerNoModel(hero);
        m_PlayerInGui?.BuildPlayerNoModel(hero);
        if (m_CardInstInfo is not { } card || Manager is not { } manager)
            return;
        card.Card_Inst = hero;
        if (manager.m_SkillStoneData is { } stone)
            m_spSkillStone?.ShowItem(stone);
        // Falls back to the first slot when no skill has the wanted index.
        var chosen = 0;
        for (var i = 0; i < m_SkillInfoLIst.Length; i++)
        {
            (m_SkillInfoLIst[i].Player, m_SkillInfoLIst[i].CardInst) = (player, hero);
            if (m_SkillInfoLIst[i].SkillInst?.m_SkillData?.m_SkillIndex == skillIndex)
                chosen = i;
        }
        // Comes last because the selection needs slots that already hold their unit and hero.
        OnClick_Skill(chosen);
    }

    public void UpdateSkillDesc() => UpdateSkillDesc(m_SelectSkill?.SkillInst);

    /// <summary>The skill now, and at the next level, which it takes for a moment to be drawn.</summary>
    public void UpdateSkillDesc(NSkillInstance? skill)
    {
        if (skill is null || m_Player is null)
            return;
        var level = skill.SkillLevel;
        m_BeforeSkillDesc?.m_Player = m_Player;
        // Handed over while the skill is still at its present level; after the raise this panel
        // would get the next level too.
        m_BeforeSkillDesc?.SkillInst = skill;
        // Both panels share this one instance, so the raise must be undone right after the second
        // panel has taken it. In that assignment the unit and orgLevel go in before SkillInst, so
        // they are in place when the skill arrives.
        skill.SkillLevel = level + 1;
        if (m_AfterSkillDesc is { } after)
            (after.m_Player, after.orgLevel, after.SkillInst) = (m_Player, level, skill);
        skill.SkillLevel = level;
        // Comes from the selected panel, which works out the cost in its own UpdateGui, so that
        // must have run before.
        m_SkillUpCostGold?.Text = NUtil.Grouped(m_SelectSkill?.m_GoldCost ?? 0);
        UpdateStoneCount();
        // The button needs a level below the maximum, a targeting type other than None and the
        // consent of Allows. Gold is not checked here.
        m_EnhanceButton?.Enabled =
            level < MAX_SKILL_LEVEL && skill.m_SkillData?.m_TargetingType != NTargetingType.None && Allows(skill.m_SkillType);
    }
}

public partial class NPanelSkillMacroDlg
{
    /// <summary>One card for each deck slot, and the steps in their order.</summary>
    public NSkillMacroCardGui[] m_SkillMacroCardGuiList = [];
    /// <summary>
    /// The entry at index 0 is step 1: macro_order counts from 1.
    /// </summary>
    public NSkillMacroGui[] m_SkillMacroGuiList = [];

    /// <summary>The card whose skill is chosen and waits for a step.</summary>
    public NSkillMacroCardGui? m_LastSkillMacroCardGui;

    /// <summary>Chooses a hero's skill for the next step; choosing it again takes the choice back.</summary>
    public void SetSelectCardSkill(NCardData? row, int order)
    {
        m_LastSkillMacroCardGui = null;
        foreach (var card in m_SkillMacroCardGuiList)
        {
            if (card.CardInst?.CardData is not { } shown)
                continue;
            // A match that already has this order goes to the else branch and is cleared, which is
            // how a second click takes the choice back. All other cards with data are cleared too.
            // A null row matches none of them, so it clears the whole choice.
            if (shown == row && card.GetSelectSkill() != order)
            {
                card.SetSelectSkill(order);
                m_LastSkillMacroCardGui = card;
            }
            else
                card.SetSelectSkill(0);
        }
        SetMacroMode(m_LastSkillMacroCardGui is not null);
    }

    /// <summary>Puts the chosen skill into a step, with a wait of two seconds; without a choice the step ends empty.</summary>
    public void SetSkillMacro(NSkillMacroGui step)
    {
        // Marked as changed even when the step ends empty, since emptying it is a change as well.
        m_SkillMacroDirty = true;
        var chosen = m_LastSkillMacroCardGui;
        // A group and skill of 0 stand for an empty step. The values are taken here because the
        // choice is dropped further down.
        var (group, skill) = chosen?.CardInst is { } hero ? (hero.GetCardGroup(), chosen.GetSelectSkillDataId()) : (0, 0);
        if (step.SkillMacroInfo is { } info)
        {
            (info.card_group, info.skill_index, info.macro_wait_sec) = (group, skill, NewStepWait);
            step.InitSkillMacroGui(info.macro_order, info);
        }
        m_LastSkillMacroCardGui = null;
        SetMacroMode(false);
        // A null row clears the marks on the cards, which resetting the field alone would leave.
        SetSelectCardSkill(null, 0);
    }

    /// <summary>Shows the deck's heroes and the saved steps whose heroes are still in it.</summary>
    public void UpdatePanelSkillMacroDlg()
    {
        var (type, no) = Deck;
        var heroes = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardArray(type, no);
        // Done before the check for heroes, so an unknown deck shows empty cards; the steps are
        // not redrawn in that case.
        foreach (var card in m_SkillMacroCardGuiList)
            card.InitDeckInfoGui(null);
        var saved = NUserInstance.sm_Instance?.GetSkillMacro(type, no);
        if (heroes is null)
            return;
        for (var i = 0; i < m_SkillMacroGuiList.Length; i++)
        {
            var step = saved?.Find(entry => entry.macro_order == i + 1);
            // A step whose hero has left the deck is drawn as empty, but the saved entry itself is
            // not changed here.
            var stillThere = step is not null && Array.Exists(heroes, hero => hero.GetCardGroup() == step.card_group);
            m_SkillMacroGuiList[i].InitSkillMacroGui(i + 1, stillThere ? step : null);
        }
        foreach (var hero in heroes)
        {
            var slot = hero.GetDeckSlotPos(type, no);
            // Slots count from 1, so slot 3 fills the card at index 2. A slot of 0, or one past
            // the last card, ends the loop.
            if (slot == 0 || slot > m_SkillMacroCardGuiList.Length)
                break;
            m_SkillMacroCardGuiList[slot - 1].UpdateMacroCardGui(hero);
        }
    }
}
