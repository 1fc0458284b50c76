using Quilbrook.App;
using Quilbrook.Tutorial;

namespace Quilbrook.Lobby;

// The lessons' part of the lobby: the lesson player says whether it plays and closes when asked, and the lessons' view of
// their speakers stands beside the lobby's presenter.
internal static partial class LobbyLessons
{
    internal static partial bool IsPlaying() => NTutorialManagerGui.sm_Instance?.IsTutoPlaying() == true;

    internal static partial void CloseLesson() => NTutorialManagerGui.sm_Instance?.OnClick_Close();

    internal static partial Component? ShowSpeakers(string key, Node parent) => Dialogs.Create<NTutoLive3DGui>(key, parent);

    internal static partial void CloseSpeakers(Component? view) => (view as NTutoLive3DGui).Live?.CloseLive3DGui();
}
