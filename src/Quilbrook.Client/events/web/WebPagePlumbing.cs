using Quilbrook.App;

namespace Quilbrook.Events;

/// <summary>Shows one of two contents by a toggle, and opens its address in the browser.</summary>
public partial class WebCheckinButton : Component
{
    public required Node hideContent;
    public required Node showContent;
    public string url = "";

    public void OnToggleChange(Toggle toggle) => (hideContent.Active, showContent.Active) = (!toggle.Value, toggle.Value);

    public void OnClickOpenUrl() => Platform.OpenUrl(url);
}

/// <summary>Stands for a web view that has no identity.</summary>
public sealed class WebViewEmpty
{
    public string UniqueID => "";
}

/// <summary>Tells the web view's frame on its node where the widget now lies, whenever its layout changes.</summary>
public partial class NCallbackWebviewAnchor : Widget
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Resized += () => Node.Get<NAnchorFrame>()?.OnAnchor(this);
    }
}
