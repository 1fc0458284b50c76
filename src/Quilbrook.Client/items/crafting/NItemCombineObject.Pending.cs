namespace Quilbrook.Items;

public partial class NItemCombineObject : Component { }
