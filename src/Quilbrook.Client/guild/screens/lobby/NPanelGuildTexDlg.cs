/*
 * Shows the guild's tax rate on a slider and requests a new one. The slider runs from 0 to 1 and
 * RateAt turns its place into a whole percent, for the label as well as for the request, so what
 * is shown is what is sent.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildDefine;

namespace Quilbrook.Guild;

/// <summary>The guild's tax, 0 to 50 percent, set with a slider by one with the gold right.</summary>
public partial class NPanelGuildTexDlg : NGuiBase
{
    public required Slider m_TexSlider;
    public required Label m_txTexCurrent;
    public required Label m_txTexChange;
    public required Label m_txTexMax;

    public static NPanelGuildTexDlg? sm_Instance => Current<NPanelGuildTexDlg>.Instance;

    /// <summary>The whole percent below a slider's place.</summary>
    public static int RateAt(float slider) => Maths.Clamp(Maths.FloorToInt(slider * TAX_RATIO_MAX), 0, TAX_RATIO_MAX);

    public void UpdateGuildTexDlg()
    {
        var rate = NGuildInven.sm_Instance?.MyGuildInst?.TaxRatio ?? 0;
        // The cast keeps this from being a whole-number division: 25 of 50 gives 0.5, not 0.
        m_TexSlider.SetSilently(Maths.Clamp01((float)rate / TAX_RATIO_MAX));
        m_txTexCurrent.Text = $"{Maths.Clamp((int)rate, 0, TAX_RATIO_MAX)}%";
        m_txTexChange.Text = $"{RateAt(m_TexSlider.Value)}%";
        m_txTexMax.Text = NUtil.Localize("Format_Guild_TaxRateMax", TAX_RATIO_MAX);
    }

    public void OnSlider_Tex(float value)
    {
        // The clamped place is written back, since OnClick_TexApply reads the slider again and not
        // the label.
        m_TexSlider.SetSilently(Maths.Clamp01(value));
        m_txTexChange.Text = $"{RateAt(m_TexSlider.Value)}%";
    }

    public void OnClick_TexApply()
    {
        if (NGuildInven.sm_Instance is { } guilds && !guilds.HaveAuthority(NGuildAuthority.Gold))
        {
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
            return;
        }
        // RateAt stays within 0 and TAX_RATIO_MAX, so the cast to a byte loses nothing. A slider
        // at 0.51 gives 25.5, floored to 25, which counts as no change for a guild already at 25.
        var rate = (byte)RateAt(m_TexSlider.Value);
        if (NGuildInven.sm_Instance?.MyGuildInst is { } guild && guild.TaxRatio == rate)
        {
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION_NO_CHANGE");
            return;
        }
        var info = new NetGuildInfo { guild_taxratio = rate };
        NSession.Request(session => session.Process_GuildInfoEdit(info, false, false, true));
        OnClick_Close();
    }

    private const int TaxHelpPage = 25;

    public void OnClick_OpenHelp() => NHelpInven.Show(TaxHelpPage, NHelpLeftTabType.Guild);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildTexDlg();
    }
}
