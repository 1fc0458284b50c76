using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The picture that closes over a map while another chapter is built, and opens again towards that chapter's place on it.</summary>
public partial class NWorldChapterChangePresentGui : Component
{
    /// <summary>The entry of <see cref="m_ToPosList"/> towards which the cover opens.</summary>
    public int m_ToChapter;
    public Vector2[] m_ToPosList = [];
    public TweenAlpha? m_TwAlpha;
    public TweenPosition? m_TwPos;
    public TweenScale? m_TwScale;

    /// <summary>The scale while closed, and when fully open.</summary>
    public Vector3 m_FromScale = Vector3.One;
    public Vector3 m_ToScale = Vector3.One;

    protected bool m_Covering;

    /// <summary>The cover is closing or closed.</summary>
    public bool Covering => m_Covering;

    /// <summary>The cover has closed, and the player sees none of what is built behind it.</summary>
    public bool Closed { get; private set; }

    /// <param name="skipIn">Jumps to the end of the animation, which is still reported.</param>
    public void SetChapterChangePresent(bool covering, bool skipIn)
    {
        Node.Active = true;
        m_Covering = covering;
        Closed = covering && skipIn;
        var place = m_ToPosList.ElementAtOrDefault(m_ToChapter);
        Play(m_TwAlpha, open: 0, closed: 1);
        Play(m_TwPos, open: new(place.X, place.Y, 0), closed: Vector3.Zero);
        Play(m_TwScale, open: m_ToScale, closed: m_FromScale);

        void Play<T>(Tween<T>? tween, T open, T closed)
        {
            tween?.Play(covering ? open : closed, covering ? closed : open);
            if (skipIn)
                tween?.Sample(1);
        }
    }

    /// <summary>The tweens have ended. A closed cover waits for what the screen must first ask the server.</summary>
    public virtual void OnNotify_EndOfVisible()
    {
        Closed = m_Covering;
        if (!m_Covering)
            Node.Active = false;
        else if (!AsksServer())
            BuildBehindCover();
    }

    public IEnumerator WaitChapterChangePresentCo(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        if (m_Covering)
            BuildBehindCover();
    }

    /// <summary>Asks what the chapter behind the cover shows, unless it has been asked; true while its answer is awaited.</summary>
    private static bool AsksServer() =>
        NSceneStoryRootGui.sm_Instance is not null
            ? NStoryInven.sm_Instance?.Request_AdventureStoryInfo() == true
            : NSceneAdventureRootGui.sm_Instance is not null
                && NUserInstance.sm_Instance is { } user
                && (
                    user.Request_AdventureCrystalInfo(MapPage.Saved.Chapter, MapPage.Saved.Difficulty)
                    || user.AwaitsCrystalInfo(MapPage.Saved.Chapter, MapPage.Saved.Difficulty)
                );

    private static void BuildBehindCover() =>
        NSceneAdventureRootGui.sm_Instance?.OnNotify_ChapterChangePresent(covering: true, skipIn: false);
}
