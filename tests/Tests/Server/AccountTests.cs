using System.Net;

namespace Wendra.Tests.Server;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_installation_registers_and_is_known_after_a_relaunch()
    {
        var uuid = Call("issue_uuid").Text("uuid");
        var first = Call("login", new { uuid });
        Assert.False(first.Bool("registered"));
        Assert.Null(first["user_param"]);
        Assert.Equal("2025-05-12 09:00:00", first.Text("request_dttm"));
        Assert.Equal(ResultCodes.NotRegistered, Code("user.myroom"));

        var avatar = string.Join(',', Call("get_initial_avatar").List("equip.1").AsEnumerable());
        var form = new { name = "はなこ", sex = 1, by = 1992, bm = 2, bd = 29, bp = 0, avatar };
        var id = Call("register", form).Int("user_id");
        Assert.Equal(1, Code("register", form));

        await Relaunch();
        Assert.Equal(id, Call("user.myroom").Int("user_param.user_id"));
        var again = Call("login", new { uuid });
        Assert.True(again.Bool("registered") && again.Bool("tutorial"));
        Assert.Equal((0, -1), (again.Int("user_param.flag"), again.Int("user_param.couple_idx")));
    }

    [Theory]
    [InlineData(" \n", 28, "", 2, 1)]
    [InlineData("ながすぎるなまえだ", 28, "", 2, 2)]
    [InlineData("運営です", 28, "", 2, 3)]
    [InlineData("運\u200B営", 28, "", 2, 3)]
    [InlineData("ad\u2060MIN", 28, "", 2, 3)]
    [InlineData("ａｄｍｉｎ", 28, "", 2, 3)]
    [InlineData("\uFE0F\u034F", 28, "", 2, 1)]
    [InlineData("たろう", 28, "", 3, null)]
    [InlineData("じろう", 29, "", 4, null)]
    [InlineData("じろう", 28, "424242", -1, null)]
    [InlineData("じ\u202Eろう", 28, "", 2, 3)]
    public void Unfit_registrations_are_refused(string name, int bd, string avatar, int code, int? nameError)
    {
        SignUp("たろう");
        Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
        var answer = Send("register", new { name, sex = 0, by = 1991, bm = 2, bd, bp = 1, avatar });
        Assert.Equal((code, nameError), (answer.Int("res_code"), (int?)answer["name_error"]));
    }

    /// <summary>
    /// A newcomer may not take a name that shows as another player's does: with letters that print nothing inside it
    /// or at its ends, a skin tone that the game leaves out, its kana composed of their voicing marks, in another
    /// width, with spaces of another kind, or with a letter that the game draws just as another (a kanji as a kana,
    /// a resident's name too). Half-width kana show as the game sets them, their voicing marks beside them. Names that
    /// a reader tells apart stay free: kana of the other kind, another case, a space more or less, a mark less, a
    /// voicing mark beside the kana rather than on it.
    /// </summary>
    [Fact]
    public void A_name_that_shows_as_anothers_is_taken_and_one_that_looks_different_is_free()
    {
        foreach (var held in (string[])["たろう", "ガクト", "Taro", "ﾊﾅｺ", "はな こ", "ﾀﾞｲｺﾞ", "ヘイタ"])
            SignUp(held);
        Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
        string[] taken =
        [
            "たろう", "たろう\u200B", "\u2060た\u200Cろ\u200Dう", "た\u034Fろう\uFE0F", "たろう\u3164", "\u200B\u3000たろう",
            "たろう \u200B", "\U000E0041たろう", "たろう\U0001F3FB", "カ\u3099クト", "Ｔａｒｏ", "ハナコ", "はな\u3000こ",
            "はな\u00A0こ", "タ゛イコ゛", "ﾀﾞｲｺﾞ\u200B", "力イ", "へイタ", "ﾍｲ夕",
        ];
        foreach (var name in taken)
        {
            foreach (var api in (string[])["check_name", "register"])
            {
                var answer = Send(api, new { name, sex = 0, by = 1991, bm = 2, bd = 28, bp = 1, avatar = "" });
                Assert.True(answer.Int("res_code") == 3, $"{api} «{name}» answered {answer}");
            }
        }

        string[] free =
            ["タロウ", "たろお", "taro", "TARO", "た ろう", "がくと", "カクト", "はなこ", "ﾊﾅｺ2", "ｶﾞｸﾄ", "ダイゴ", "りく"];
        foreach (var name in free)
            Assert.Equal(name, Call("check_name", new { name }).Text("name"));
    }

    /// <summary>A file kept before the names were kept as shown: its players' are read so as it opens.</summary>
    [Fact]
    public async Task Names_kept_before_they_were_kept_as_shown_are_taken_all_the_same()
    {
        SignUp("たろう");
        await RelaunchAfter("""
            DROP INDEX players_by_shown_name;
            ALTER TABLE players DROP COLUMN shown_name;
            DELETE FROM schema_steps WHERE name = 'players.6.sql';
            """);
        Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
        Assert.Equal(3, Code("check_name", new { name = "た\u200Bろう" }));
    }

    /// <summary>
    /// A file whose names were kept as shown when half-width voicing marks were read as composed with their kana:
    /// they are read again as it opens, so that the name that shows just as a player's does is taken.
    /// </summary>
    [Fact]
    public async Task Names_kept_as_shown_under_the_older_reading_are_read_again()
    {
        SignUp("ﾀﾞｲｺﾞ");
        await RelaunchAfter("""
            UPDATE players SET shown_name = 'ダイゴ' WHERE name = 'ﾀﾞｲｺﾞ';
            DELETE FROM schema_steps WHERE name = 'players.7.sql';
            """);
        Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
        Assert.Equal(3, Code("check_name", new { name = "タ゛イコ゛" }));
        Assert.Equal("ダイゴ", Call("check_name", new { name = "ダイゴ" }).Text("name"));
    }

    /// <summary>A name changed later is looked for as it now shows, and the one it had is free again.</summary>
    [Fact]
    public void A_changed_name_is_taken_as_it_now_shows()
    {
        SignUp("たろう");
        Call("user.change_name", new { name = "ﾊﾅｺ" });
        Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
        Assert.Equal(3, Code("check_name", new { name = "ハナ\u200Bコ" }));
        Assert.Equal("たろう", Call("check_name", new { name = "たろう" }).Text("name"));
    }

    private const int Face = 30, Eyes = 1000000, Nose = 2000020, Mouth = 3000000, Hair = 4000030;
    private const int Shirt = 5000010, Jeans = 6000000;

    /// <summary>Outfits made of a man's starting parts, as a request from outside the game might send them.</summary>
    public static TheoryData<string, int, int[]> StartingOutfits => new()
    {
        { "no hair", ResultCodes.Error, [Face, Eyes, Nose, Mouth, Shirt, Jeans] },
        { "clothes alone", ResultCodes.Error, [Shirt, Jeans] },
        { "a face twice", ResultCodes.Error, [Face, Eyes, Nose, Mouth, Hair, Face] },
        { "the body and jeans", ResultCodes.Success, [Hair, Face, Eyes, Nose, Mouth, Jeans] },
    };

    [Theory]
    [MemberData(nameof(StartingOutfits))]
    public void A_registration_is_dressed_only_as_the_wardrobe_would_dress_it(string outfit, int code, int[] wear)
    {
        var uuid = Call("issue_uuid").Text("uuid");
        Call("login", new { uuid });
        var form = new { name = "たろう", sex = 0, by = 1991, bm = 2, bd = 3, bp = 1, avatar = string.Join(',', wear) };
        var answer = Send("register", form);
        Assert.Equal((outfit, code), (outfit, answer.Int("res_code")));
        if (code == ResultCodes.Success)
            Assert.Equal(wear, Setup.Player(answer.Int("user_id")).Wear);
        else
            Assert.False(Call("login", new { uuid }).Bool("registered"));
    }

    [Fact]
    public void Only_the_latest_session_of_a_known_installation_counts()
    {
        Assert.Equal(ResultCodes.SessionOver, Code("user.myroom"));
        Assert.Equal(ResultCodes.UnknownInstallation, Code("login", new { uuid = "' OR 1=1 --" }));

        var uuid = Setup.CreatePlayer();
        Call("login", new { uuid });
        var earlier = Cookie;
        Call("login", new { uuid });
        Call("user.myroom");
        Cookie = earlier;
        Assert.Equal(ResultCodes.SessionOver, Code("user.myroom"));
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_change_nothing()
    {
        SignUp();
        Setup.Give(ServerItem.CropA, 1, 5);
        foreach (var crop in new[] { "[[1,2", "[[1,2]]", "[null]", "null", "[[1,9,1]]", "[[1,2,2],[1,2,-1]]" })
            Assert.Equal(ResultCodes.Error, Code("user.sell_crop", new { crop }));
        Assert.Equal(5, Setup.Count(ServerItem.CropA, 1));
        Assert.Equal(ResultCodes.Error, Code("user.get_item", new { id = "all" }));
        Assert.Equal(ResultCodes.Error, Code("no.such_call"));

        Assert.Contains("利用規約", await Http.GetStringAsync(new Uri(Host.BaseAddress, "html/userAgreement.html?tm=1")));
        var outside = await Http.GetAsync(new Uri(Host.BaseAddress, "html/..%2FAccounts%2Faccounts.1.sql"));
        Assert.Equal(HttpStatusCode.NotFound, outside.StatusCode);
    }

    [Fact]
    public async Task The_server_comes_back_on_its_port_and_out_of_maintenance()
    {
        SignUp();
        var address = Host.BaseAddress;
        await Host.StopAsync();
        Assert.Throws<HttpRequestException>(() => Send("user.return"));
        await Host.RestartAsync();
        Assert.Equal(address, Host.BaseAddress);

        Setup.BeginMaintenance("点検中", Clock.GetUtcNow().AddHours(1));
        Assert.Equal("2025-05-12 10:00:00", Send("user.return").Text("maint_ed_dttm"));
        Wait(3600);
        Call("user.return");
    }
}
