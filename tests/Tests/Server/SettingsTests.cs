using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Calls;

namespace Wendra.Tests.Server;

public sealed class SettingsTests : ServerTest
{
    [Fact]
    public void Only_the_newest_code_moves_the_player_and_only_once()
    {
        var id = SignUp();
        var oldSession = Cookie;
        var (stale, code) = (Issue(), Issue());
        Assert.Equal(2, Code("transfer", new { id, code }));

        var neighbour = SignUp("じろう");
        Assert.Equal(ResultCode.Error, Code("transfer", new { id, code }));

        Install();
        Assert.Equal(1, Code("transfer", new { id, code = stale }));
        Assert.Equal(1, Code("transfer", new { id = neighbour, code }));
        Call("transfer", new { id, code = code.ToLowerInvariant() });
        Assert.Equal(id, Call("user.myroom").Int("user_param.user_id"));

        Install();
        Assert.Equal(1, Code("transfer", new { id, code }));
        Cookie = oldSession;
        Assert.Equal(ResultCode.TakenOver, Code("user.myroom"));
    }

    [Fact]
    public void A_code_expires()
    {
        var id = SignUp();
        var code = Issue();
        Clock.Advance(TransferCode.Life);
        Assert.Equal(1, Code("user.get_transfer_code"));
        Install();
        Assert.Equal(1, Code("transfer", new { id, code }));
    }

    [Fact]
    public void A_new_name_may_be_anothers_but_not_the_old_one()
    {
        SignUp("たろう");
        SignUp("じろう");
        Assert.Equal(3, Code("user.change_name", new { name = "じろう" }));
        Call("user.change_name", new { name = "たろう" });
        Assert.Equal("たろう", Call("user.myroom").Text("user_param.name"));
    }

    private string Issue() => Call("user.issue_transfer_code").Text("code");

    private void Install() => Call("login", new { uuid = Call("issue_uuid").Text("uuid") });
}
