/*
 * Plays calls and downloads against the scripted server of NetFixture, with Game.Wire causing the
 * faults. A test sends a call with Send, which puts its answer in Answered, or starts a download
 * through HttpRequest, then moves the game on with Play, Advance or WaitUntil and checks what was
 * sent, shown, logged or answered. Timed checks look just before a limit and again just after it,
 * so their figures depend on the limits and on the pause between resends. Faults are set before
 * the request they are meant for goes out.
 */
using Wendra.Engine.Devices;
using Wendra.Engine.Http;
using Wendra.Game.Net;

namespace Wendra.Tests.Net;

public sealed class RequestTests : NetFixture
{
    [Fact]
    public void Calls_go_out_one_at_a_time_with_the_envelope_and_the_last_answers_cookie()
    {
        // The enum goes out as its number, 34, and the name percent-encoded, so that its & and =
        // do not split the form. DatVer changes only after login was sent, so that form lacks
        // dat_ver and the next one has it.
        Send("login", new() { ["name"] = "あ&=", ["kind"] = ItemKind.Animal });
        Layer.DatVer = "7";
        Send("user.mypage");
        Game.WaitUntil(() => Answered.Count == 2);

        Assert.Equal(
            [
                new ReceivedForm("name=%E3%81%82%26%3D&kind=34&api=login&app_ver=1002&pf=1", ""),
                new ReceivedForm("api=user.mypage&app_ver=1002&dat_ver=7&pf=1", "sid=1; path=/"),
            ],
            Server.Received);
        Assert.True(!Layer.IsBusy && !Layer.IsRequest("login"));
    }

    [Fact]
    public void A_transport_error_is_resent_twice_a_second_apart_and_each_yes_starts_that_afresh()
    {
        ServerEnvironment.Chosen.Stage = ServerStage.Develop;
        // Five faults cover two rounds: three tries fail and open the window, then two more fail
        // after the yes and the sixth is answered.
        Game.Wire.Fail("shop.buy", WireFault.ServerError, times: 5);
        Send("shop.buy");
        // Tries go out at about 0, 1 and 2 seconds, so at 1.9 there have been two and the window
        // is not yet due.
        Game.Play(1.9);
        Assert.Equal((2, false), (Game.Wire.Count("shop.buy"), Shell.NetworkErrorWindow.IsOpen));

        Game.WaitForText($"通信エラーが発生しました\n\n{RetryWords.Choices}", seconds: 1);
        Assert.Contains(Game.Logged, line => line.Contains("shop.buy\nerror : 500 Internal Server Error"));
        Assert.Equal((3, false), (Game.Wire.Count("shop.buy"), Shell.Loading.LoadAndServerObject.ActiveSelf));

        Game.Tap("はい");
        Game.WaitUntil(() => Answered.Count == 1);
        Assert.Equal((6, false), (Game.Wire.Count("shop.buy"), Shell.NetworkErrorWindow.IsOpen));
    }

    /// <summary>
    /// A call whose answer was lost is named to the server by every call that goes out until its own answer comes,
    /// those sent while the player is asked whether to try it again among them, so that the server counts nothing
    /// that the lost answer handed out as the player's.
    /// </summary>
    [Fact]
    public void The_calls_after_one_whose_answer_was_lost_name_it_until_its_answer_comes()
    {
        Game.Wire.Fail("notice.check_all", WireFault.LoseAnswer, times: 3);
        Send("notice.check_all");
        Game.Play(1.9);
        Game.WaitForText($"通信エラーが発生しました\n\n{RetryWords.Choices}", seconds: 1);
        Send("user.mypage");
        Game.WaitUntil(() => Answered.Count == 1);
        Game.Tap("はい");
        Game.WaitUntil(() => Answered.Count == 2);
        Send("user.status");
        Game.WaitUntil(() => Answered.Count == 3);

        var lost = Server.MissedAnswers.ElementAt(1);
        Assert.Matches("^[0-9a-f]{32}$", lost);
        // The first try has nothing lost to name. Its two resends, user.mypage sent while the
        // window is open, and the resend after the yes then carry the same text; user.status goes
        // out after the answer has come and names nothing.
        Assert.Equal(["", lost, lost, lost, lost, ""], Server.MissedAnswers);
        Assert.Equal(["user.mypage", "notice.check_all", "user.status"], Answered.Select(answer => answer.Api));
    }

