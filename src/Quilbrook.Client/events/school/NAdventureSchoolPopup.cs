using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.Events;

/// <summary>A small panel with the player's current lesson, which leads to the school.</summary>
public partial class NAdventureSchoolPopup : NGuiBase, ISchoolPopup
{
    public required NAdventureSchoolObjGui m_AdvObject;

    /// <summary>Shown while there is a lesson to take, and when there is none.</summary>
    public required Node m_TrAdv;
    public required Node m_EndAdv;

    public static NAdventureSchoolPopup? sm_Instance => Current<NAdventureSchoolPopup>.Instance;

    /// <summary>The lobby offers the panel a turn among its popups. It takes none: a passed lesson queues the school itself.</summary>
    public static void Push() { }

    public void UpdateGui()
    {
        var current = SchoolCourses.FirstUnfinished(SchoolCourses.All);
        if (current is not null)
            m_AdvObject.Show(current, current.Step, (int)current.Data_ID);
        (m_TrAdv.Active, m_EndAdv.Active) = (current is not null, current is null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void OnClick_AdvSchool() => Dialogs.OpenOnce<NAdventureSchoolDlgGui>(Gates.SchoolDialog);
}
