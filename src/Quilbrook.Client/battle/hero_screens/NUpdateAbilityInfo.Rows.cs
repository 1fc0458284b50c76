/*
 * Turns a unit's stats into the texts of the stat panel and writes them to its labels. The redraw
 * is UpdateGuiCo: InitGui puts the panel back to zeros and blanks, then Fill reads and writes one
 * Row for each stat that has a label. A Row ties up to three labels to a function that returns
 * value, bonus and total as finished texts, and helpers such as Whole, Percent and Factor word
 * them by the kind of stat. The label fields must be set before Rows is first read, because the
 * table is built once and keeps the labels it finds then.
 */
using System.Numerics;
using Quilbrook.App;
using Quilbrook.Battle;
using Texts = (string Value, string Bonus, string Total);
using Buffs = System.Collections.Generic.List<Quilbrook.Battle.BuffStats>;

namespace Quilbrook.Heroes;

// The battle's part of the stat panel: the thirty stats of the unit's stat block, and how each is worded.
public partial class NUpdateAbilityInfo
{
    /// <summary>
    /// The bonus is blank rather than 0, just as Plus leaves it when there is no gain.
    /// </summary>
    private static readonly Texts Zero = ("0", "", "0");

    // csharpier-ignore-start
    public Label? TxHP, TxHPAdd, TxHPTotal;
    /// <summary>
    /// A stat's three labels take its value, its bonus and its total. Any of them may stay null:
    /// Write skips that one, and Fill does not read a stat that has none.
    /// </summary>
    public Label? TxMP, TxMPAdd, TxMPTotal;
    public Label? TxAttack, TxAttackAdd, TxAttackTotal;
    public Label? TxDefence, TxDefenceAdd, TxDefenceTotal;
    public Label? TxMagicPower, TxMagicPowerAdd, TxMagicPowerTotal;
    public Label? TxMagicReg, TxMagicRegAdd, TxMagicRegTotal;
    public Label? m_TxCritical, m_TxCriticalAdd, m_TxCriticalTotal;
    public Label? m_TxCriticalDamage, m_TxCriticalDamageAdd, m_TxCriticalDamageTotal;
    public Label? m_TxPenetrate, m_TxPenetrateAdd, m_TxPenetrateTotal;
    public Label? m_TxMagicPenetrate, m_TxMagicPenetrateAdd, m_TxMagicPenetrateTotal;
    public Label? TxAttackSpeed, TxAttackSpeedAdd, TxAttackSpeedTotal;
    public Label? TxDrain, TxDrainAdd, TxDrainTotal;
    public Label? TxMagicDrain, TxMagicDrainAdd, TxMagicDrainTotal;
    public Label? TxHpRegen, TxHpRegenAdd, TxHpRegenTotal;
    public Label? TxMpRegen, TxMpRegenAdd, TxMpRegenTotal;
    public Label? TxCoolTime, TxCoolTimeAdd, TxCoolTimeTotal;
    public Label? TxStrong, TxStrongAdd, TxStrongTotal;
    public Label? TxStr, TxStrAdd, TxStrTotal;
    public Label? TxAgi, TxAgiAdd, TxAgiTotal;
    public Label? TxInt, TxIntAdd, TxIntTotal;
    public Label? TxVit, TxVitAdd, TxVitTotal;
    public Label? m_TxSpeed, m_TxSpeedAdd, m_TxSpeedTotal;
    /// <summary>
    /// The cost row returns Zero for any unit, so these labels do not depend on the stats.
    /// </summary>
    public Label? m_TxCost, m_TxCostAdd, m_TxCostTotal;
    public Label? m_TxRegistWater, m_TxRegistWaterAdd, m_TxRegistWaterTotal;
    public Label? m_txRegistFire, m_txRegistFireAdd, m_txRegistFireTotal;
    public Label? m_txRegistWind, m_txRegistWindAdd, m_txRegistWindTotal;
    public Label? m_txRegistEarth, m_txRegistEarthAdd, m_txRegistEarthTotal;
    public Label? m_txRegistDark, m_txRegistDarkAdd, m_txRegistDarkTotal;
    public Label? m_txRegistLight, m_txRegistLightAdd, m_txRegistLightTotal;
    public Label? m_txUltiOrder, m_txUltiOrderAdd, m_txUltiOrderTotal;

