/*
 * Stores the card's hero, table row and count as plain values that draw nothing.
 */
namespace Quilbrook.Heroes;

public partial class NUpdateCardInstInfo : Component
{
    public NCardInstance? Card_Inst { get; set; }

    public void SetSelected(bool selected, bool record) { }

    public int CardCnt { get; set; }

    public NCardData? Card_Data { get; set; }
}
