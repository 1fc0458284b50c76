/*
 * Gives access to the current temple store; here adding occupation does nothing and a lookup gives
 * null.
 */
namespace Quilbrook.Modes;

public partial class NTempleInven : Component
{
    public static NTempleInven? sm_Instance => Current<NTempleInven>.Instance;

    public void AddAdventureOccupationInfo(int chapter, WebPacket.AdventureCrystalInfo.Response response) { }

    public NStageOccupationNet? GetStageOccupationInfo(int slot) => null;
}
