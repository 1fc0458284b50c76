namespace Quilbrook.Items;

public partial class NItemCombineData;
