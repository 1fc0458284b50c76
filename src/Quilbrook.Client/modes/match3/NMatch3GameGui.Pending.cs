/*
 * Declares the board as a GUI type whose InitMatch3 does nothing.
 */
namespace Quilbrook.Modes;

public partial class NMatch3GameGui : NGuiBase
{
    public void InitMatch3() { }
}
