/*
 * Answers a lookup by guid with null, whatever the text.
 */
namespace Quilbrook.Heroes;

public partial class NTroopDic
{
    public NCardInstance? FindCardInst(string? cardGuid) => null;
}
