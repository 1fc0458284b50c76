using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Social;

namespace Quilbrook.Battle;

// The chat's part of the battle: the chat window that a battle shows, hidden rather than closed between openings.
internal static partial class BattleSocial
{
    internal static partial void OpenChat()
    {
        var chat = NGameChatGui.sm_NGameChatGui;
        if (chat is null && BattleStatus.IsLiveDuel)
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NDualChatWindow_Path);
        else if ((chat ?? Dialogs.Open<NGameChatGui>(NConstants.NChatWindow_Path)) is { } window)
        {
            window.Node.Active = true;
            window.StartRoutine(window.UpdateChatGuiCo());
        }
    }
}
