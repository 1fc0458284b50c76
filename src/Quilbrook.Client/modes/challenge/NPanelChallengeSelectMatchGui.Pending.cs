namespace Quilbrook.Modes;

public partial class NPanelChallengeSelectMatchGui : NGuiBase { }