    [Fact]
    public void A_silent_server_times_out_after_45_seconds_without_a_resend()
    {
        Game.Wire.Fail("shop.buy", WireFault.Hang);
        Send("shop.buy");
        Send("user.mypage");
        // Just short of the limit, user.mypage still waits behind the silent call, so its count is
        // 0.
        Game.Play(44.9);
        Assert.Equal((false, 0), (Shell.NetworkErrorWindow.IsOpen, Game.Wire.Count("user.mypage")));

        Game.WaitForText("通信がタイムアウトしました", seconds: 0.5);
        Assert.Contains("TimeOut : shop.buy", Game.Logged);
        // Three seconds would be long enough for the resends, a second apart, that a transport
        // error gets.
        Game.Play(3);
        Assert.Equal(1, Game.Wire.Count("shop.buy"));
        Game.Tap("はい");
        Game.WaitUntil(() => Answered.Count == 2);
    }

    /// <summary>
    /// A time limit is the wall's: it runs on while the window is minimised, and no slower when frames come late, here
    /// one a second. A call waits 45 seconds for its answer and a download 10 for the next of its bytes.
    /// </summary>
    [Theory]
    [InlineData("shop.buy", true)]
    [InlineData("shop.buy", false)]
    [InlineData("a.zip", true)]
    [InlineData("a.zip", false)]
    public void A_silent_server_is_given_up_in_the_time_of_the_wall_while_minimised_or_as_frames_come_late(
        string asked, bool minimised)
    {
        var isCall = asked == "shop.buy";
        var http = HttpRequest.Instance;
        var limit = isCall ? ServerEnvironment.RequestTimeout : HttpRequest.StallSeconds;
        // Stays null until the callback runs, which tells a download still waiting from one that
        // has ended.
        bool? givenUp = null;
        Game.Wire.Fail(asked, WireFault.Hang);
        if (isCall)
            Send(asked);
        else
            http.StartRoutine(http.Request(asked, transfer => givenUp = !transfer.IsDone, secure: true, dataVer: 1));
        Game.Step();

        var frame = TimeSpan.FromSeconds(1) / Game.Stage.TargetFrameRate;
        // One second short of the limit: 44 seconds for a call and 9 for a download. The 1.1
        // seconds further down then cross it.
        var wall = TimeSpan.FromSeconds(limit - 1);
        if (minimised)
            Game.Minimize(wall - frame);
        else
            for (var second = 0; second < wall.TotalSeconds; second++)
                Game.Advance(TimeSpan.FromSeconds(1) - frame);
        Assert.Equal((false, null), (Shell.NetworkErrorWindow.IsOpen, givenUp));

        Game.Advance(TimeSpan.FromSeconds(1.1));
        if (isCall)
            Game.WaitForText("通信がタイムアウトしました", seconds: 0.2);
        else
            Game.WaitUntil(() => givenUp == true, seconds: 0.2);
    }

    [Fact]
    public void Without_a_network_nothing_is_sent_and_yes_resends_every_call_that_failed()
    {
        Device.Current.Network.IsConnected = false;
        Send("first");
        Send("second");
        // This yes comes while the network is still off, so the window is expected again with
        // nothing sent; the yes after reconnecting is the one that sends both calls.
        Game.Tap("はい");
        Game.WaitForText("ネットワークに接続されていません");
        Assert.Empty(Game.Wire.Sent);

        Device.Current.Network.IsConnected = true;
        Game.Tap("はい");
        Game.Play(1);
        Assert.Equal(["first", "second"], Answered.Select(answer => answer.Api));
    }

    [Fact]
    public void No_abandons_a_background_call_with_its_mask_for_good()
    {
        Game.Wire.Fail("user.return", times: 3);
        Shell.Loading.ParallelRequestMaskActive(true);
        Send("user.return");
        Game.Tap("いいえ");
        Game.WaitForScene("Title");
        Assert.False(Shell.Loading.ParallelRequestMask.ActiveSelf);

        Game.Wire.Fail("login", times: 3);
        Send("login");
        Game.Tap("はい");
        Game.Play(1);
        // user.return is absent although the yes resends calls that failed, which shows that the
        // no dropped it for good.
        Assert.Equal(["login"], Answered.Select(answer => answer.Api));
    }

