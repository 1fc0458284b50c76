using Quilbrook.Net;

namespace Quilbrook.Realm;

public enum StarterTutorials
{
    /// <summary>New accounts play the tutorial from its start.</summary>
    New,

    /// <summary>New accounts count the forced tutorials and the screens' lessons as cleared.</summary>
    Cleared,
}

/// <summary>Orders about the tutorial.</summary>
public static class TutorialOrders
{
    /// <summary>"tutorials cleared" or "tutorials new": how the accounts made from now on start.</summary>
    public static void Tutorials(Transaction transaction, StarterTutorials starter) =>
        transaction.Shared<NewAccounts>().TutorialsCleared = starter == StarterTutorials.Cleared;

    /// <summary>"clear tutorial 10": the account counts that tutorial as started and cleared, as a skip would.</summary>
    public static void ClearTutorial(Player player, uint index) =>
        player.State<Tutorials>().Mark(index, NTutorialState.TutorialStart | NTutorialState.TutorialClear);
}
