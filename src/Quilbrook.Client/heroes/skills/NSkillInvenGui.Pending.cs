/*
 * Declares the skill list's redraw method, with an empty body, and its player.
 */
namespace Quilbrook.Heroes;

public partial class NSkillInvenGui : NGuiBase
{
    public void UpdateSkillInvenGui() { }

    public NPlayer? Player { get; set; }
}
