namespace Quilbrook.User;

/// <summary>What the post box's replies change on the post box: its lists, its counts and the next page it asks for.</summary>
public interface IPostBox
{
    void UpdateGui();

    void UpdateGuiBySession(bool force);

    void UpdateGuiByRemove(IEnumerable<ulong>? seqs);

    void UpdateGuiByRemoveForLetter(IEnumerable<ulong>? seqs);

    void UpdateGuiByRead(IEnumerable<ulong> seqs);

    void Update_PostCount();

    void Next_PostReq();

    bool Next_PostCardReq(bool showMessage);

    void StartHeroPostSell();
}
