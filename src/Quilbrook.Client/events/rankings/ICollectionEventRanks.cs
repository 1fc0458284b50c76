namespace Quilbrook.Events;

/// <summary>What the collection event's ranking changes on its panel.</summary>
public interface ICollectionEventRanks
{
    void UpdateGui();
}