    [Fact]
    public void The_built_in_servers_key_goes_to_it_and_to_no_other_server()
    {
        Exchange("{}", "user.mypage");
        using var download = HttpTransfer.Get($"{Server.Address}a.zip");
        Game.WaitUntil(() => download.IsDone);
        // Counted first, since the check for an absent header would also pass if neither request
        // had arrived.
        Assert.Equal(2, Server.Received.Count);
        Assert.DoesNotContain(LocalServerHost.KeyHeader, Server.HeaderNames, StringComparer.OrdinalIgnoreCase);

        using var own = HttpTransfer.Get($"{Game.Server.BaseAddress}CROP/x.zip");
        Game.WaitUntil(() => own.IsDone);
        Assert.Equal(404, own.Status);
    }

    [Fact]
    public void The_debug_log_holds_no_secrets()
    {
        ServerEnvironment.Chosen.Stage = ServerStage.Develop;
        Exchange("""{"res_code":0,"uuid":"SECRET"}""", "issue_uuid");
        Exchange("""Error in SECRET{"res_code":0}""", "login", new() { ["uuid"] = "SECRET" });
        Exchange("""{"res_code":0,"code":"SECRET"}""", "user.issue_transfer_code");
        Exchange("{}", "transfer", new() { ["code"] = "SECRET" });
        Exchange("{}", "billing.verify", new() { ["signature"] = "SECRET" });
        Exchange("{}", "shop.buy", new() { ["id"] = 12 });

        // A harmless field has to be in the log, or an empty log would pass the check below.
        Assert.Contains(Game.Logged, line => line.Contains("shop.buy?id=12&app_ver=1002&pf=1/("));
        Assert.DoesNotContain(Game.Logged, line => line.Contains("SECRET") || line.Contains("sid="));
    }

    [Fact]
    public void A_call_answer_too_large_to_take_is_a_failed_call_and_a_download_may_be_larger()
    {
        // Padding as large as the limit takes the answer over it, as the body comes on top.
        Server.Padding = (int)HttpTransfer.AnswerLimit;
        Send("user.mypage");
        Game.WaitForText("通信エラーが発生しました", seconds: 5);
        Assert.Empty(Answered);

        var (http, arrived) = (HttpRequest.Instance, 0);
        // The same padding arrives in full as a download, which has a higher limit of its own;
        // b.zip is then padded to that one and has to end in an error.
        http.StartRoutine(http.Request("a.zip", transfer => arrived = transfer.Bytes.Length, true, dataVer: 1));
        Game.WaitUntil(() => arrived > 0);
        Assert.True(arrived > HttpTransfer.AnswerLimit);

        Server.Padding = (int)HttpRequest.DownloadLimit;
        string? error = null;
        http.StartRoutine(http.Request("b.zip", transfer => error = transfer.Error, true, dataVer: 1));
        Game.WaitUntil(() => error is not null);
    }

    [Fact]
    public void A_download_that_trickles_on_is_given_up_at_its_deadline()
    {
        Game.Wire.Fail("a.zip", WireFault.Trickle);
        var (http, done) = (HttpRequest.Instance, (bool?)null);
        http.StartRoutine(http.Request("a.zip", transfer => done = transfer.IsDone, secure: true, dataVer: 3));
        Game.Step();
        // A drip each second keeps the limit on standing still from ending the download, so that
        // only the deadline can.
        for (var second = 0; second < HttpRequest.DownloadDeadlineSeconds - 1; second++)
        {
            Game.Wire.Drip();
            Game.Play(1);
            Assert.True(done is null, $"It ended after {second} s.");
        }

        Game.Wire.Drip();
        Game.Play(1.1);
        // False and not null: the callback has run, with a transfer that was not done.
        Assert.False(done);
    }

    [Fact]
    public void A_download_that_stands_still_for_ten_seconds_is_given_up()
    {
        var (http, done) = (HttpRequest.Instance, (bool?)null);
        Game.Wire.Fail("a.zip", WireFault.Hang);
        http.StartRoutine(http.Request("a.zip", transfer => done = transfer.IsDone, secure: true, dataVer: 3));
        // 9.5 seconds stay under the ten, and the 0.6 that follow make 10.1.
        Game.Play(9.5);
        Assert.Null(done);

        Game.Play(0.6);
        Assert.False(done);
    }
}
