namespace Quilbrook.Items;

public partial class NItemCombineListGui : Component { }
