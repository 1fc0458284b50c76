namespace Tavro;

/// <summary>The options dialog's links to the game's community pages.</summary>
public partial class NGameOptionGuiTabInfo : Component
{
    public void OnClick_BtnTelegram() => Platform.OpenUrl(MUrl.TelegramUrl);

    public void OnClick_BtnDiscord() => Platform.OpenUrl(MUrl.DiscordUrl);

    public void OnClick_BtnTwitter() => Platform.OpenUrl(MUrl.TwitterUrl);
}
