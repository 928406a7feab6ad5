using System.Net;
using System.Text;
using Wendra.LocalServer.Boards;
using Wendra.LocalServer.Calls;
using Wendra.LocalServer.Couples.Chat;

namespace Wendra.Tests.Server.Safety;

/// <summary>Whatever a player types is refused plainly or kept exactly as it came; it never breaks a call.</summary>
public sealed class TypedTextTests : ServerTest
{
    private static readonly string Overlong = new('あ', 201);

    /// <summary>The wait between two threads of one player.</summary>
    private static readonly int Pause = (int)Posting.ThreadPause.TotalSeconds;

    /// <summary>
    /// Texts that show nothing: spaces, and letters that print nothing (zero-width, the Hangul fillers, the blank
    /// braille cell, the tag letters beyond the first plane, the variation selectors), alone or with spaces; a post or
    /// a name of them would stand empty in a list.
    /// </summary>
    private static readonly string[] Blanks =
    [
        "", "   ", "\u200B", "\u200B\u200B", "\u3164", "\u2800", "\u115F\u1160", "\uFFA0", "\u3000\u200B ", "\u2060",
        "\U000E0020\U000E0041", "\uFE0F", "\u034F\U000E0100",
    ];

    /// <summary>Texts that hold letters printing nothing among those that print: joined emoji and kana.</summary>
    private static readonly string[] Joined = ["👩‍🌾", "は\u200Dな", "\u200Bさくら"];

    /// <summary>What players type, from the empty text to one that looks like markup or a database command.</summary>
    private static readonly string[] Typed =
    [
        .. Blanks, .. Joined, Overlong, "🍅🐄", "あ\uD83Cい", "あ\u0007\u001bい", "あ\u0000い", "あ\tい", "<b>太</b>",
        "<color=#ff0000>赤", "<script>&amp;", "'; DROP TABLE players;--",
    ];

    /// <summary>
    /// Letters that turn the text around them (overrides, isolates, marks), hide or mark where a text begins, end it
    /// early where it is read as a C string, or break lines where no line break may stand: a name of another could
    /// hide behind them, or a list be turned about.
    /// </summary>
    private static readonly string[] Unfit =
        ["\u202E", "\u202A", "\u2067", "\u2069", "\u200F", "\u061C", "\u0000", "\u0001", "\t", "\u007F", "\u0085",
            "\u2028", "\u2029", "\uFEFF"];

    /// <summary>A married player with a thread of their own on their board.</summary>
    private int Arrange()
    {
        Married();
        return Call("board.post_topic", new { text = "はじめまして" }).Int("tid");
    }

    [Fact]
    public void Every_text_a_player_writes_is_refused_with_a_code_or_stored_as_it_was_sent()
    {
        var topic = Arrange();
        var me = Setup.PlayerId;
        (string Api, Func<string, object> Params, Func<World, string?> Stored)[] fields =
        [
            ("user.change_name", text => new { name = text }, world => world.Player(me).Name),
            ("user.set_comment", text => new { comment = text }, world => world.Player(me).Comment),
            ("couple.chat", text => new { log = 1, message = text },
                world => Latest(world.Db.Where<ChatMessage>($"user_id = {me}"), message => message.Idx)?.Text),
            ("board.post_topic", text => new { text },
                world => Latest(world.Db.Where<Topic>($"owner_id = {me}"), post => post.Id)?.Text),
            ("board.post_topic", text => new { genre = 1, text },
                world => Latest(world.Db.Where<Topic>($"owner_id = 0 AND writer_id = {me}"), post => post.Id)?.Text),
            ("board.post_reply", text => new { topic, text },
                world => Latest(world.Db.Where<Reply>($"writer_id = {me}"), post => post.Id)?.Text),
            ("help.report", text => new { scene = 0, idx = topic, reason_text = text },
                world => Latest(world.Db.All<Report>(), report => report.Id)?.Reason),
        ];
        foreach (var (api, parameters, stored) in fields)
        {
            foreach (var text in Typed)
            {
                Wait(Pause);
                var before = Setup.Run(stored);
                var code = CodeOrTurnedAway(api, parameters(text));
                var kept = Setup.Run(stored);
                var what = $"{api} «{Escaped(text)}» answered {code} and kept «{Escaped(kept)}»";
                Assert.True(code == 0 ? kept == AsSent(text) : kept == before, what);
                Assert.True(code != 0 || !Blanks.Contains(text) && text != Overlong, what);
                Assert.True(code == 0 || !Joined.Contains(text), what);
            }
        }
    }

