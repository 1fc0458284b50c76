using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The own guild at a glance: notice, introduction, how it admits and its tax, with the master's way to disband it.</summary>
/// <remarks>Its changes are not sent: the guild's information is changed in the management, notice and tax dialogs.</remarks>
public partial class NGuildEditDlgGui : NGuiBase
{
    public required TextInput mNotice;
    public required TextInput mIntroduction;
    public required Toggle mPublic;
    public required Toggle mPrivate;
    public required Label m_TxTex;
    public required Slider m_TexSlider;
    public required Node m_btnClosure;

    public static NGuildEditDlgGui? sm_Instance => Current<NGuildEditDlgGui>.Instance;

    /// <summary>The whole percent below a slider's place, 0 to 100.</summary>
    public static int PercentAt(float slider) => Maths.Clamp((int)(slider * 100), 0, 100);

    public void InitGui()
    {
        NGuildLeaving.ShowWaysOut(null, m_btnClosure);
        if (NGuildInven.sm_Instance?.MyGuildInst?.BaseInfo is not { } info)
            return;
        mNotice.Value = info.guild_notice ?? "";
        mIntroduction.Value = info.guild_intro ?? "";
        (info.guild_autoreg != 0 ? mPublic : mPrivate).Value = true;
        m_TexSlider.Value = Maths.Clamp01(info.guild_taxratio / 100f);
        OnChange_TexSlider();
    }

    public void OnChange_TexSlider() => m_TxTex.Text = $"{PercentAt(m_TexSlider.Value)}%";

    public void OnClick_Destroy() => NYNMessageBox.Ask(NUtil.Localize("DestroyGuild"), OnDestroyGuild);

    /// <summary>A master alone in the guild disbands it; one with members is refused and the dialog stays.</summary>
    public void OnDestroyGuild()
    {
        if (NGuildInven.sm_Instance is { IsMaster: true, MyGuildInst: { } guild })
        {
            if (guild._Members.Count > 1)
            {
                NOkMessageBox.Notify("Message_NotGuildClosure");
                return;
            }
            NSession.Request(session => session.Process_GuildClosure());
        }
        OnClick_Close();
    }

    public void OnClick_Save() => OnClick_Close();

    protected override void OnStart()
    {
        base.OnStart();
        InitGui();
    }
}
