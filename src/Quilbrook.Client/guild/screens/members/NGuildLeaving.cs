using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>What the member and management dialogs ask before a player leaves the guild or its master disbands it.</summary>
public static class NGuildLeaving
{
    /// <summary>A master may only disband the guild and anyone else only leave it, so each sees the one way out.</summary>
    public static void ShowWaysOut(Node? secede, Node closure)
    {
        var isMaster = NGuildInven.sm_Instance is { m_GuildGrade: NGuildGrade.Master };
        secede?.Active = !isMaster;
        closure.Active = isMaster;
    }

    public static void AskToSecede(Action secede)
    {
        if (NGuildInven.sm_Instance is { m_GuildGrade: NGuildGrade.Master })
            NOkMessageBox.Notify("Message_MasterIsNotSecede");
        else
            NYNMessageBox.Ask(NUtil.Localize("Message_GuildSecede"), secede);
    }

    /// <summary>Only a master alone in a guild at peace may disband it.</summary>
    public static void AskToDisband(Action disband)
    {
        var guilds = NGuildInven.sm_Instance;
        var guild = guilds?.MyGuildInst;
        var refusal =
            guild?.War_State is not (null or NGuildWarState.None) ? "Message_GuildWarIsNotClosure"
            : guilds is not { m_GuildGrade: NGuildGrade.Master } ? "ERROR_GUILD_PERMISSION"
            : guild?.Member_Count > 1 ? "Message_NotGuildClosure"
            : null;
        if (refusal is null)
            NYNMessageBox.Ask(NUtil.Localize("Message_GuildClosure"), disband);
        else
            NOkMessageBox.Notify(refusal);
    }
}
