using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

/// <summary>The stats of the hero now beside those of its promoted form, shown in place of the list of cores.</summary>
public partial class NPromoteAbility : Component
{
    /// <summary>How a stat is written: a whole number, two decimals, or two decimals with a percent sign.</summary>
    private enum Shown
    {
        Whole,
        Decimal,
        Percent,
    }

    public TweenAlpha? m_uiInven;
    public TweenAlpha? m_uiAbility;

    // csharpier-ignore-start
    public Label?[] m_TxHP = [], m_TxMana = [], m_TxAD = [], m_TxAP = [], m_TxArmor = [], m_TxRegist = [], m_TxHpRegen = [],
        m_TxManaRegen = [], m_TxStr = [], m_TxAgi = [], m_TxInt = [], m_TxStamina = [], m_TxArmorPass = [], m_TxMagicPass = [],
        m_TxAttackSpeed = [], m_TxSpeed = [], m_TxCritical = [], m_TxCriticalDamage = [], m_TxADDrain = [], m_TxAPDrain = [],
        m_TxCoolTime = [], m_TxStrong = [], m_TxRegistFire = [], m_TxRegistWater = [], m_TxRegistWind = [], m_TxRegistEarth = [],
        m_TxRegistLight = [], m_TxRegistDardk = [];
    // csharpier-ignore-end

    public Grid? m_Grid;
    public ScrollView? m_ScrollView;
    public bool m_bDataCheck;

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

    /// <summary>Fills the comparison unless it is already shown.</summary>
    public void StartUpdateGuiCo()
    {
        if (!m_bDataCheck)
            StartRoutine(UpdateGuiCo());
    }

    public IEnumerator UpdateGuiCo()
    {
        InitGui();
        var now = NPromoteManager.sm_Instance?.m_SelectCharacter;
        Fill(0, now?.m_Ability);
        if (now?.m_CardInstance?.GetCardPromoteCardData() is { } promoted && NCardData.GetDummyPlayer() is { } unit)
        {
            // The unit holds the promoted hero itself, since a grade's amplification is read from the unit's hero.
            unit.BuildPlayerNoModel(new NCardInstance(promoted));
            Fill(1, unit.m_Ability);
            NCardData.ReturnDummyPlayer(unit);
        }
        ResetPosition();
        m_bDataCheck = true;
        ShowTweenAlpha(m_uiInven, false);
        ShowTweenAlpha(m_uiAbility, true);
        yield break;
    }

    public void InitGui()
    {
        m_bDataCheck = false;
        foreach (var (labels, _, _) in Stats)
            InitLabelText(labels);
    }

    public static void InitLabelText(Label?[] labels)
    {
        labels.ElementAtOrDefault(0)?.Text = "0";
        labels.ElementAtOrDefault(1)?.Text = "";
    }

    /// <param name="type">1 appends a percent sign.</param>
    public static void SetLableText(Label? label, long value, int type)
    {
        if (label is not null && value >= 0)
            label.Text = NUtil.Grouped(value) + (type == 1 ? "%" : "");
    }

    public static void SetLableText(Label? label, float value, int type)
    {
        if (label is not null && value >= 0)
            label.Text = string.Format(Invariant.Culture, "{0:N2}", value) + (type == 1 ? "%" : "");
    }

    public void ResetPosition()
    {
        m_Grid?.Reposition();
        m_ScrollView?.ResetPosition();
    }

    public void OnClick_Close()
    {
        m_bDataCheck = false;
        ShowTweenAlpha(m_uiAbility, false);
        ShowTweenAlpha(m_uiInven, true);
    }

    public static void ShowTweenAlpha(TweenAlpha? tween, bool show)
    {
        if (tween is null)
            return;
        tween.Node.Active = true;
        tween.Play(show ? 0 : 1, show ? 1 : 0);
        if (!show)
            tween.OnFinished.Add(() => tween.Node.Active = false, once: true);
    }

    private void Fill(int column, NAbilityBase? stats)
    {
        if (stats is null)
            return;
        foreach (var (labels, stat, shown) in Stats)
        {
            var label = labels.ElementAtOrDefault(column);
            var value = stat(stats);
            if (shown == Shown.Whole)
                SetLableText(label, (long)value, 0);
            else
                SetLableText(label, (float)value, shown == Shown.Percent ? 1 : 0);
        }
    }
}
