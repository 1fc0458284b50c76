using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>One attack on a gate in the war's combat log: when, who, and the damage done.</summary>
public partial class NGuildWarLogGui : NGuildLogObjGui
{
    private const string DateColor = "ffae00";

    // Lighter than a plain blue, which does not read on the dark row.
    private const string NameColor = "55a8ff";
    private const string DamageColor = "ff0000";

    public NetGuildWarHistory? m_GuildWarHistory;

    public NetGuildWarHistory? GuildWarHistory
    {
        get => m_GuildWarHistory;
        set
        {
            m_GuildWarHistory = value;
            if (value is not null)
                UpdateGuildLogObjGui();
        }
    }

    public override void UpdateGuildLogObjGui()
    {
        if (GetLogString() is { } lines && m_TxLog is not null)
            m_TxLog.Text = lines.GetString();
    }

    public override LogLine? GetLogString()
    {
        if (m_GuildWarHistory is not { } attack)
            return null;
        var date = new LogLine().AddWord(NUtil.GetDateTimeString(attack.reg_dt), DateColor);
        var line = date.Next;
        line.m_Format = NUtil.Localize("Guild_War_HistoryLog_Format");
        line.AddWord(attack.nick_name ?? "", NameColor).AddWord(NEncoder.Int32ToStr((int)attack.damage), DamageColor);
        return date;
    }
}
