namespace Quilbrook.Guild;

/// <summary>What the guild's replies change on the letter's recipient picker, which lists the guild's members among others.</summary>
public interface IGuildRecipientPicker
{
    void UpdateGuiFrame();
}