    /// <summary>
    /// Built on first use and then kept, so a label assigned later is not picked up. Each lambda
    /// calls the stat getters anew on every Fill. The cooldown row passes scale 100 because its
    /// bonus comes as a fraction: if the buffs make 1.25 of 1, it reads +25%, where the other
    /// Factor rows would read +0.25%.
    /// </summary>
    private Row[] Rows => field ??=
    [
        new(TxHP, TxHPAdd, TxHPTotal, s => Pool(s.Hp, Whole(s.GetLifeMax(), s.GetLifeAdd, s.GetTotalLifeMax()))),
        new(TxMP, TxMPAdd, TxMPTotal, s => Pool(s.Mana, Whole(s.GetManaMax(), s.GetManaAdd, s.GetTotalManaMax()))),
        new(TxAttack, TxAttackAdd, TxAttackTotal, s => Whole(s.GetAdMax(), s.GetAdAdd, s.GetTotalAdMax())),
        new(TxDefence, TxDefenceAdd, TxDefenceTotal, s => Whole(s.GetArmorMax(), s.GetArmorAdd, s.GetTotalArmorMax())),
        new(TxMagicPower, TxMagicPowerAdd, TxMagicPowerTotal, s => Whole(s.GetApMax(), s.GetApAdd, s.GetTotalApMax())),
        new(TxMagicReg, TxMagicRegAdd, TxMagicRegTotal, s => Whole(s.GetResistMax(), s.GetResistAdd, s.GetTotalResistMax())),
        new(m_TxCritical, m_TxCriticalAdd, m_TxCriticalTotal, s => Percent(s.GetFatalChanceMax(), s.GetFatalChanceAdd, s.GetTotalFatalChanceMax())),
        new(m_TxCriticalDamage, m_TxCriticalDamageAdd, m_TxCriticalDamageTotal, s => Percent(s.GetFatalDamagePersentMax(), s.GetFatalDamagePersentAdd, s.GetTotalFatalDamagePersentMax())),
        new(m_TxPenetrate, m_TxPenetrateAdd, m_TxPenetrateTotal, s => Exact(s.GetArmorPassMax(), s.GetArmorPassAdd, s.GetTotalArmorPassMax())),
        new(m_TxMagicPenetrate, m_TxMagicPenetrateAdd, m_TxMagicPenetrateTotal, s => Exact(s.GetResistPassMax(), s.GetResistPassAdd, s.GetTotalResistPassMax())),
        new(TxAttackSpeed, TxAttackSpeedAdd, TxAttackSpeedTotal, AttackSpeed),
        new(TxDrain, TxDrainAdd, TxDrainTotal, s => Factor(s.GetAdSuckingMax(), s.GetAdSuckingAdd, s.GetTotalAdSuckingMax())),
        new(TxMagicDrain, TxMagicDrainAdd, TxMagicDrainTotal, s => Factor(s.GetApSuckingMax(), s.GetApSuckingAdd, s.GetTotalApSuckingMax())),
        new(TxHpRegen, TxHpRegenAdd, TxHpRegenTotal, s => Rate(s.GetRegenLifeMax(), s.GetRegenLifeAdd, s.GetTotalRegenLifeMax())),
        new(TxMpRegen, TxMpRegenAdd, TxMpRegenTotal, s => Rate(s.GetRegenManaMax(), s.GetRegenManaAdd, s.GetTotalRegenManaMax())),
        new(TxCoolTime, TxCoolTimeAdd, TxCoolTimeTotal, s => Factor(s.GetCoolingMax(), s.GetCoolingAdd, s.GetTotalCoolingMax(), scale: 100)),
        new(TxStrong, TxStrongAdd, TxStrongTotal, s => Factor(s.GetStrongMax(), s.GetStrongAdd, s.GetTotalStrongMax())),
        new(TxStr, TxStrAdd, TxStrTotal, s => Exact(s.GetStrMax(), s.GetStrAdd, s.GetTotalStrMax())),
        new(TxAgi, TxAgiAdd, TxAgiTotal, s => Exact(s.GetAgiMax(), s.GetAgiAdd, s.GetTotalAgiMax())),
        new(TxInt, TxIntAdd, TxIntTotal, s => Exact(s.GetIntMax(), s.GetIntAdd, s.GetTotalIntMax())),
        new(TxVit, TxVitAdd, TxVitTotal, s => Exact(s.GetStaMax(), s.GetStaAdd, s.GetTotalStaMax())),
        new(m_TxSpeed, m_TxSpeedAdd, m_TxSpeedTotal, s => Exact(s.GetSpeedMax(), s.GetSpeedAdd, s.GetTotalSpeedMax())),
        new(m_TxCost, m_TxCostAdd, m_TxCostTotal, _ => Zero),
        new(m_TxRegistWater, m_TxRegistWaterAdd, m_TxRegistWaterTotal, s => Whole(s.GetResistWaterMax(), s.GetResistWaterAdd, s.GetTotalResistWaterMax(), groupsTotal: false)),
        new(m_txRegistFire, m_txRegistFireAdd, m_txRegistFireTotal, s => Whole(s.GetResistFireMax(), s.GetResistFireAdd, s.GetTotalResistFireMax(), groupsTotal: false)),
        new(m_txRegistWind, m_txRegistWindAdd, m_txRegistWindTotal, s => Whole(s.GetResistWindMax(), s.GetResistWindAdd, s.GetTotalResistWindMax(), groupsTotal: false)),
        new(m_txRegistEarth, m_txRegistEarthAdd, m_txRegistEarthTotal, s => Whole(s.GetResistEarthMax(), s.GetResistEarthAdd, s.GetTotalResistEarthMax())),
        new(m_txRegistDark, m_txRegistDarkAdd, m_txRegistDarkTotal, s => Whole(s.GetResistDarkMax(), s.GetResistDarkAdd, s.GetTotalResistDarkMax())),
        new(m_txRegistLight, m_txRegistLightAdd, m_txRegistLightTotal, s => Whole(s.GetResistLightMax(), s.GetResistLightAdd, s.GetTotalResistLightMax())),
        new(m_txUltiOrder, m_txUltiOrderAdd, m_txUltiOrderTotal, UltimateOrder),
    ];
    // csharpier-ignore-end

