namespace Quilbrook.Items;

public partial class NItemData { }
