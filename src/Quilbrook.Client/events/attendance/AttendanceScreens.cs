namespace Quilbrook.Events;

/// <summary>What the check-in replies change on the check-in board.</summary>
public interface IAttendanceBoard
{
    /// <summary>A check is on its way, and the board takes no other.</summary>
    bool WaitForServer { get; set; }

    void RecvReward();

    /// <summary>Closes once a figure that is loading has arrived.</summary>
    void CloseWhenLoaded();

    void OnClick_Close();
}

/// <summary>What the check-in replies change on the event window's check-in board.</summary>
public interface IEventAttendanceBoard
{
    void UpdateGui();

    void RecvReward();

    void CloseCo();
}
