using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Lobby;

/// <summary>The checks in front of the menus' entries. One that refuses has told the player why.</summary>
internal static class Gates
{
    public static bool IsStaff => NUserInstance.sm_Instance is { m_UserType: >= UserType.QA };

    /// <summary>The adventure school's dialog, in the version that the policy allows.</summary>
    public static string SchoolDialog =>
        NUserInstance.IsLockContent(NPolicyLockContent.AdvSchoolV2) ? NConstants.NAdvSchoolDlgV1_Path : NConstants.NAdvSchoolDlgV2_Path;

    /// <summary>Whether the operator has left a content switched on.</summary>
    public static bool Admits(NPolicyLockContent content) => !NUserInstance.IsLockContent(content, openMessageBox: true);

    /// <summary>Whether the player has cleared the stage that unlocks a content.</summary>
    public static bool Admits(string nameKey, NPolicyLockStage stage) =>
        NUserInstance.sm_Instance?.ClearStageMessage(NUtil.Localize(nameKey), NUserInstance.GetLockStageIndex(stage)) == false;

    public static bool AdmitsToGuild() => Admits("Label_Lobby_Menu_Guild", NPolicyLockStage.GuildEnter);
}
