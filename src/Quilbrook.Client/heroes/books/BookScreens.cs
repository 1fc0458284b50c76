namespace Quilbrook.Heroes;

/// <summary>What replies change on the book of heroes.</summary>
public interface IHeroBooks
{
    void UpdateGuiBySession();
}

/// <summary>What replies change on the book's pages and their rewards.</summary>
public interface IHeroBooksCollect
{
    void UpdateCollect();
}

/// <summary>What replies change on the collection.</summary>
public interface ICollectionScreen
{
    void UpdateGui(bool RefeshSeleteData);
}