    private static string Rounded(float value, int digits = 2) => NUtil.RoundToStr(value, digits);

    /// <summary>
    /// A bonus of zero or below gives an empty text, so a loss is not shown in the bonus label; it
    /// can only be seen in the total.
    /// </summary>
    private static string Plus(float bonus, string unit = "") => bonus > 0 ? $"+{Rounded(bonus)}{unit}" : "";

    /// <summary>
    /// The bonus is what the stat's add function returns for the value, less the value itself: 1200
    /// that becomes 1350 gives +150. The value goes in as a float, which holds whole numbers
    /// exactly only up to 16,777,216, so the bonus of a larger one can be slightly off.
    /// </summary>
    private static string BonusOn<T>(T value, Func<Buffs?, float, T> withBuffs, string unit = "")
        where T : INumber<T> => Plus(float.CreateSaturating(withBuffs(null, float.CreateSaturating(value)) - value), unit);

    /// <summary>
    /// With groupsTotal false only the total loses its grouping; the value keeps it. The water,
    /// fire and wind rows ask for this.
    /// </summary>
    private static Texts Whole<T>(T value, Func<Buffs?, float, T> withBuffs, T total, bool groupsTotal = true)
        where T : INumber<T> => (NUtil.Grouped(value), BonusOn(value, withBuffs), groupsTotal ? NUtil.Grouped(total) : $"{total}");

    /// <summary>
    /// G7 keeps seven significant digits and drops trailing zeros, so 12.50 reads 12.5. From eight
    /// digits before the point it changes to exponent form.
    /// </summary>
    private static Texts Exact<T>(T value, Func<Buffs?, float, T> withBuffs, T total)
        where T : INumber<T> =>
        (value.ToString("G7", Invariant.Culture), BonusOn(value, withBuffs), total.ToString("G7", Invariant.Culture));

    /// <summary>
    /// The numbers are already percentages: 12.5 reads 12.5%, with no multiplying by 100.
    /// </summary>
    private static Texts Percent(float value, Func<Buffs?, float, float> withBuffs, float total) =>
        ($"{Rounded(value)}%", BonusOn(value, withBuffs, "%"), $"{Rounded(total)}%");

    /// <summary>A percentage whose bonus is what the buffs make of 1.</summary>
    private static Texts Factor(float value, Func<Buffs?, float, float> withBuffs, float total, float scale = 1) =>
        ($"{Rounded(value)}%", Plus((withBuffs(null, 1) - 1) * scale, "%"), $"{Rounded(total)}%");

