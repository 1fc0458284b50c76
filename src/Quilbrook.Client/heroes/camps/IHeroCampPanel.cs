namespace Quilbrook.Heroes;

/// <summary>What replies change on the list of formations: which one is in use.</summary>
public interface IHeroCampPanel
{
    void UpdateForcus();
}
