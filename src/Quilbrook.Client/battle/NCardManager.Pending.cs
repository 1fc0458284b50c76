namespace Quilbrook.Battle;

public partial class NCardManager : Component
{
    public int m_WaveIndex { get; set; }

    public NPlayer? FindPlayerByCardGroup(int cardGroup) => null;

    public static int GetTotalDeckBattleAbility(NCardInstance[] deck, List<NPlayer>? players, bool emotion, NTeamFlag teamFlag) => 0;
}
