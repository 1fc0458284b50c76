/*
 * Answers a call to open the check with false.
 */
namespace Quilbrook.Heroes;

public partial class NTranscendCheckGui : NGuiBase
{
    public static bool Open(NCardInstance hero) => false;
}
