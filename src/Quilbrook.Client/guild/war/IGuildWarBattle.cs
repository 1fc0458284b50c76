namespace Quilbrook.Guild;

/// <summary>What the war's report asks of the battle against a gate, and what its answer does to it.</summary>
public interface IGuildWarBattle
{
    TimeSpan GetPlayTime();

    List<string>? CheckMD5();

    /// <summary>Ends the battle as cleared once the wait is over.</summary>
    void ShowEnd(float waitTime);
}
