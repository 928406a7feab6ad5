/*
 * Loads pages into the game's web view, from markup or from an address on the test server, and
 * checks what is drawn and where taps lead. Each test starts its own game, has Show place and load
 * a view, then waits or steps frames before looking, since a page is drawn only once it is laid
 * out. Tests that open several views in one game destroy each before the next, so that texts and
 * quads come from one page alone.
 */
using Wendra.Game.Gui.Web;

namespace Wendra.Tests.Journeys.Gui;

/// <summary>Pages of HTML inside the game.</summary>
public sealed class WebViewJourney
{
    /// <summary>
    /// The tokens __DATA_PATH__ and __WEBVW__ are replaced before the page is drawn: the test below
    /// finds the link as 幅442 and its address under the server's base address.
    /// </summary>
    private const string Notice = """
        <h2 align="center">収穫祭のお知らせ</h2><p>いつも<b>ウェンドラ</b>で遊んでいただき、ありがとうございます。
        <font color="red">期間限定</font>のタネが登場します。<span style="color:#208040">Harvest festival</span></p>
        <table><tr bgcolor="#ffe0b0"><th>作物<th>ごほうび<tr><td>トマト<td>マリー 500、ダイヤ 1</table>
        <ol><li>タネをまく<li>収穫する</ol><hr><script>document.write("script")</script>
        <a href="https://example.com/news">くわしく</a> <a href="file:///etc/passwd">ファイル</a>
        <a href="__DATA_PATH__missing.html">幅__WEBVW__</a> <img src="__DATA_PATH__missing.png" alt="絵">
        <center><img src="__DATA_PATH__image/banner/guide.png" width="80%"></center>
        """;

    [Fact]
    public void A_notice_is_laid_out_and_only_its_web_links_open()
    {
        using var game = TestGame.Bare();
        Show(CommonTexts.WebviewHeader + Notice.ReplaceLineEndings("") + CommonTexts.WebviewFooter, isAddress: false);
        game.WaitForText("マリー 500");
        game.WaitForPicture("guide.png");
        game.Screenshot("web-notice");
        // The word would stand on the page if the notice's script had run and written it.
        Assert.False(game.Shows("script"));

        // Three links are tapped but two addresses are expected, in the order of the taps: the
        // file link, tapped first, must leave nothing in the list.
        game.Tap("ファイル");
        game.Tap("くわしく");
        game.Tap("幅442");
        Assert.Equal(
            ["https://example.com/news", $"http{ServerEnvironment.BaseUrl}missing.html"],
            game.Desktop.Links.Select(link => link.AbsoluteUri));
    }

    [Fact]
    public void A_servers_page_scrolls_by_drag_and_wheel_and_goes_with_its_object()
    {
        using var game = TestGame.Bare();
        var view = Show($"{game.Server.BaseAddress}html/userAgreement.html", isAddress: true);
        game.WaitForText("第1条");
        game.Play(1);
        game.Screenshot("web-terms", new ShotSize(1920, 1200));

        // Y grows upwards, so this drag of 450 pushes the page up and takes the first article out
        // of sight; the wheel then brings it back.
        game.Drag(new Vector2(560, 150), new Vector2(560, 600));
        Assert.False(game.Shows("第1条"));
        game.Wheel(50);
        Assert.True(game.Shows("第1条"));

        view.Owner.Destroy();
        game.Step();
        Assert.Empty(game.Texts);
    }

    [Fact]
    public void A_page_turns_a_loading_circle_over_what_lies_behind_it_until_it_is_laid_out()
    {
        using var game = TestGame.Bare();
        Show(CommonTexts.WebviewHeader + "<p>ようこそ</p>" + CommonTexts.WebviewFooter, isAddress: false);
        // A single frame, so that the page is looked at before it is laid out.
        game.Step();
        Assert.True(game.ShowsPicture("load_circle"));
        Assert.DoesNotContain("white", game.Pictures);

        game.WaitForText("ようこそ");
        game.Step();
        Assert.False(game.ShowsPicture("load_circle"));
        Assert.Contains("white", game.Pictures);
    }

    [Fact]
    public void A_page_that_cannot_be_fetched_says_so()
    {
        using var game = TestGame.Bare();
        // Set before the view loads, so that the page's own request meets the failure.
        game.Wire.Fail("userAgreement");
        Show($"{game.Server.BaseAddress}html/userAgreement.html", isAddress: true);
        game.WaitForText("ページを読み込めませんでした");
    }

    [Fact]
    public void A_narrow_page_breaks_its_lines_where_Japanese_allows()
    {
        using var game = TestGame.Bare();
        // One to nine leading kana shift the same word along the line, so that the line's end
        // falls at a different place in it each time.
        var lines = Enumerable.Range(1, 9).Select(count => new string('あ', count) + "ゲームでしょう。");
        Show($"<p>{string.Join("<br>", lines)}</p>", isAddress: false, width: 0.12f);
        game.WaitForText("ゲー");
        game.Play(2);
        game.Screenshot("web-narrow");
        // Fails a line that is one character, alone or with a full stop, or that starts with ー, ょ
        // or 。. So "う。" fails, while "しょう。" passes.
        Assert.All(game.Texts, line => Assert.DoesNotMatch(@"^(.[。]?|[ーょ。].*)$", line));
    }

    [Fact]
    public void A_voicing_mark_takes_no_room_beside_the_kana_that_it_voices()
    {
        using var game = TestGame.Bare();
        Rect Shown(string word, string? marked = null)
        {
            // The marked form is what the page holds, while the word is the caption expected from
            // it, tags gone and in one quad.
            var view = Show($"<p>{marked ?? word}</p>", isAddress: false);
            game.WaitForText(word);
            var shown = game.Stage.Look().Quads.ToArray().Single(quad => quad.Texture.Caption == word).Bounds;
            view.Owner.Destroy();
            game.Step();
            return shown;
        }

        var voiced = Shown("がぎ");
        Assert.Equal(voiced, Shown("か\u3099き\u3099"));

        // A mark set larger than its kana is drawn in the kana's letters, and takes their size.
        Assert.Equal(voiced, Shown("か\u3099き\u3099", "か<big>\u3099</big>き\u3099"));
    }

    [Fact]
    public void A_page_shows_its_scroll_bar_only_while_some_of_what_it_shows_is_out_of_sight()
    {
        using var game = TestGame.Bare();
        // Below the text lies a margin higher than the view, which is blank whether it is seen or not.
        const string Blank = "<div style=\"margin: 400px\"></div>";
        // One line fits the view, so only the blank margin lies out of sight and no bar is due;
        // forty lines run past it.
        foreach (var (lines, showsBar) in new[] { (1, false), (40, true) })
        {
            var text = string.Concat(Enumerable.Range(1, lines).Select(line => $"<p>{line}行目</p>"));
            var view = Show(text + Blank, isAddress: false);
            game.WaitForText("1行目");
            game.Step();
            Assert.Equal(showsBar, game.Stage.Look().Quads.ToArray().Any(quad => quad.Tint == EngineLooks.Page.Thumb));
            view.Owner.Destroy();
            game.Step();
        }
    }

    /// <summary>
    /// Places a view, activates it and loads the page, which is an address or the markup itself.
    /// The width is in the same fractions as the rectangle: 0.12 gives a column about a fifth as
    /// wide as the default.
    /// </summary>
    private static WebViewBase Show(string page, bool isAddress, float width = 0.5847f)
    {
        var view = WebViewBase.Instantiate(new Rect(0.2086f, 0.184f, width, 0.8055f));
        view.SetActive(true);
        view.Load(page, isAddress);
        return view;
    }
}
