namespace Quilbrook.Items;

public partial class NCostumeInven : Component
{
    public static NCostumeInven? sm_Instance => Current<NCostumeInven>.Instance;

    public void SetCostumeData(int cardGroup, int costumeIndex) { }

    public void SetCostumeData(List<uint> cardGroups, List<uint>? costumes) { }
}
