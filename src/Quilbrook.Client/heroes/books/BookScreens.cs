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

    /// <summary>Redraws the one entry of the collection, after its reward was taken.</summary>
    void UpdateGui_Datakey(int data_key);
}

/// <summary>What replies change on the choice between the books: the mark of a reward waiting in the collection.</summary>
public interface IBookChoice
{
    void UpdateGui();
}
