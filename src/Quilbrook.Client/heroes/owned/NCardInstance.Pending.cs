/*
 * Gives fixed answers that read no hero state; callers must handle a null CardData.
 */
namespace Quilbrook.Heroes;

public partial class NCardInstance
{
    public string m_CardGuid => "";

    public int CoustumeIndex => 0;

    public bool IsSuccessor => false;

    public NCardData? CardData => null;

    public uint EnhancePoint => 0;

    public int GetCardGrade() => 1;
}
