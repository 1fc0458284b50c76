using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Lobby;

// The marks for something that waits, and the buttons of running events.
public partial class NSceneLobbyRootGui
{
    /// <summary>By <see cref="NewMark"/>. A mark that has no button on the screen is left out.</summary>
    public Node?[] m_NewMarks = [];
    public required Node m_objBattleNew;

    public required Node m_EventBtn;
    public required Node m_EventEldorado;
    public required Node m_EventCollection;
    public required Node m_SurvayEventBtn;

    /// <summary>An offer of the school among the events, which goes with the first word of the achievements. Its menu entry stays.</summary>
    public Node? m_BtnSchool;
    public required Node m_objSchoolFx;

    /// <summary>Shown while the adventure's rewards are multiplied.</summary>
    public required Node m_objEventBurningAdvanture;

    public void UpdateUserInfo(int level)
    {
        m_UserInfoGui.UpdateGui();
        m_UserInfoGui.UserLevel = $"{level}";
    }

    public void UpdateNewMarks()
    {
        foreach (var mark in Enum.GetValues<NewMark>())
            UpdateMark(mark);
        OnBattleNew();
    }

    public void UpdateEventNew() => UpdateMark(NewMark.Event);

    /// <summary>The road trial's flag replaces the raid's.</summary>
    public void OnBattleNew() =>
        m_objBattleNew.Active = NRoadTrialInven.sm_Instance?.m_NewRewardFlag ?? NUserInstance.sm_Instance?.ShowRaid ?? false;

    public void OnEventDisplay(bool value) => m_EventBtn.Active = value;

    public void OnEldoradoDisplay(bool value) => m_EventEldorado.Active = value;

    public void OnCollectionDisplay(bool value) => m_EventCollection.Active = value;

    public void OnSurvayEventDisplay(bool value) => m_SurvayEventBtn.Active = value;

    /// <summary>Hides the button, whatever the value.</summary>
    public void OnAdvSchoolDisplay(bool value) => m_BtnSchool?.Active = false;

    /// <summary>Draws the eye to a school task that the player has not seen, and to packages that are still on sale.</summary>
    public void OnEmphasisFx()
    {
        m_objSchoolFx.Active = HasUnseenSchoolTask();
        m_ObjPackageFx.Active = Packages?.IsBuyArchivePackage() == false;
    }

    private void UpdateMark(NewMark mark) => m_NewMarks.ElementAtOrDefault((int)mark)?.Active = mark.IsLit();

    private void ListenToDisplays()
    {
        NSession.DidEventDisplay += OnEventDisplay;
        NSession.DidEldoradoDisplay += OnEldoradoDisplay;
        NSession.DidCollectionDisplay += OnCollectionDisplay;
        NSession.DidSurvayEventDisplay += OnSurvayEventDisplay;
        NSession.DidAdvSchoolDisplay += OnAdvSchoolDisplay;
    }

    private void IgnoreDisplays()
    {
        NSession.DidEventDisplay -= OnEventDisplay;
        NSession.DidEldoradoDisplay -= OnEldoradoDisplay;
        NSession.DidCollectionDisplay -= OnCollectionDisplay;
        NSession.DidSurvayEventDisplay -= OnSurvayEventDisplay;
        NSession.DidAdvSchoolDisplay -= OnAdvSchoolDisplay;
    }

    /// <summary>Whether a school task waits that differs from the one the player saw last.</summary>
    private static partial bool HasUnseenSchoolTask();
}
