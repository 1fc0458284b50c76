namespace Quilbrook.Tools;

/// <summary>Turns one kind of content declaration into assets, or into simpler declarations. A subclass is found by itself.</summary>
public abstract class Recipe
{
    /// <summary>The names of the top-level elements that this recipe reads.</summary>
    public abstract string[] Elements { get; }

    /// <summary>Recipes finish in ascending order, so one that declares for another while finishing takes a lower number.</summary>
    public virtual int FinishOrder => 0;

    /// <summary>Called for each declaration, with its macros expanded. A <see cref="FormatException"/> becomes a fault at its line.</summary>
    public abstract void Read(XElement declaration, Bakery bakery);

    /// <summary>Called once after all files are read, for what is gathered from many declarations.</summary>
    public virtual void Finish(Bakery bakery) { }
}
