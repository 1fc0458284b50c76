namespace Quilbrook.Events;

public partial class NAchieveObjectGui : NGuiBase { }
