using System.Net;
using System.Text;
using System.Web;
using System.Xml.Linq;

namespace Quilbrook.Realm;

/// <summary>
/// Stands in for the players' forum: the page of a hero or an item holds a few of the posts of `content/realm/forum.xml`,
/// the same ones for the same number. Hero boards are the even ones.
/// </summary>
public static class Forum
{
    private const string File = "bundle/realm/forum.xml";
    private const int PostsShown = 3;

    public static Answer Page(string query)
    {
        var keys = HttpUtility.ParseQueryString(query);
        var subject = int.TryParse(keys["c1code"], out var index) ? index : 0;
        var isHero = int.TryParse(keys["midx"], out var board) && board % 2 == 0;
        var posts = Posts(isHero ? "hero" : "item");
        var page = new StringBuilder("<html><h1>What players say</h1>");
        for (var n = 0; n < Math.Min(PostsShown, posts.Count); n++)
        {
            var post = posts[(int)((uint)(subject + n * 7) % posts.Count)];
            page.Append($"<p>{WebUtility.HtmlEncode((string?)post.Attribute("author"))}: {WebUtility.HtmlEncode(post.Value)}</p>");
        }
        return new(HttpStatusCode.OK, Encoding.UTF8.GetBytes(page.Append("</html>").ToString()), "text/html; charset=utf-8");
    }

    private static List<XElement> Posts(string kind) =>
        AssetLibrary.Find<TextAsset>(File) is { } file ? [.. XElement.Parse(file.Text).Elements(kind)] : [];
}
