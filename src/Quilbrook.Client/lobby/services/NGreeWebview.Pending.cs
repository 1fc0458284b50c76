/*
 * A component whose calls for visibility and address change nothing.
 */
namespace Quilbrook.Lobby;

public partial class NGreeWebview : Component
{
    public void SetVisibility(bool visible) { }

    public void SetURL(string url, bool show) { }
}
