namespace Quilbrook.Events;

/// <summary>What replies change on the collection event's board: its stages, its progress and its rank reward.</summary>
public interface ICollectionEventBoard
{
    void UpdateGui();
}
