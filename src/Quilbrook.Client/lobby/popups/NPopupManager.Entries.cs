using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Lobby;

// The plain entry, and the kinds that belong to the lobby.
public partial class NPopupManager
{
    public void Add_Popup(string? path, NSceneStage stage, float wait = UsualWait)
    {
        if (stage != SceneStage_None)
            RegistPopup(new NPopupInfo(path, stage, wait));
    }

    public void AddForLobby(string? path) => Add_Popup(path, SceneStage_Lobby);

    public void Add_Attendance(string path, int attendanceIndex, float wait) =>
        RegistPopup(new AttendancePopup(path, attendanceIndex, wait));

    /// <summary>Queues an offer for the lobby that waits until no lesson is due there.</summary>
    public void Add_AfterLessons(string path, float wait = UsualWait) => RegistPopup(new AfterLessonsPopup(path, wait));

    /// <summary>A dialog, the stage in which it may show, and the seconds to wait first.</summary>
    public class NPopupInfo(string? path, NSceneStage stage, float fWaitTime)
    {
        public readonly string m_path = path ?? "";
        public readonly NSceneStage m_stage = stage;

        public float WaitTime => fWaitTime;

        /// <summary>Opens the dialog. Null when it did not open.</summary>
        public virtual Node? Push() => NManagerBase.sm_BaseInstance?.PushDialog(m_path);

        public virtual bool IsPopupScene(NSceneStage current) => current == m_stage;

        public virtual bool IsEqual(NPopupInfo other) => other.m_path == m_path && other.m_stage == m_stage;
    }

    /// <summary>Lets the queued attendance boards open even while a tutorial plays, as a lesson that shows them asks.</summary>
    public void ForceAttendance() => m_PopupList.OfType<AttendancePopup>().ToList().ForEach(board => board.Forced = true);

    /// <summary>Waits in the queue while a tutorial plays, unless it was forced, so that no board covers a lesson.</summary>
    public sealed class AttendancePopup(string path, int index, float wait) : NPopupInfo(path, SceneStage_Lobby, wait)
    {
        public readonly int m_AttendenceIndex = index;

        public bool Forced { get; set; }

        public override bool IsPopupScene(NSceneStage current) => base.IsPopupScene(current) && (Forced || !LobbyLessons.IsPlaying());

        public override bool IsEqual(NPopupInfo other) =>
            other is AttendancePopup board && board.m_path == m_path && board.m_AttendenceIndex == m_AttendenceIndex;
    }

    /// <summary>
    /// An offer that opens by itself only once the forced lessons are over and none is due or playing, so that it neither
    /// covers a lesson nor lies under its buttons; it waits in the queue for such a visit to the lobby.
    /// </summary>
    public sealed class AfterLessonsPopup(string path, float wait) : NPopupInfo(path, SceneStage_Lobby, wait)
    {
        public override bool IsPopupScene(NSceneStage current) =>
            base.IsPopupScene(current) && NUserInstance.sm_Instance?.IsTutorial() == false && !LobbyLessons.IsPlaying();
    }

    /// <summary>Shows wherever popups are allowed.</summary>
    public sealed class AdvSchoolPopup(string path, float wait) : NPopupInfo(path, SceneStage_None, wait)
    {
        public override bool IsPopupScene(NSceneStage current) => true;

        public override bool IsEqual(NPopupInfo other) => other.m_path == m_path;
    }
}
