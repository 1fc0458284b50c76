using Quilbrook.App;

namespace Quilbrook.Assets;

/// <summary>A notice that only needs closing.</summary>
public partial class NPanelDualRegPermissionGui : NGuiBase;