    [Fact]
    public void Every_text_that_others_read_refuses_unfit_letters_and_still_drops_the_line_breaks_that_keyboards_send()
    {
        var topic = Arrange();
        var me = Setup.PlayerId;
        // Each field, the refusal that the client words as a bad text, and whether line breaks are dropped from it.
        (string Api, Func<string, object> Params, (int, int?) Refused, bool OneLine, Func<World, string?> Stored)[]
            fields =
            [
                ("user.change_name", text => new { name = text }, (2, 3), false, world => world.Player(me).Name),
                ("user.set_comment", text => new { comment = text }, (3, null), true,
                    world => world.Player(me).Comment),
                ("couple.chat", text => new { log = 1, message = text }, (2, 3), true,
                    world => Latest(world.Db.Where<ChatMessage>($"user_id = {me}"), message => message.Idx)?.Text),
                ("board.post_topic", text => new { text }, (5, 3), true,
                    world => Latest(world.Db.Where<Topic>($"owner_id = {me}"), post => post.Id)?.Text),
                ("board.post_topic", text => new { genre = 1, text }, (5, 3), true, world =>
                    Latest(world.Db.Where<Topic>($"owner_id = 0 AND writer_id = {me}"), post => post.Id)?.Text),
                ("board.post_reply", text => new { topic, text }, (7, 3), true,
                    world => Latest(world.Db.Where<Reply>($"writer_id = {me}"), post => post.Id)?.Text),
                ("help.report", text => new { scene = 0, idx = topic, reason_text = text }, (-1, null), true,
                    world => Latest(world.Db.All<Report>(), report => report.Id)?.Reason),
            ];
        foreach (var (api, parameters, refused, oneLine, stored) in fields)
        {
            foreach (var letter in Unfit)
            {
                Wait(Pause);
                var before = Setup.Run(stored);
                var answer = Send(api, parameters($"あ{letter}い"));
                var error = (answer["text_error"] ?? answer["name_error"])?.GetValue<int>();
                Assert.True((answer.Int("res_code"), error) == refused, $"{api} «{Escaped(letter)}» answered {answer}");
                Assert.Equal(before, Setup.Run(stored));
            }

            if (!oneLine)
                continue;
            Wait(Pause);
            Call(api, parameters("\nあ\r\nい\n"));
            Assert.Equal("あい", Setup.Run(stored));
        }
    }

    [Fact]
    public void Searches_take_any_text_and_a_body_that_is_not_utf8_is_no_fault()
    {
        Arrange();
        foreach (var text in Typed)
        {
            foreach (var (api, parameters) in ((string, object)[])[
                ("friend.search", new { name = text }), ("friend.search", new { comment = text }),
                ("board.topic_list", new { mode = 3, text }), ("check_name", new { name = text })])
            {
                var code = CodeOrTurnedAway(api, parameters);
                Assert.True(code is null or >= 0, $"{api} «{Escaped(text)}» answered {code}");
            }
        }

        // Half a surrogate pair written by hand, and a byte that begins nothing: the reader makes them U+FFFD.
        const string broken = "%ED%A0%BC%FF";
        foreach (var form in (string[])[$"api=user.set_comment&comment=a{broken}", $"api=friend.search&name={broken}"])
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseAddress);
            request.Content = new StringContent(form, Encoding.ASCII, "application/x-www-form-urlencoded");
            request.Headers.Add("Cookie", Cookie);
            using var answer = Http.Send(request);
            using var text = new StreamReader(answer.Content.ReadAsStream());
            Assert.StartsWith("{\"res_code\":", text.ReadToEnd());
        }
    }

    /// <summary>
    /// A word that wishes harm is found wherever it stands and in either kind of kana, but not where it only stands
    /// inside an innocent word, as ころす in こころすき (a liking of the heart) or ところすごく; an innocent word that
    /// the text does not go on to write holds nothing, as in うごくところす (move and I kill).
    /// </summary>
    [Theory]
    [InlineData("こころすき", true)]
    [InlineData("このところすごくいそがしい", true)]
    [InlineData("3じころすぎにいくね", true)]
    [InlineData("ころすぎにいくね", true)]
    [InlineData("ココロスキ", true)]
    [InlineData("ｺｺﾛｽｷ", true)]
    [InlineData("ころすぞ", false)]
    [InlineData("こころすき、ころす", false)]
    [InlineData("こころすころす", false)]
    [InlineData("ところ\u200Bころす", false)]
    [InlineData("ころ\u200Bす", false)]
    [InlineData("こころ殺す", false)]
    [InlineData("コロス", false)]
    [InlineData("ｺﾛｽ", false)]
    [InlineData("うごくところす", false)]
    [InlineData("うごくところす！", false)]
    public void A_cruel_word_in_either_kana_is_found_but_not_inside_an_innocent_one(string text, bool fit) =>
        Assert.Equal(fit, TypedText.IsFit(text));

    /// <summary>The result code, or null when the request was turned away whole as a broken form.</summary>
    private int? CodeOrTurnedAway(string api, object parameters)
    {
        try
        {
            return Code(api, parameters);
        }
        catch (HttpRequestException error) when (error.StatusCode == HttpStatusCode.BadRequest)
        {
            return null;
        }
    }

    private static T? Latest<T>(IEnumerable<T> rows, Func<T, int> id) => rows.MaxBy(id);

    /// <summary>Half a surrogate pair cannot travel in UTF-8: the form carries U+FFFD in its place.</summary>
    private static string AsSent(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    private static string Escaped(string? text) => string.Concat((text ?? "(none)").Select(letter =>
        char.IsControl(letter) || char.IsSurrogate(letter) ? $"\\u{(int)letter:x4}" : letter.ToString()));
}
