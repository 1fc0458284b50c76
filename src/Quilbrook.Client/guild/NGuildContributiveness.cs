using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>A list of the members' contributions. It keeps no data of its own.</summary>
public partial class NGuildContributiveness : NAddScrollViewItem;
