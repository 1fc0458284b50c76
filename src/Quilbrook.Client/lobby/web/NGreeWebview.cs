/*
 * Fetches a page and shows it as text, with a history to go back through. SetURL and Back settle
 * Url, Open records it and starts the fetch, and Show writes the answer or a failure text. An
 * address that is set before OnStart is only kept, and OnStart then opens the last one.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Quilbrook.App;

namespace Quilbrook.Lobby;

/// <summary>A web page inside the game. The desktop has no browser to embed, so it shows the address and the page's plain text.</summary>
public partial class NGreeWebview : Component
{
    public required Label m_Address;
    public required Label m_Page;
    public required ScrollView m_Scroll;
    public Node? mBackButton;

    /// <summary>The addresses that were shown, the present one on top.</summary>
    private readonly Stack<string> history = [];
    private Routine? loading;
    private bool hasStarted;

    public string Url { get; private set; } = "";

    public bool CanGoBack => history.Count > 1;

    /// <summary>
    /// The back reference ends a block at the closing tag of its own name, and Singleline lets it
    /// run over line breaks.
    /// </summary>
    [GeneratedRegex(@"<(head|script|style)\b.*?</\1>|<!--.*?-->", RegexOptions.IgnoreCase | RegexOptions.Singleline, 1000)]
    private static partial Regex Unseen { get; }

    [GeneratedRegex(@"</(p|div|li|h\d)>|<br\b[^>]*>", RegexOptions.IgnoreCase, 1000)]
    private static partial Regex ParagraphEnd { get; }

    [GeneratedRegex(@"<[^>]*>", RegexOptions.None, 1000)]
    private static partial Regex Tag { get; }

    /// <summary>The paragraphs of a page, without its markup.</summary>
    public static string PlainText(string html)
    {
        // Unseen blocks go first, while their tags still mark them. Each paragraph's end then
        // becomes a null character to split at.
        var paragraphs = ParagraphEnd.Replace(Unseen.Replace(html, ""), "\0").Split('\0').Select(Words);
        return string.Join("\n\n", paragraphs.Where(paragraph => paragraph != ""));

        // Entities are decoded only after the tags are gone, so an escaped angle bracket stays as
        // text. Splitting at white space and joining again leaves single spaces.
        static string Words(string markup) =>
            string.Join(' ', WebUtility.HtmlDecode(Tag.Replace(markup, "")).Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
    }

    public void SetURL(string url, bool show = true)
    {
        Url = WebResource.Complete(url);
        Log.Info($"SetURL : {Url}");
        if (hasStarted)
            Open();
    }

    public void Back()
    {
        if (!CanGoBack)
            return;
        // Two pops, because Open pushes the address again: from A, B the first drops B, the second
        // takes A, and Open leaves just A.
        history.Pop();
        Url = history.Pop();
        Open();
    }

    public void SetVisibility(bool visible) => m_Scroll.Node.Active = visible;

    protected override void OnStart()
    {
        Log.Info("NGreeWebview - OnStart");
        hasStarted = true;
        mBackButton?.Active = false;
        if (Url != "")
            Open();
    }

    private void Open()
    {
        Log.Info($"OpenWebView : {Url}");
        history.Push(Url);
        mBackButton?.Active = CanGoBack;
        m_Address.Node.Active = !Url.StartsWith(WebResource.LocalScheme, StringComparison.Ordinal);
        // The query names the player and is no reading matter.
        (m_Address.Text, m_Page.Text) = (Url.Split('?')[0], NUtil.Localize("Web_Loading"));
        // Ends the former page's fetch, so that its answer cannot overwrite this page.
        StopRoutine(loading);
        loading = StartRoutine(WebResource.Fetch(Url, Show));
    }

    private void Show(byte[]? page)
    {
        Log.Info(page is null ? $"CallOnError[{Url}]" : $"CallOnLoaded[{Url}]");
        m_Page.Text = page is null ? NUtil.Localize("Web_Failed") : PlainText(Encoding.UTF8.GetString(page));
        m_Scroll.ResetPosition();
    }
}
