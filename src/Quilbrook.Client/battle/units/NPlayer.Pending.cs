namespace Quilbrook.Battle;

public partial class NPlayer : Component { }
