namespace Wendra.Tests.Server;

public sealed class NoticeTests : ServerTest
{
    [Fact]
    public void A_notice_cannot_be_read_before_its_day()
    {
        SignUp();
        Assert.Equal(1, Code("notice.text", new { id = 6 }));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(6, Call("notice.text", new { id = 6 }).Int("notice.id"));
    }

    [Fact]
    public void The_birthday_greeting_comes_once()
    {
        Clock.SetUtcNow(new DateTimeOffset(2026, 4, 1, 0, 0, 0, TimeSpan.Zero));
        SignUp();
        var id = Call("user.mypage").Int("private_notice");
        Assert.Contains("お誕生日", Call("private_notice.check", new { id }).Text("notice.title"));
        Assert.Null(Call("user.mypage")["private_notice"]);
    }
}
