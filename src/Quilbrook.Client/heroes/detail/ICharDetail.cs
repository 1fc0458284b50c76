namespace Quilbrook.Heroes;

/// <summary>What replies change on the panel of a hero's stats and equipment: all of it, shown again.</summary>
public interface ICharDetail
{
    /// <summary>Shows the hero's stats and equipment again, over the frames that follow.</summary>
    void StartReflash();
}
