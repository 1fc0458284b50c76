namespace Quilbrook.Events;

public partial class NPostInstance { }
