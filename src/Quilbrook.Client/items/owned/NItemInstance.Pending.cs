namespace Quilbrook.Items;

public partial class NItemInstance;
