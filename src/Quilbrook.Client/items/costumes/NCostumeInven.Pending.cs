/*
 * Both final prices are 0 and both SetCostumeData overloads leave everything unchanged, whatever
 * groups or costumes they are given.
 */
namespace Quilbrook.Items;

public partial class NCostumeInven : Component
{
    public static NCostumeInven? sm_Instance => Current<NCostumeInven>.Instance;

    public void SetCostumeData(int cardGroup, int costumeIndex) { }

    public int Final_Price_Ruby => 0;

    public int Final_Price_Dia => 0;

    public void SetCostumeData(List<uint> cardGroups, List<uint>? costumes) { }
}
