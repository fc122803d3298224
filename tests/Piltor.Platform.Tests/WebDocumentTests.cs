/*
 * Feeds one small page to WebDocument.Read and compares the title, the text blocks and the links
 * that come out. Scripts leave no text, and runs of spaces shrink to one.
 */
using Piltor.Platform.WebView;

namespace Piltor.Platform.Tests;

public sealed class WebDocumentTests
{
    [Fact]
    public void A_page_is_read_as_its_title_text_and_web_links_only()
    {
        var page = WebDocument.Read("""
            <html><head><title>درگاه &amp; پرداخت</title><script>alert(1)</script></head>
            <body><h1>خرید <b>300</b> پسته</h1><p>متن   دوم</p>
            <a href="next?a=1&amp;b=2">بعدی</a><a href="javascript:alert(1)">بد</a>
            <a href="file:///etc/passwd">فایل</a>
            <form method="post" action="/cart/app/pay/x/pay"><button>پرداخت</button></form></body></html>
            """, new("http://127.0.0.1:5000/cart/app/pay/x"));

        Assert.Equal("درگاه & پرداخت", page.Title);
        Assert.Equal(["خرید 300 پسته", "متن دوم", "بعدی", "پرداخت"], page.Blocks.Select(block => block.Text));
        // The relative link replaces the last part of the page's address, x, with next. The
        // javascript and file links yield no block.
        Assert.Equal(
            [null, null, "GET http://127.0.0.1:5000/cart/app/pay/next?a=1&b=2",
                "POST http://127.0.0.1:5000/cart/app/pay/x/pay"],
            page.Blocks.Select(block => block.Link is { } link ? $"{link.Method} {link.Address}" : null));
    }
}
