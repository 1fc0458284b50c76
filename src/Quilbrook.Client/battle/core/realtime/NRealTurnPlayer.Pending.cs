namespace Quilbrook.Battle;

public partial class NRealTurnPlayer : NPlayer { }

public partial class NRealTurnSkillInven : NSkillInven { }
