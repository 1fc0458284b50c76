namespace Quilbrook.Heroes;

/// <summary>What replies change on the promotion screen: the hero and its equipment, shown again.</summary>
public interface IPromoteScreen
{
    void RefreshGui();
}
