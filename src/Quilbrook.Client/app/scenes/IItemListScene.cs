namespace Quilbrook.App;

/// <summary>What the reply that reads the bag again tells the current scene.</summary>
public interface IItemListScene
{
    void OnProcess_ItemListAll();
}
