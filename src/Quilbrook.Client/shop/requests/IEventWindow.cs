namespace Quilbrook.Shop;

/// <summary>What replies change on the event window: its pages, redrawn or told of a reward, and the window itself.</summary>
public interface IEventWindow
{
    void UpdateGui();

    /// <summary>Calls the method of this name on the page that is shown.</summary>
    void Send(string method);

    void OnNotify_Close();

    /// <summary>Redraws the marks of the tabs whose pages hold something new.</summary>
    void UpdateNewMark();
}
