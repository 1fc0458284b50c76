using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The price of promoting a hero of one grade.</summary>
public sealed class HeroEvolvePrice : IFinishedRow
{
    [Cell("grade")]
    public int Grade;

    [Cell("tavro")]
    public decimal Tavro;

    [Cell("diamond")]
    public int Diamond;

    bool IFinishedRow.Finish() => Grade > 0;
}

/// <summary>The price of one step of transcendence.</summary>
public sealed class HeroTranscendPrice : IFinishedRow
{
    [Cell("grade")]
    public int Grade;

    [Cell("transcendenceCount")]
    public int Count;

    [Cell("gold")]
    public int Gold;

    bool IFinishedRow.Finish() => Grade > 0;
}
