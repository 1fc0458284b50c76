using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;

namespace Quilbrook.Guild;

/// <summary>
/// Enters the guild into the search for a war, for the guild's gold, naming the homeland whose heroes the enemy may not
/// bring; or, while the guild is searching, stops the search. It closes once an opponent is found.
/// </summary>
public partial class NPanelGuildWarMatchingDlg : NGuiBase
{
    public required Node m_MatchingObj;
    public required Node m_MatchingCancleObj;
    public required Node m_MatchFrame;
    public required Node m_MatchCancleFrame;
    public required Widget m_BtnMatchingBegin;
    public required Widget m_BtnMatchingCancle;
    public Toggle[] m_tgSelectNations = [];
    public required Label m_MatchingPrice;
    public int m_SelectNationIndex;

    public static NPanelGuildWarMatchingDlg? sm_Instance => Current<NPanelGuildWarMatchingDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    /// <summary>Without the store nobody is refused here; the realm checks the right in any case.</summary>
    private static bool LacksRight => Guilds is { } guilds && !guilds.HaveAuthority(NGuildAuthority.War);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildWarMatchingDlg();
    }

    public void UpdateGuildWarMatchingDlg()
    {
        if (Guilds?.MyGuildInst is { } own)
        {
            var matching = own.War_State == NGuildWarState.Matching;
            (m_MatchingObj.Active, m_MatchFrame.Active) = (!matching, !matching);
            (m_MatchingCancleObj.Active, m_MatchCancleFrame.Active) = (matching, matching);
        }
        else
            (m_MatchingObj.Active, m_MatchingCancleObj.Active) = (false, false);
        // The buttons stay usable when greyed: their handlers say why they refuse.
        m_BtnMatchingBegin.Grey = m_BtnMatchingCancle.Grey = Guilds?.HaveAuthority(NGuildAuthority.War) != true;
        m_MatchingPrice.Text = NUtil.Grouped(GUILD_WAR_MATCHING_PRICE);
    }

    public void OnChange_SelectNation()
    {
        if (Array.Find(m_tgSelectNations, toggle => toggle.Value)?.Node.Get<NParamComp>() is { } nation)
            m_SelectNationIndex = nation.m_ParamA;
    }

    public void OnClick_GuildWarMatching()
    {
        if (MatchingRefusal() is { } refusal)
        {
            NOkMessageBox.Show(refusal);
            return;
        }
        var nation = (NCountry)m_SelectNationIndex;
        NGuildInven.SpendGuildGold(
            GUILD_WAR_MATCHING_PRICE,
            () =>
            {
                NSession.Request(session => session.Process_GuildWarMatching(nation));
                sm_Instance?.OnClick_Close();
            }
        );
    }

    public void OnClick_GuildWarMatchingCancle()
    {
        if (LacksRight)
            NOkMessageBox.Notify("ERROR_GUILD_PERMISSION");
        else if (Guilds?.MyGuildInst is null)
            NOkMessageBox.Notify("NoneGuild");
        else
        {
            NSession.Request(session => session.Process_GuildWarMatchingCancle());
            OnClick_Close();
        }
    }

    /// <summary>Why the guild may not enter matching now, or none; the guild's gold is asked last, of the realm where need be.</summary>
    public static string? MatchingRefusal()
    {
        if (LacksRight)
            return NUtil.Localize("ERROR_GUILD_PERMISSION");
        if (Guilds?.MyGuildInst is not { } own)
            return NUtil.Localize("NoneGuild");
        return own.Guild_War_Remaind_Count >= NGuildInven.GuildWarMaxCount ? NUtil.Localize("ERROR_GUILD_WAR_LIMIT_COUNT") : null;
    }
}
