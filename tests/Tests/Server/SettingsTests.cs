/*
 * Exercises transfer codes, notification choices and name changes through calls to a running local
 * server. Calls act as whichever session the inherited Cookie holds; signing up or installing
 * replaces it, so the order of those steps decides who is asking. In the transfer tests a stale,
 * spent, expired or barred code is refused with the same answer, 1. Tests that read the database
 * file stop the server first and start it again, so that later calls and the clean-up have a host.
 */
using System.Runtime.Versioning;
using Wendra.LocalServer.Accounts;

namespace Wendra.Tests.Server;

public sealed class SettingsTests : ServerTest
{
    [Fact]
    public void Only_the_newest_code_moves_the_player_and_only_once()
    {
        var id = SignUp();
        var oldSession = Cookie;
        // The elements are evaluated left to right, so the second code is the newest and makes the
        // first stale.
        var (stale, code) = (Issue(), Issue());
        // The code is good here; it is the session that is refused, as it already plays as
        // somebody. Neither this refusal nor the neighbour's uses the code up, since it still
        // works below.
        Assert.Equal(2, Code("transfer", new { id, code }));

        var neighbour = SignUp("じろう");
        Assert.Equal(ResultCodes.Error, Code("transfer", new { id, code }));

        Install();
        Assert.Equal(1, Code("transfer", new { id, code = stale }));
        // The newest code counts only together with the id of the player it was issued to.
        Assert.Equal(1, Code("transfer", new { id = neighbour, code }));
        Call("transfer", new { id, code = code.ToLowerInvariant() });
        Assert.Equal(id, Call("user.myroom").Int("user_param.user_id"));

        Install();
        Assert.Equal(1, Code("transfer", new { id, code }));
        Cookie = oldSession;
        Assert.Equal(ResultCodes.TakenOver, Code("user.myroom"));
    }

    [Fact]
    public void The_kinds_of_notification_switched_off_are_told_back_and_none_before_any_choice()
    {
        SignUp();
        Assert.Equal("", Call("user.get_notification").Text("setting_ids"));
        // The choice comes back sorted and without repeats: "3,1,3" is told as "1,3".
        Call("user.set_notification", new { ids = "3,1,3" });
        Assert.Equal("1,3", Call("user.get_notification").Text("setting_ids"));
    }

    [Fact]
    public void A_code_expires()
    {
        var id = SignUp();
        var code = Issue();
        // Advancing by exactly the code's life already ends it. The owner asks before Install,
        // which would switch the session.
        Clock.Advance(TransferCode.Life);
        Assert.Equal(1, Code("user.get_transfer_code"));
        Install();
        Assert.Equal(1, Code("transfer", new { id, code }));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_copy_of_the_database_shows_no_code_which_its_owner_sees_again()
    {
        var id = SignUp();
        // As the game's client sends every call, under a key by which a repeat of it would find the answer kept; an
        // installation signed in may ask for a new id too.
        CallKey = "install";
        var uuid = Call("issue_uuid").Text("uuid");
        CallKey = "issue";
        var code = Issue();
        // This row is put in directly, not issued by a call, and its text must be gone from the
        // file too after the relaunch.
        Setup.Run(world => world.Db.Add(new TransferCode { PlayerId = 99, Code = "ABCDEFGHJKLM" }));
        await Relaunch();
        CallKey = "show";
        Assert.Equal(code, Call("user.get_transfer_code").Text("code"));
        CallKey = null;

        await Host.DisposeAsync();
        // The bits are octal 600: the owner may read and write, and nobody else has access.
        foreach (var file in (string[])["server.db", "codes.key"])
            Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(Path.Combine(Folder, file)));
        // Latin-1 turns each byte into one character, so ASCII text can be searched for anywhere
        // in a binary file.
        var database = File.ReadAllText(Path.Combine(Folder, "server.db"), System.Text.Encoding.Latin1);
        Assert.DoesNotContain(code, database);
        Assert.DoesNotContain(uuid, database);
        Assert.DoesNotContain("ABCDEFGHJKLM", database);
        await InitializeAsync();

        // Sealed under a key that is lost, a code is void, and a new one can be issued.
        File.Delete(Path.Combine(Folder, "codes.key"));
        Assert.Equal(1, Code("user.get_transfer_code"));
        Install();
        Assert.Equal(1, Code("transfer", new { id, code }));
    }

