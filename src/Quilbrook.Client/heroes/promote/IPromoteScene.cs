namespace Quilbrook.Heroes;

/// <summary>What replies change on the promotion's scene.</summary>
public interface IPromoteScene
{
    void ChangeToPromotePresent();
}