    /// <summary>
    /// The bonus is measured from the value rounded to two digits, which is the number shown beside
    /// it: 3.14159 is taken as 3.14. The total is rounded on its own, so the three texts need not
    /// add up to the last digit.
    /// </summary>
    private static Texts Rate(float value, Func<Buffs?, float, float> withBuffs, float total) =>
        (Rounded(value), BonusOn(NUtil.Round(value, 2), withBuffs), Rounded(total));

    /// <summary>The unit knows the seconds between two attacks; the player sees attacks in a second.</summary>
    private static Texts AttackSpeed(NAbilityBase stats)
    {
        // With 0.8 seconds between attacks the speed is 1 / 0.8 = 1.25. The buffs are applied to
        // 0, which leaves their bare percentage: 20 gives 1.25 * 20 / 100, shown as +0.25. The
        // sign is dropped, so -20 gives the same text.
        var (speed, percent) = (1 / stats.GetAttSecMax(), stats.GetAttSecAdd(null, 0));
        return (
            Rounded(speed, 3),
            percent == 0 ? "" : $"+{Rounded(Math.Abs(speed * percent / 100), 3)}",
            Rounded(1 / stats.GetTotalAttSecMax(), 3)
        );
    }

    private static Texts UltimateOrder(NAbilityBase stats)
    {
        // The bonus is measured from one above the stat, so that a stat of 0 still has something
        // for a multiplier to act on: a start of 1 that becomes 1.25 reads +25%. The value is the
        // fixed text 0%.
        var start = stats.GetUltiOrderMax() + 1;
        return ("0%", Plus((stats.GetUltiOrderAdd(null, start) - start) * 100, "%"), $"{NUtil.Grouped(stats.GetTotalUltiOrderMax())}%");
    }

    /// <summary>
    /// Puts the current amount before the finished total text, as in 350/1200, and only on panels
    /// with m_IncludeCurrent set.
    /// </summary>
    private Texts Pool(long current, Texts texts) => m_IncludeCurrent ? texts with { Total = $"{current}/{texts.Total}" } : texts;

    private sealed record Row(Label? Value, Label? Bonus, Label? Total, Func<NAbilityBase, Texts> Read)
    {
        /// <summary>
        /// One label is enough, and it saves calling the stat getters for a row that nobody sees.
        /// </summary>
        public bool IsShown => (Value ?? Bonus ?? Total) is not null;

        public void Write(Texts texts)
        {
            Value?.Text = texts.Value;
            Bonus?.Text = texts.Bonus;
            Total?.Text = texts.Total;
        }
    }

    public NAbilityBase? m_Ability;

    /// <summary>
    /// Assign through the property to get a redraw; writing m_Ability directly changes the unit but
    /// leaves the old texts standing.
    /// </summary>
    public NAbilityBase? Ability
    {
        get => m_Ability;
        set
        {
            (m_Ability, m_ProcTime) = (value, 0);
            StartUpdateGuiCo();
        }
    }

    public IEnumerator UpdateGuiCo()
    {
        // Clearing comes first, so a unit that is gone leaves zeros and blanks instead of the
        // previous unit's stats.
        InitGui();
        if (m_Ability.Live is { } stats)
            Fill(stats);
        // Makes the method an iterator that finishes in its first step, with no wait between
        // clearing and filling.
        yield break;
    }

    protected void Fill(NAbilityBase stats)
    {
        foreach (var row in Rows.Where(row => row.IsShown))
            row.Write(row.Read(stats));
        // Without a hero on the unit the stats are still written, but DrawHero is not called, so
        // the hero's texts stay as InitGui left them.
        if (stats.m_Player.m_CardInstance is { } hero)
            DrawHero(hero);
    }

    public void InitGui()
    {
        Array.ForEach([TxName, TxLevel, TxEnhance], label => label?.Text = "");
        Array.ForEach(Rows, row => row.Write(Zero));
        m_effAbilityPoint?.Active = false;
    }

    /// <summary>
    /// Follows the order of Rows and holds null for a row without a total label, so callers must
    /// check each entry.
    /// </summary>
    protected IEnumerable<Label?> TotalLabels => Rows.Select(row => row.Total);
}
