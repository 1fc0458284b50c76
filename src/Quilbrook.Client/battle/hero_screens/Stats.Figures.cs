/*
 * Reads figures from a hero's stat block and writes them to the labels and the graph of several
 * panels. The gains panel, the detail panel and the promotion list pair labels with stat getters
 * in a table that one loop walks, so a stat is added or moved by editing its row. The gains panel
 * reads the GetTotal getters; the ability panel and the graph add each bonus to its maximum, the
 * detail panel shows the two side by side, and promotion reads the maximum alone. The promotion
 * views first build a unit from another form of the hero, then read that unit's stat block.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle's part of the stat panels: the stats of the hero's figure, as its stat block works them out.
public partial class NAfterAbilityInfo
{
    /// <summary>
    /// Built on the first read and then kept, so it holds the labels as they were at that moment.
    /// The getters take the stat block as an argument, which lets one table measure both the old
    /// and the new stats.
    /// </summary>
    private (Label? Gain, Func<NAbilityBase, double> Total)[] Gains =>
        field ??= [
            (TxHPAdd, s => s.GetTotalLifeMax()),
            (TxMPAdd, s => s.GetTotalManaMax()),
            (TxAttackAdd, s => s.GetTotalAdMax()),
            (TxDefenceAdd, s => s.GetTotalArmorMax()),
            (TxMagicPowerAdd, s => s.GetTotalApMax()),
            (TxMagicRegAdd, s => s.GetTotalResistMax()),
            (m_TxCriticalAdd, s => s.GetTotalFatalChanceMax()),
            (m_TxCriticalDamageAdd, s => s.GetTotalFatalDamagePersentMax()),
            (m_TxPenetrateAdd, s => s.GetTotalArmorPassMax()),
            (m_TxMagicPenetrateAdd, s => s.GetTotalResistPassMax()),
            // Seconds between attacks: a slower attack counts as a gain.
            (TxAttackSpeedAdd, s => s.GetTotalAttSecMax()),
            (TxDrainAdd, s => s.GetTotalAdSuckingMax()),
            (TxMagicDrainAdd, s => s.GetTotalApSuckingMax()),
            (TxHpRegenAdd, s => s.GetTotalRegenLifeMax()),
            (TxMpRegenAdd, s => s.GetTotalRegenManaMax()),
            (TxCoolTimeAdd, s => s.GetTotalCoolingMax()),
            (TxStrongAdd, s => s.GetTotalStrongMax()),
            (TxStrAdd, s => s.GetTotalStrMax()),
            (TxAgiAdd, s => s.GetTotalAgiMax()),
            (TxIntAdd, s => s.GetTotalIntMax()),
            (TxVitAdd, s => s.GetTotalStaMax()),
            (m_TxSpeedAdd, s => s.GetTotalSpeedMax()),
            (m_TxRegistWaterAdd, s => s.GetTotalResistWaterMax()),
            (m_txRegistFireAdd, s => s.GetTotalResistFireMax()),
            (m_txRegistWindAdd, s => s.GetTotalResistWindMax()),
            (m_txRegistEarthAdd, s => s.GetTotalResistEarthMax()),
            (m_txRegistDarkAdd, s => s.GetTotalResistDarkMax()),
            (m_txRegistLightAdd, s => s.GetTotalResistLightMax()),
        ];

    /// <summary>Shows the unit as it will be, against the stats that it has before.</summary>
    public void UpdateGui(NAbilityBase before)
    {
        InitGui();
        // With no live stat block the totals are blanked and the method ends before a gain is
        // worked out.
        if (m_Ability.Live is not { } after)
        {
            foreach (var label in TotalLabels)
                label?.Text = "";
            return;
        }
        Fill(after);
        foreach (var (label, total) in Gains)
        {
            // Subtracts as double and narrows only the difference. Going from 120 to 150 gives 30,
            // shown with a plus; going from 150 to 120 gives -30, and the label is blank, as it is
            // for no change.
            var gain = (float)(total(after) - total(before));
            label?.Text = gain > 0 ? "+" + NUtil.RoundToStr(gain, 2) : "";
        }
        // Written after Fill, so these two lines decide what the critical and cost labels show in
        // the end.
        m_TxCriticalTotal?.Text = NUtil.RoundToStr(after.GetTotalFatalChanceMax(), 2);
        m_TxCostTotal?.Text = "";
    }
}

public partial class NHeroAbilityGui
{
    /// <summary>
    /// Writing this field directly skips the refresh that the Ability setter starts.
    /// </summary>
    public NAbilityBase? mNAbilityBase;

    public NAbilityBase? Ability
    {
        // On a hidden panel the value is only stored; the labels keep their old texts until a
        // later refresh runs.
        set
        {
            mNAbilityBase = value;
            if (Node.ActiveInHierarchy)
                StartUpdateGuiCo();
        }
    }

    /// <summary>
    /// Has no pause in it, so all six figures are written in the one step that runs it. It reads
    /// the field at that time, so the stat block set last is the one shown.
    /// </summary>
    private IEnumerator UpdateGuiCo()
    {
        // Without stats the labels are left as they are, not blanked.
        if (mNAbilityBase is not { } stats)
            yield break;
        // Each row hands over one sum: a life maximum of 500 with a bonus of 40 is written as 540.
        Write(m_HP, stats.GetLifeMax() + stats.GetLifeAdd(null, 0));
        Write(m_MP, stats.GetManaMax() + stats.GetManaAdd(null, 0));
        Write(m_AD, stats.GetAdMax() + stats.GetAdAdd(null, 0));
        Write(m_AP, stats.GetApMax() + stats.GetApAdd(null, 0));
        Write(m_Def, stats.GetArmorMax() + stats.GetArmorAdd(null, 0));
        Write(m_Reg, stats.GetResistMax() + stats.GetResistAdd(null, 0));
    }
}

public partial class NAbilityGraph
{
    private NAbilityBase? m_Ability;

    public NAbilityBase? Ability
    {
        get => m_Ability;
        // Redraws only while the graph is visible. Stats set on a hidden graph wait in the field
        // for a later UpdateAbilityGraph call.
        set
        {
            m_Ability = value;
            if (Node.ActiveInHierarchy)
                UpdateAbilityGraph();
        }
    }

    /// <summary>
    /// Needs the mesh even for the labels: without one, nothing is written. With a mesh but no
    /// usable stats, the graph is still shown and its scale tween restarted, while labels and
    /// markers stay as they were.
    /// </summary>
    public void UpdateAbilityGraph()
    {
        if (graphMesh is not { } mesh)
            return;
        mesh.Node.Active = true;
        mesh.Node.Get<TweenScale>()?.Restart();
        // The corners are changed in this local and assigned back once, after the loop.
        var corners = mesh.Points;
        if (m_Ability is { } stats && Stats(stats) is { } rows)
        {
            foreach (var (vertex, value, max, label, mark, marker, percent) in rows)
            {
                // A percent keeps its fraction, while any other value is cut to a whole number, so
                // 152.9 reads 152.
                label?.Text = percent ? $"{value}%" : $"{(long)value}";
                // The ratio is taken from the same cut number that the label shows, so the text
                // and the corner agree.
                var ratio = percent ? PercentRatio(value, max) : Ratio((long)value, max);
                // Without a mark there is no direction to scale along, so the corner and its
                // marker keep their places; the label is already written by then.
                if (mark is null)
                    continue;
                // The mark sits where the stat is at its most, and the ratio draws the point from
                // there towards the local origin: a mark at (0, 80) with a ratio of 0.5 gives (0,
                // 40). The marks, the markers and the mesh must therefore share one centre.
                var point = mark.LocalPosition * ratio;
                marker?.LocalPosition = point;
                // Rows use vertices 0 to 5, so a mesh with fewer corners skips the rest instead of
                // throwing.
                if (vertex < corners.Length)
                    corners[vertex] = new Vector2(point.X, point.Y);
            }
        }
        mesh.Points = corners;
    }

    /// <summary>Each corner's stat, with the most of the hero's grade; null when a grade has no entry.</summary>
    private (int Vertex, float Value, float Max, Label? Label, Node? Mark, Node? Marker, bool Percent)[]? Stats(NAbilityBase stats)
    {
        // Grades count from 1 and the tables from 0, so grade 1 reads entry 0. A missing hero
        // gives -1, which is refused below.
        var grade = (stats.m_CardInst?.GetCardGrade() ?? 0) - 1;
        // The order is that of the vertex numbers: limits[n] belongs to the row with vertex n.
        // Reordering one without the other would measure a stat against the wrong maximum.
        float[][] limits =
        [
            valueMaxAbilityMagicRegist,
            valueMaxAbilityLife,
            valueMaxAbilityAD,
            valueMaxAbilityAP,
            valueMaxAbilityAttackRegist,
            valueMaxAbilityCritical,
        ];
        // Checks all the tables before any is indexed, so a single short one gives up the whole
        // set: index 5 in a table of 5 entries returns null.
        if (grade < 0 || Array.Exists(limits, limit => grade >= limit.Length))
            return null;
        return
        [
            (
                0,
                stats.GetResistMax() + stats.GetResistAdd(null, 0),
                limits[0][grade],
                labelAbilityMagicRegist,
                maxMagicRegist,
                userMagicRegist,
                false
            ),
            (1, stats.GetLifeMax() + stats.GetLifeAdd(null, 0), limits[1][grade], labelAbilityLife, maxLife, userLife, false),
            (2, stats.GetAdMax() + stats.GetAdAdd(null, 0), limits[2][grade], labelAbilityAD, maxAttackDamage, userAttackDamage, false),
            (3, stats.GetApMax() + stats.GetApAdd(null, 0), limits[3][grade], labelAbilityAP, maxMagicDamage, userMagicDamage, false),
            (
                4,
                stats.GetArmorMax() + stats.GetArmorAdd(null, 0),
                limits[4][grade],
                labelAbilityAttackRegist,
                maxAttackRegist,
                userAttackRegist,
                false
            ),
            // The stat block keeps the critical chance in percent already.
            (
                5,
                stats.GetFatalChanceMax() + stats.GetFatalChanceAdd(null, 0),
                limits[5][grade],
                labelAbilityCritical,
                maxCritical,
                userCritical,
                true
            ),
        ];
    }
}

public partial class NPanelCharDetail
{
    public NPlayer? m_Player;

    /// <summary>
    /// Waits for the end of the frame, so the stats are read after the rest of the frame's work has
    /// had its chance to change them.
    /// </summary>
    public IEnumerator UpdateNPanelChatCardDatailCo(NPlayer? unit)
    {
        yield return Wait.EndOfFrame;
        UpdateNPanelCharDetail(unit);
    }

    /// <summary>
    /// The unit is remembered before it is checked, so a null or a unit without stats still
    /// replaces the earlier one, while the labels go on showing the previous texts.
    /// </summary>
    public void UpdateNPanelCharDetail(NPlayer? unit)
    {
        m_Player = unit;
        if (unit is null)
        {
            Log.Info("UpdateNPanelCharDetail::NPlyaer is null");
            return;
        }
        if (unit.m_Ability is not { } stats)
        {
            Log.Info("UpdateNPanelCharDetail::m_PlayerAbility is null");
            return;
        }
        // Comes after both checks, so the header never changes without the rows below it.
        ShowHeader(unit);
        // StatRows makes a new table on each call, because its readers hold on to this very stat
        // block. One read gives both the main text and the bonus text of a row.
        foreach (var (value, bonus, read) in StatRows(stats))
        {
            var (shown, added) = read();
            value?.Text = shown;
            bonus?.Text = added;
        }
    }

    /// <summary>
    /// A missing hero does not stop the header: the level falls back to 0, the enhancement to
    /// blank, and the troop to a dash.
    /// </summary>
    private void ShowHeader(NPlayer unit)
    {
        var hero = unit.m_CardInstance;
        var level = $"{hero?.Level ?? 0}";
        m_TxLevel?.Text = level;
        m_TxCardLevel?.Text = level;
        // Shown from 1 up: 3 gives +3, while 0 or no hero gives an empty text.
        m_TxEnhance?.Text = hero?.GetCardEnhance() is >= 1 and var enhance ? $"+{enhance}" : "";
        var troop = hero?.BaseInfo.GetTroopNo(TroopType.Troop_Base) ?? NTroopsNo.TroopsNo_None;
        m_TxTroop?.Text = troop == NTroopsNo.TroopsNo_None ? "-" : $"{(int)troop}";
        m_TxCardName?.Text = unit.CardData?.GetCardNameNS() ?? "";
        // The star nodes are taken in child order: a total of 3 among five nodes lights indexes 0
        // to 2 and hides 3 and 4. A total above the number of nodes lights them all.
        if (m_StarGroup is { } stars)
            foreach (var (i, star) in stars.Children.Index())
                star.Active = i < unit.GetTotalStar();
        // Atlas and sprite name are set as a pair, since the name is looked up in the atlas.
        // Without card data the previous picture stays.
        if (unit.CardData is { } row && m_spCardPic is { } picture)
            (picture.Atlas, picture.SpriteName) = (row.GetCardAtlas(false), row.GetCardSpriteName(false));
    }

    /// <summary>Each stat's label, its bonus label, and the two texts; the chances and shares are kept in percent already.</summary>
    private (Label?, Label?, Func<(string, string)>)[] StatRows(NAbilityBase s) =>
        [
            (m_TxLife, m_TxLifeAdd, () => Plain(s.GetLifeMax(), s.GetLifeAdd(null, 0))),
            (m_TxMana, m_TxManaAdd, () => Plain(s.GetManaMax(), s.GetManaAdd(null, 0))),
            (m_TxAd, m_TxAdAdd, () => Plain(s.GetAdMax(), s.GetAdAdd(null, 0))),
            (m_TxAp, m_TxApAdd, () => Plain(s.GetApMax(), s.GetApAdd(null, 0))),
            (m_TxArmor, m_TxArmorAdd, () => Plain(s.GetArmorMax(), s.GetArmorAdd(null, 0))),
            (m_TxResist, m_TxResistAdd, () => Plain(s.GetResistMax(), s.GetResistAdd(null, 0))),
            (m_TxAttSpeed, m_TxAttSpeedAdd, () => Plain(s.GetAttSecMax(), s.GetAttSecAdd(null, 0))),
            (m_TxCriChance, m_TxCriChanceAdd, () => Percent(s.GetFatalChanceMax(), s.GetFatalChanceAdd(null, 0))),
            (m_TxCriDamage, m_TxCriDamageAdd, () => Percent(s.GetFatalDamagePersentMax(), s.GetFatalDamagePersentAdd(null, 0))),
            (m_TxSpeed, m_TxSpeedAdd, () => Plain(s.GetSpeedMax(), s.GetSpeedAdd(null, 0))),
            (m_TxAdSucking, m_TxAdSuckingAdd, () => Share(s.GetAdSuckingMax(), s.GetAdSuckingAdd(null, 0))),
            (m_TxApSucking, m_TxApSuckingAdd, () => Share(s.GetApSuckingMax(), s.GetApSuckingAdd(null, 0))),
            (m_TxArmorPass, m_TxArmorPassAdd, () => Plain(s.GetArmorPassMax(), s.GetArmorPassAdd(null, 0))),
            (m_TxMagicPass, m_TxMagicPassAdd, () => Plain(s.GetResistPassMax(), s.GetResistPassAdd(null, 0))),
            (m_TxCooling, m_TxCoolingAdd, () => Share(s.GetCoolingMax(), s.GetCoolingAdd(null, 0))),
            (m_TxStrong, m_TxStrongAdd, () => Share(s.GetStrongMax(), s.GetStrongAdd(null, 0))),
            (m_TxRegenLife, m_TxRegenLifeAdd, () => Plain(s.GetRegenLifeMax(), s.GetRegenLifeAdd(null, 0))),
            (m_TxRegenMana, m_TxRegenManaAdd, () => Plain(s.GetRegenManaMax(), s.GetRegenManaAdd(null, 0))),
        ];
}

public partial class NPromoteAbility
{
    /// <summary>
    /// Each label array is indexed by column: 0 is the hero now and 1 the hero once promoted. The
    /// last entry picks the way in which Fill passes the number on. The table is kept after the
    /// first read, with the label arrays of that moment.
    /// </summary>
    private (Label?[] Labels, Func<NAbilityBase, double> Stat, Shown As)[] Stats =>
        field ??= [
            (m_TxHP, s => s.GetLifeMax(), Shown.Whole),
            (m_TxMana, s => s.GetManaMax(), Shown.Whole),
            (m_TxAD, s => s.GetAdMax(), Shown.Whole),
            (m_TxAP, s => s.GetApMax(), Shown.Whole),
            (m_TxArmor, s => s.GetArmorMax(), Shown.Whole),
            (m_TxRegist, s => s.GetResistMax(), Shown.Whole),
            (m_TxHpRegen, s => s.GetRegenLifeMax(), Shown.Decimal),
            (m_TxManaRegen, s => s.GetRegenManaMax(), Shown.Percent),
            (m_TxStr, s => s.GetStrMax(), Shown.Whole),
            (m_TxAgi, s => s.GetAgiMax(), Shown.Whole),
            (m_TxInt, s => s.GetIntMax(), Shown.Whole),
            (m_TxStamina, s => s.GetStaMax(), Shown.Whole),
            (m_TxArmorPass, s => s.GetArmorPassMax(), Shown.Decimal),
            (m_TxMagicPass, s => s.GetResistPassMax(), Shown.Decimal),
            (m_TxAttackSpeed, s => s.GetAttSecMax(), Shown.Decimal),
            (m_TxSpeed, s => s.GetSpeedMax(), Shown.Decimal),
            (m_TxCritical, s => s.GetFatalChanceMax(), Shown.Percent),
            (m_TxCriticalDamage, s => s.GetFatalDamagePersentMax(), Shown.Percent),
            (m_TxADDrain, s => s.GetAdSuckingMax(), Shown.Percent),
            (m_TxAPDrain, s => s.GetApSuckingMax(), Shown.Percent),
            (m_TxCoolTime, s => s.GetCoolingMax(), Shown.Decimal),
            (m_TxStrong, s => s.GetStrongMax(), Shown.Decimal),
            (m_TxRegistFire, s => s.GetResistFireMax(), Shown.Whole),
            (m_TxRegistWater, s => s.GetResistWaterMax(), Shown.Whole),
            (m_TxRegistWind, s => s.GetResistWindMax(), Shown.Whole),
            (m_TxRegistEarth, s => s.GetResistEarthMax(), Shown.Whole),
            (m_TxRegistLight, s => s.GetResistLightMax(), Shown.Whole),
            (m_TxRegistDardk, s => s.GetResistDarkMax(), Shown.Whole),
        ];

    /// <summary>
    /// Runs through in a single step, as nothing in it waits. InitGui must come first, because Fill
    /// skips a column that has no stats and would leave the texts of the previous hero there.
    /// </summary>
    public IEnumerator UpdateGuiCo()
    {
        InitGui();
        var now = NPromoteManager.sm_Instance?.m_SelectCharacter;
        Fill(0, now?.m_Ability);
        // The dummy unit is asked for last, so none is taken when the hero has no promoted form,
        // and whichever is taken reaches the return below.
        if (now?.m_CardInstance?.GetCardPromoteCardData() is { } promoted && NCardData.GetDummyPlayer() is { } unit)
        {
            // The unit holds the promoted hero itself, since a grade's amplification is read from the unit's hero.
            unit.BuildPlayerNoModel(new NCardInstance(promoted));
            // The stats must be read before the unit is handed back, since they belong to the hero
            // that it was just built with.
            Fill(1, unit.m_Ability);
            NCardData.ReturnDummyPlayer(unit);
        }
        ResetPosition();
        // Raised only after both columns had their turn; InitGui lowers it again at the start of
        // each update.
        m_bDataCheck = true;
        ShowTweenAlpha(m_uiInven, false);
        ShowTweenAlpha(m_uiAbility, true);
        yield break;
    }

    /// <summary>
    /// Passes whole label arrays, so both columns are reset together.
    /// </summary>
    public void InitGui()
    {
        m_bDataCheck = false;
        foreach (var (labels, _, _) in Stats)
            InitLabelText(labels);
    }

    /// <summary>
    /// Writes one column of the table; null stats leave that column untouched.
    /// </summary>
    private void Fill(int column, NAbilityBase? stats)
    {
        if (stats is null)
            return;
        foreach (var (labels, stat, shown) in Stats)
        {
            // Gives null instead of throwing when a stat has fewer labels than there are columns.
            var label = labels.ElementAtOrDefault(column);
            var value = stat(stats);
            // Whole stats go on as long, which drops any fraction: 812.9 would be passed as 812.
            // The others go as float, and a last argument of 1 sets the percents apart.
            if (shown == Shown.Whole)
                SetLableText(label, (long)value, 0);
            else
                SetLableText(label, (float)value, shown == Shown.Percent ? 1 : 0);
        }
    }
}

public partial class NScenePromotePresentRootGui
{
    /// <summary>The six main stats of a unit: life, mana, attack, magic, armour and resistance.</summary>
    public static long[] MainStats(NAbilityBase? stats) =>
        stats is null
            ? new long[6]
            : [stats.GetLifeMax(), stats.GetManaMax(), stats.GetAdMax(), stats.GetApMax(), stats.GetArmorMax(), stats.GetResistMax()];

    /// <summary>
    /// Compares the promoted hero with its earlier form, which is built anew from the card that
    /// m_DemoteIdx points to. Without a hero the frame is still switched on, but the texts stay as
    /// they were.
    /// </summary>
    public void UpdatePromotePresentRootGuiForCard(NPlayer? unit)
    {
        m_guiFrame?.Active = true;
        if (unit?.m_CardInstance is not { } promoted)
            return;
        m_AfterCardInfo?.Card_Inst = promoted;
        m_PromoteCardName?.Text = promoted.GetCardDesignation() + " " + promoted.GetCardName();
        // Stays at six zeros if the earlier card, its panel or the material unit is missing. The
        // gain is then the whole new figure: 900 shows as +900.
        var before = new long[6];
        var manager = NPromotePresentManager.sm_Instance;
        if (
            NDataManager.sm_Instance?.FindCardData(promoted.CardData?.m_DemoteIdx ?? 0) is { } demoted
            && m_BeforeCardInfo is { } card
            && manager?.m_MaterialPlayer is { } oldForm
        )
        {
            // One instance serves both the card panel and the unit, so the card shown and the
            // figures beside it describe the same hero.
            var old = new NCardInstance(demoted);
            card.Card_Inst = old;
            // Must run before the stats are read. It also leaves the manager's material unit built
            // as the old form after this method ends.
            oldForm.BuildPlayerNoModel(old);
            before = MainStats(oldForm.m_Ability);
        }
        var after = MainStats(unit.m_Ability);
        // These three arrays follow the order of MainStats, because the loop joins them to the
        // figures by index alone.
        Label?[] befores = [m_lbBeforeLife, m_lbBeforeMana, m_lbBeforeAd, m_lbBeforeAp, m_lbBeforeAdDefance, m_lbBeforeApRegist];
        Label?[] afters = [m_lbAfterLife, m_lbAfterMana, m_lbAfterAd, m_lbAfterAp, m_lbAfterAdDefance, m_lbAfterApRegist];
        Label?[] gains = [m_lbAfterLifeAdd, m_lbAfterManaAdd, m_lbAfterAdAdd, m_lbAfterApAdd, m_lbAfterAdDefanceAdd, m_lbAfterApRegistAdd];
        for (var i = 0; i < after.Length; i++)
        {
            befores[i]?.Text = before[i].ToString(Invariant.Culture);
            afters[i]?.Text = after[i].ToString(Invariant.Culture);
            gains[i]?.Text = "+" + (after[i] - before[i]).ToString(Invariant.Culture);
        }
    }
}
