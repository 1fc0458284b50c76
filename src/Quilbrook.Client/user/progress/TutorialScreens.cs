namespace Quilbrook.User;

/// <summary>What the tutorial's replies change on the lesson that is playing: the game key that its clear sends back.</summary>
public interface ITutorialPlayer
{
    string? m_TutoGameKey { get; set; }

    TimeSpan GetTutoPlayTime();

    void FinishTutorial(bool force);
}

/// <summary>What the tutorial's clear changes on the dialog of its reward.</summary>
public interface ITutorialReward
{
    void OnRecvTutorialClear();
}
