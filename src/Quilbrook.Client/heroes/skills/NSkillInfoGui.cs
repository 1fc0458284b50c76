using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>Marks the skill list of a hero's skill dialog; it has no behaviour of its own.</summary>
public partial class NSkillInfoGui : NGuiBase;
