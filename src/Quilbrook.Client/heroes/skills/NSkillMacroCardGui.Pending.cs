/*
 * Declares the hero of a macro card as a plain property.
 */
namespace Quilbrook.Heroes;

public partial class NSkillMacroCardGui : NDeckInfoGui
{
    public NCardInstance? CardInst { get; set; }
}
