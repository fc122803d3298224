using System.Net;
using System.Text.RegularExpressions;

namespace Piltor.Platform.WebView;

/// <summary>A link, or a form's button, which the view follows with the method given.</summary>
public sealed record WebLink(string Caption, Uri Address, HttpMethod Method);

/// <summary>One line of a page: a heading, a paragraph or a link.</summary>
public sealed record WebBlock(string Text, bool IsHeading = false, WebLink? Link = null);

/// <summary>
/// What the view shows of a page: its title, and its headings, paragraphs, links and form buttons in order. Nothing
/// else of a page is read, and nothing on it is run.
/// </summary>
public sealed partial record WebDocument(string Title, IReadOnlyList<WebBlock> Blocks)
{
    public static WebDocument Read(string html, Uri address)
    {
        var title = Plain(TitleTag().Match(html).Groups[1].Value);
        var body = BodyTag().Match(html) is { Success: true } found ? found.Groups[1].Value : html;
        List<WebBlock> blocks = [];
        foreach (Match part in Part().Matches(body))
        {
            if (part.Groups["heading"].Success)
                blocks.Add(new(Plain(part.Groups["heading"].Value), IsHeading: true));
            else if (part.Groups["paragraph"].Success)
                blocks.Add(new(Plain(part.Groups["paragraph"].Value)));
            else if (Follow(address, part.Groups["href"].Value) is { } target)
                blocks.Add(new(Plain(part.Groups["caption"].Value), Link: new(Plain(part.Groups["caption"].Value),
                    target, HttpMethod.Get)));
            else if (Follow(address, part.Groups["action"].Value) is { } action)
                blocks.Add(new(Plain(part.Groups["button"].Value), Link: new(Plain(part.Groups["button"].Value),
                    action, part.Groups["method"].Value.Equals("post", StringComparison.OrdinalIgnoreCase)
                        ? HttpMethod.Post
                        : HttpMethod.Get)));
        }

        return new(title, [.. blocks.Where(block => block.Text != "")]);
    }

    /// <summary>Only web addresses are followed: another scheme could start a program.</summary>
    static Uri? Follow(Uri page, string reference) =>
        reference != "" && Uri.TryCreate(page, WebUtility.HtmlDecode(reference), out var target)
            && target.Scheme is "http" or "https"
            ? target
            : null;

    static string Plain(string html) =>
        Spaces().Replace(WebUtility.HtmlDecode(Tag().Replace(html, " ")), " ").Trim();

    [GeneratedRegex("<title[^>]*>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex TitleTag();

    [GeneratedRegex("<body[^>]*>(.*)</body>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex BodyTag();

    [GeneratedRegex("""
        <h[1-6][^>]*>(?<heading>.*?)</h[1-6]>
        |<p[^>]*>(?<paragraph>.*?)</p>
        |<a\s[^>]*?href\s*=\s*"(?<href>[^"]*)"[^>]*>(?<caption>.*?)</a>
        |<form\s[^>]*?method\s*=\s*"(?<method>[^"]*)"[^>]*?action\s*=\s*"(?<action>[^"]*)"[^>]*>
            .*?<button[^>]*>(?<button>.*?)</button>.*?</form>
        """, RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Part();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
