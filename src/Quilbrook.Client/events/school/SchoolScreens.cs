namespace Quilbrook.Events;

/// <summary>What the achievements' list changes on the school's dialog: its lessons, which are achievements.</summary>
public interface ISchoolDialog
{
    void UpdateGuiByAchieveList();
}

/// <summary>What the achievements' list changes on the school's popup.</summary>
public interface ISchoolPopup
{
    void UpdateGui();
}
