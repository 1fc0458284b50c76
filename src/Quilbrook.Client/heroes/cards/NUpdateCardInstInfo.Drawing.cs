/*
 * Draws a card from its data row and, where there is one, from the owned hero's record.
 * UpdateByCardInst is the way in: it wipes the card with InitCardInfo, takes the row from the
 * hero, and then runs the Draw methods, from portrait and names to the marks of the current
 * screen. The wipe has to come first, since several steps write only under a condition and would
 * leave the previous hero's values standing. Nearly all widgets are optional, so one class serves
 * templates that bind different subsets of them.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

// Drawing what the row and the hero's record say.
public partial class NUpdateCardInstInfo
{
    private const string CardAtlasKey = "bundle/gui/gui_atlas/atlas_card/pfAtlas_Card000";

    /// <summary>Shown while the card holds no owned hero.</summary>
    public Node? m_EmptyObj;
    public Sprite? SpIcon;
    public Sprite? SpIllust;
    public Sprite? m_spGround;
    public Sprite? m_spGradeFrame;

    public Label? TxDesignation;
    public Label? TxName;

    /// <summary>How much of the grade's colour the name takes.</summary>
    public float m_NameTint = 1;
    public Label? m_TxFullName;
    public Label? TxDesc;
    public Label? TxAttribute;
    public Label? TxJob;
    public Label? TxOwnerName;
    public Label? TxLevel;
    public Label? TxMaxLevel;
    public bool m_LvPrefix = true;

    public Sprite? SpJob;
    public Sprite? SpJobFrame;
    public Sprite? m_spJobSmall;
    public Sprite? m_spJobMark;
    public Sprite? SpAttribute;
    public Sprite? SpAttributeFlag;
    public Sprite? SpAttributeIcon;
    public Sprite? SpCardLock;
    public Sprite? SpNew;

    /// <summary>One child for each star.</summary>
    public Widget? GrGrad;
    public Label? m_lbGrade;
    public bool m_IsAwaysShowClass;
    public Node? m_CardClassObj;
    public Label? m_txCardClass;

    public Label? TxEnchant;
    public Color m_EnchantColor = Color.Green;
    /// <summary>
    /// Replaces m_EnchantColor once the hero has a successor level.
    /// </summary>
    public Color m_SuccessorColor = new(1, 0.8352941f, 0.14901961f, 1);
    public Node? m_icSuccessor;
    public ProgressBar? m_SliderEnhance;
    public ProgressBar? m_SliderExp;
    public Label? m_txExpPercent;

    /// <summary>Wipes the card.</summary>
    public virtual void InitCardInfo()
    {
        foreach (var sprite in (Sprite?[])[SpIcon, SpIllust, m_spGround, m_spGradeFrame])
        {
            sprite?.Atlas = null;
            sprite?.SpriteName = "";
        }
        foreach (var label in (Label?[])[TxName, TxLevel, TxMaxLevel, TxDesc, TxAttribute, TxJob, TxOwnerName, m_TxFullName, TxDesignation])
            label?.Text = "";
        foreach (var mark in (Sprite?[])[SpJobFrame, SpJob, m_spJobMark, SpAttributeFlag, SpAttributeIcon, SpLeader, SpCardLock, SpNew])
            mark?.Node.Active = false;
        foreach (var mark in (Node?[])[m_CardClassObj, m_Check, m_PeriodCover, m_spNotExistCard?.Node])
            mark?.Active = false;
        foreach (var label in (Label?[])[m_lbCount, TxEnchant, m_lbPeriodTime])
            Write(label, null);
        // Resets the tint to white but keeps the alpha, which DrawJobAndElement reads back from
        // the sprite when it colours it again.
        Tint(SpAttribute, Color.White with { A = SpAttribute?.Color.A ?? 1 });
        m_lbGrade?.Text = "";
        ShowStars(GrGrad, 0);
        ClearContextMarks();
        SetShowHpMana(m_ShowHpMana);
        // Has to follow SetShowHpMana, which may just have switched this node on for a hero whose
        // HP bar is empty.
        m_DisableObj?.Active = false;

        // The pattern also fails when there is no session, and dragging is then left as it was.
        if (NSession.sm_Session is { IsDeckStage: false })
            Node.Get<DragDropItem>()?.Enabled = false;
        m_EmptyObj?.Active = true;
    }

    public virtual void UpdateByCardInst()
    {
        InitCardInfo();
        m_EmptyObj?.Active = mCardInst is null;
        // An owned hero's row replaces the one the card held; without a hero, a row set earlier is
        // still drawn, so a card can show a hero the player does not own.
        if (mCardInst is not null)
            mCardData = mCardInst.CardData;
        if (mCardData is not { } row)
            return;

        DrawPortrait(row);
        DrawNames(row);
        DrawJobAndElement(row.m_JobType, GetAttribute);
        DrawRank(row);
        m_icSuccessor?.Active = mCardInst is { SuccessorLevel: > 0 };
        // Must run before SetLeader below, because it copies the hero's leader state into
        // m_Leader.
        if (mCardInst is { } hero)
            DrawHero(hero);
        UpdateCardCount();
        InitPeriod();
        SetSelected(m_Selected, false);
        SetLeader(m_Leader);
        DrawContextMarks(row);
    }

    /// <summary>
    /// Lights the first children up to the count: a count of 3 activates indexes 0 to 2 and hides
    /// the rest. A null widget is treated as having no children.
    /// </summary>
    internal static void ShowStars(Widget? stars, int count)
    {
        foreach (var (index, star) in (stars?.Node.Children ?? []).Index())
            star.Active = index < count;
    }

    /// <summary>
    /// A hidden sprite keeps its old name, so callers may pass a name for which no picture is meant
    /// to appear, such as that of element None.
    /// </summary>
    private static void Paint(Sprite? sprite, string name, bool shown = true)
    {
        sprite?.Node.Active = shown;
        if (shown)
            sprite?.SpriteName = name;
    }

    private static void Tint(Sprite? sprite, Color color)
    {
        sprite?.Node.Active = true;
        sprite?.Color = color;
    }

    /// <summary>
    /// Gives the progress between two thresholds: 150 between 100 and 300 is 50 / 200 = 0.25. A
    /// span or a progress below 1 gives 0, which also rules out a division by zero. The result is
    /// not capped at 1.
    /// </summary>
    private static float Share(float value, float from, float to) => to - from < 1 || value - from < 1 ? 0 : (value - from) / (to - from);

    private void DrawPortrait(NCardData row)
    {
        // The enumerations' names as texts here and below, where formatting them into the names compiled their formatters on
        // the main thread in the frame that first showed a hero's card, as a drawn hero's.
        m_spGround?.SpriteName = $"card_ground_{GetAttribute.ToString()}";
        // The clamp keeps the name within seven frames: a grade of 0 uses grade_frame_1.
        m_spGradeFrame?.SpriteName = $"grade_frame_{Maths.Clamp(row.m_InitGrade, 1, 7)}";
        // Ground and frame are written before this check, so a card without an icon still gets
        // them.
        if (SpIcon is null)
            return;

        // The first match wins: a silhouette for a secret hero in the book, then the worn costume,
        // then the row's own portrait. A costume index that finds no data falls through to the
        // row.
        var isSuccessor = mCardInst is { IsSuccessor: true };
        var costume = mCardInst is { CoustumeIndex: not 0 and var index } ? NDataManager.sm_Instance?.FindCostumeData(index) : null;
        (SpIcon.Atlas, SpIcon.SpriteName) =
            Stage == NSceneStage.SceneStage_Books && IsSecret(row) ? (NDataManager.LoadAtlas(CardAtlasKey), "spSilhouetteMan")
            : costume is not null ? (NDataManager.LoadAtlas(NDataManager.StringOf(costume.m_IconAtlasPath)), costume.m_IconSpriteName)
            : (row.GetCardAtlas(isSuccessor), row.GetCardSpriteName(isSuccessor));
    }

    /// <summary>A hero that is not released yet is only shown to the staff.</summary>
    private static bool IsSecret(NCardData row) => !row.IsShowCard && !NUserInstance.IsCommander;

    private void DrawNames(NCardData row)
    {
        var (name, designation) = (row.GetCardNameNS(), row.GetCardDesignationNS(mCardInst is { IsSuccessor: true }));
        m_TxFullName?.Text = $"{designation} {name}";
        TxDesignation?.Text = designation;
        TxName?.Text = GuildOwnerName() is { } owner ? $"{owner}의 {name}" : name;
        // A tint of 1 gives the full grade colour, 0 leaves the name white.
        TxName?.Color = Color.Lerp(Color.White, row.GetCardGradeColor(), m_NameTint);
        TxDesc?.Text = row.GetCardDescNS();
    }

    private void DrawJobAndElement(NJobType job, NAttribute element)
    {
        TxJob?.Text = NCardData.JobTypeToStr(job);
        var (jobName, elementName) = (job.ToString(), element.ToString());
        // Core borrows the Mage picture for this sprite only; the small icon and the mark below
        // use its own name.
        Paint(SpJob, $"JobType_{(job == NJobType.Core ? NJobType.Mage : job).ToString()}");
        Paint(m_spJobSmall, $"JobType_{jobName}_Simple");
        Paint(m_spJobMark, $"icon_job_{jobName}", job is >= NJobType.Warrior and <= NJobType.Core);

        TxAttribute?.Text = NCardData.AttributeToStr(element);
        Paint(SpAttributeFlag, $"flag_{elementName}".ToLowerInvariant(), element != NAttribute.None);
        Paint(SpAttributeIcon, $"elemental_{elementName}", element != NAttribute.None);
        Tint(SpAttribute, NCardData.GetAttributeColor(element, SpAttribute?.Color.A ?? 1));
        Tint(SpJobFrame, NCardData.GetAttributeColor(element, 0.4f));
    }

    private void DrawRank(NCardData row)
    {
        ShowStars(GrGrad, row.m_InitGrade);
        m_lbGrade?.Text = $"X {row.m_InitGrade}";
        // An owned hero's class takes precedence over the class in the row.
        var rank = mCardInst?.Class ?? row.m_CardClass;
        // Classes up to A stay unmarked unless m_IsAwaysShowClass is set.
        m_CardClassObj?.Active = m_IsAwaysShowClass || rank > NCardClass.A;
        m_txCardClass?.Text = NCardData.GetCardClassString(rank);
        m_txCardClass?.Color = NCardData.GetCardClassColor(rank);
    }

    private void DrawHero(NCardInstance hero)
    {
        IsMyCard = hero.IsMyCard;
        m_Leader = hero.IsMasterCard;
        TxLevel?.Text = $"Lv.{hero.Level}";
        TxMaxLevel?.Text = $"/{hero.MaxLevel}";
        SpCardLock?.Node.Active = hero.IsLock;
        SpNew?.Node.Active = hero.newCard;
        DrawEnhancement(hero);
        DrawExperience(hero);
    }

    private void DrawEnhancement(NCardInstance hero)
    {
        var (grade, level) = (hero.GetCardGrade(), hero.GetCardEnhance());
        // At the highest level the bar is simply full, which avoids asking for the points of a
        // level beyond it.
        m_SliderEnhance?.Value =
            level < CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL
                ? Share(hero.EnhancePoint, NCardData.Enhance2EnhancePoint(grade, level), NCardData.Enhance2EnhancePoint(grade, level + 1))
                : 1;

        // A successor level hides the enhancement level: with enhancement 5 and successor level 2
        // the label reads "+2" in the successor colour.
        var (plus, color) = hero.SuccessorLevel >= 1 ? (hero.SuccessorLevel, m_SuccessorColor) : (level, m_EnchantColor);
        Write(TxEnchant, plus > 0 ? $"+{plus}" : null);
        TxEnchant?.Color = color;
    }

    private void DrawExperience(NCardInstance hero)
    {
        // Spares the level lookups on templates that show no experience.
        if (m_SliderExp is null && m_txExpPercent is null)
            return;
        var grade = hero.GetCardGrade();
        var level = NDataManager.GetCardLevel(grade, hero.m_CardExp, (byte)hero.m_CardTranscendence);
        // Level 1 starts from 0 points, so the table is asked only from level 2 on.
        var reached = level >= 2 ? NDataManager.GetCardLevelExp(level, grade) : 0;
        var share = level >= hero.MaxLevel ? 1 : Share(hero.m_CardExp, reached, NDataManager.GetCardLevelExp(level + 1, grade));
        m_SliderExp?.Value = share;
        // The percentage is cut, not rounded: a share of 0.999 reads "99%", so the label does not
        // claim a level that is not reached.
        m_txExpPercent?.Text = level >= hero.MaxLevel ? NUtil.Localize("LevelMax") : $"{(share < 1 ? (int)(share * 100) : 0)}%";
    }

    /// <summary>The name of the member who lent the hero, while the guild's castle is edited or watched; else null.</summary>
    private partial string? GuildOwnerName();
}
