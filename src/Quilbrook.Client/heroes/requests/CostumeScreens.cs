namespace Quilbrook.Heroes;

/// <summary>What replies change on a costume screen: the costumes of a hero, a series or a set.</summary>
public interface ICostumeScreen
{
    void UpdateGui();
}

/// <summary>What replies change on the costumes' scene.</summary>
public interface ICostumeScene
{
    void StartSceneDetail();
}
