/*
 * Guild requests that finish the moment they are run: each coroutine here breaks before yielding
 * anything, so running one sends nothing, waits for nothing and changes no state. No argument is
 * read, so any value, zero and null included, gives the same empty run.
 */
namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_GuildCardList()
    {
        // The break makes the method an iterator, so callers get a real enumerator, whose first
        // MoveNext returns false.
        yield break;
    }

    public IEnumerator Process_GuildCastleInfo(ulong guildSeq)
    {
        yield break;
    }

    public IEnumerator Process_GuildWarInfo()
    {
        yield break;
    }

    public IEnumerator Process_GuildWarContributivenessRank()
    {
        yield break;
    }

    public IEnumerator Process_GuildWarCastleTroop(ulong guildSeq, NGuildGate gate)
    {
        yield break;
    }

    public IEnumerator Process_GuildWarHistory(ulong guildWarSeq, NGuildGate gate)
    {
        yield break;
    }

    public IEnumerator Process_GuildWarMyCastleTroop(NGuildGate gate)
    {
        yield break;
    }

    public IEnumerator Process_GuildWarRankList(int startRank, bool myGuildRank)
    {
        yield break;
    }

    public IEnumerator Process_GuildLabInfo(NGuildLaboratory completeLab)
    {
        yield break;
    }

    public IEnumerator Process_GuildSkillInfo(uint completeKey)
    {
        yield break;
    }

    public IEnumerator Process_GuildTrainingInfo()
    {
        yield break;
    }

    public IEnumerator Process_GuildTroopFormationInfo(ulong guildSeq)
    {
        yield break;
    }
}
