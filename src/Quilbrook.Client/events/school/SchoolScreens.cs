namespace Quilbrook.Events;

/// <summary>What the achievements' replies change on the school's dialog: its lessons, which are achievements.</summary>
public interface ISchoolDialog
{
    void UpdateGuiByAchieveList();

    /// <summary>Redraws after the rewards of these lessons were taken.</summary>
    void UpdateGui(uint[]? take);
}

/// <summary>What the achievements' replies change on the school's popup.</summary>
public interface ISchoolPopup
{
    void UpdateGui();
}
