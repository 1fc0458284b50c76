using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>What a making tells the shop's draw: the heroes that it gave, which the draw's scene presents.</summary>
public interface IMadeHeroes
{
    /// <summary>The heroes that the draw's scene presents next.</summary>
    List<NCardInstance> MadeHeroes { get; }

    /// <summary>Presents the heroes made as a making's draw.</summary>
    void PresentMade();
}
