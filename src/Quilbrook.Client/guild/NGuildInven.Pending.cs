/*
 * Exposes the war state and the enemy guild's number, while the lookups here return null or 0 and
 * the request and update methods do nothing.
 */
namespace Quilbrook.Guild;

public partial class NGuildInven
{
    /// <summary>
    /// Read through from the own guild, so without one callers get None, not null.
    /// </summary>
    public NGuildWarState WarState => MyGuildInst?.War_State ?? NGuildWarState.None;

    public ulong EnemyGuildSeq { get; set; }

    public List<NetGuildTrainingInfo>? TrainingInfoList { get; set; }

    public NetGuildLabInfo? FindGuildLabinfo(NGuildLaboratory type) => null;

    public static int GetTotalGateDamage() => 0;

    public void Start_Request_GuildWarSimpleInfo(bool bImmediately) { }

    public void Request_GuildWarResult(bool CheckEndOfWar) { }

    public List<NCardInstance>? SendTroops => null;

    public void Update_MySendTroops() { }

    private void UpdateGuildStateByChat() { }

    public void SetGuildStateByChat(NGuildWarState state, NetGuildWarInfo? info) { }

    private void ClearSentHeroes() { }
}