    /// <summary>
    /// Deleting the schema_steps row makes that step due again at the next start, which then meets
    /// the planted answers holding a code and an installation's id.
    /// </summary>
    [Fact]
    public async Task A_code_that_an_older_build_kept_with_its_answer_is_gone_from_the_file()
    {
        SignUp();
        var code = Issue();
        // As an older build kept the answer, for the call to be repeated.
        await RelaunchAfter($$"""
            DELETE FROM schema_steps WHERE name = 'answered_calls.2.sql';
            INSERT INTO answered_calls SELECT session_hash, 'issue',
              '{"res_code":0,"id":"1","code":"{{code}}","expiry_dttm":"2025-11-08 09:00:00"}'
            FROM accounts WHERE session_hash IS NOT NULL;
            INSERT INTO answered_calls SELECT session_hash, 'install',
              '{"res_code":0,"uuid":"0123456789abcdef0123456789abcdef"}'
            FROM accounts WHERE session_hash IS NOT NULL;
            """);
        // Clearing the kept answers must leave the code itself usable by its owner.
        Assert.Equal(code, Call("user.get_transfer_code").Text("code"));

        await Host.DisposeAsync();
        var database = File.ReadAllText(Path.Combine(Folder, "server.db"), System.Text.Encoding.Latin1);
        Assert.DoesNotContain(code, database);
        Assert.DoesNotContain("0123456789abcdef0123456789abcdef", database);
        await InitializeAsync();
    }

    [Fact]
    public void A_few_wrong_codes_bar_a_players_codes_for_a_while_from_any_installation()
    {
        var id = SignUp();
        var code = Issue();
        for (var attempt = 0; attempt < TransferAttempts.FreeFailures; attempt++)
        {
            // A new installation for each wrong code shows that failures are counted against the
            // player, not the session trying.
            Install();
            Assert.Equal(1, Code("transfer", new { id, code = $"WRONG{attempt}" }));
        }

        Assert.Equal(1, Code("transfer", new { id, code }));
        // The refused try with the right code neither spent it nor lengthened the pause. The pause
        // has to stay shorter than the code's life, or the code would have expired here.
        Clock.Advance(TransferAttempts.Pause);
        Call("transfer", new { id, code });
        Assert.Equal(id, Call("user.myroom").Int("user_param.user_id"));
    }

    [Fact]
    public void A_new_name_may_be_anothers_but_not_the_old_one()
    {
        SignUp("たろう");
        SignUp("じろう");
        Assert.Equal(3, Code("user.change_name", new { name = "じろう" }));
        Call("user.change_name", new { name = "たろう" });
        Assert.Equal("たろう", Call("user.myroom").Text("user_param.name"));
        // A name that only shows as the old one does changes nothing that anybody sees.
        Assert.Equal(3, Code("user.change_name", new { name = "た\u200Bろう" }));
        // The invisible character is no obstacle when the visible name differs, and it is stored
        // as sent.
        Call("user.change_name", new { name = "じろう\u200B" });
        Assert.Equal("じろう\u200B", Call("user.myroom").Text("user_param.name"));
        Call("user.change_name", new { name = "たろう" });

        // Letters that turn the text around them or break it would let a name pass for another.
        foreach (var name in (string[])["\u202Eうろた", "た\u2066ろう", "た\u0007ろう", "た\u2028ろう", "た\u200Fろう"])
        {
            var refused = Send("user.change_name", new { name });
            // An unacceptable name gives 2 with the detail in name_error, unlike an unchanged
            // name, whose result code is itself 3.
            Assert.Equal((2, 3), (refused.Int("res_code"), refused.Int("name_error")));
        }

        Assert.Equal("たろう", Call("user.myroom").Text("user_param.name"));
    }

    private string Issue() => Call("user.issue_transfer_code").Text("code");

    /// <summary>
    /// Leaves Cookie on a new installation's session, so a test that needs the earlier one must
    /// save it first.
    /// </summary>
    private void Install() => Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
}
