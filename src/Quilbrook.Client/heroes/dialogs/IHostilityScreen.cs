namespace Quilbrook.Heroes;

/// <summary>What replies change on a hero's strength against rivals.</summary>
public interface IHostilityScreen
{
    void UpdateText();
}
