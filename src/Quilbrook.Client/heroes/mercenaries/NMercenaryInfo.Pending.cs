/*
 * Declares the hero that a mercenary record holds; null means none.
 */
namespace Quilbrook.Heroes;

public partial class NMercenaryInfo
{
    public NCardInstance? card;
}
