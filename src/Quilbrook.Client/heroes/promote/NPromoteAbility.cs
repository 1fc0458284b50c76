using Quilbrook.App;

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

    /// <summary>Fills the comparison unless it is already shown.</summary>
    public void StartUpdateGuiCo()
    {
        if (!m_bDataCheck)
            StartRoutine(UpdateGuiCo());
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
}
