namespace Quilbrook.Items;

/// <summary>What replies change on the rune screen: the hero's runes, shown again.</summary>
public interface IRuneScreen
{
    void RefreshGui();
}
