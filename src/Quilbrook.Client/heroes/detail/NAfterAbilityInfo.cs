using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Heroes;

/// <summary>
/// The stats of a unit as an upgrade will leave it, each with what it gains over the unit as it is now. A stat that falls
/// shows no gain.
/// </summary>
public partial class NAfterAbilityInfo : NUpdateAbilityInfo
{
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

    protected override bool FollowsUnit => false;

    /// <summary>Shows the unit as it will be, against the stats that it has before.</summary>
    public void UpdateGui(NAbilityBase before)
    {
        InitGui();
        if (m_Ability.Live is not { } after)
        {
            foreach (var label in TotalLabels)
                label?.Text = "";
            return;
        }
        Fill(after);
        foreach (var (label, total) in Gains)
        {
            var gain = (float)(total(after) - total(before));
            label?.Text = gain > 0 ? "+" + NUtil.RoundToStr(gain, 2) : "";
        }
        m_TxCriticalTotal?.Text = NUtil.RoundToStr(after.GetTotalFatalChanceMax(), 2);
        m_TxCostTotal?.Text = "";
    }
}
