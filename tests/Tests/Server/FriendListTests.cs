using Wendra.LocalServer.Friends;
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class FriendListTests : ServerTest
{
    [Fact]
    public void The_list_holds_the_player_first_and_tells_each_friend_as_the_player_sees_them()
    {
        var other = SignUp("はなこ", Sex.Woman);
        Setup.Edit(player => player.Comment = "よろしくね");
        var me = SignUp();
        Setup.Befriend(other);
        Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(other))!.Points = 42);

        var answer = Call("friend.list");
        var rows = answer.List("friends");
        Assert.Equal(me, rows[0].Int("user_id"));
        var friend = rows.Single(row => row.Int("user_id") == other);
        Assert.Equal((42, "よろしくね", -1, 1), (friend.Int("friendship"), friend.Text("comment"),
            friend.Int("couple_idx"), friend.Int("present_status")));
        Assert.Equal(rows.Length - 1, answer.Int("status.friend_num"));
        Assert.Equal("04-01", friend.Text("birth_dt"));
    }

    [Fact]
    public void A_friend_is_liked_once_a_server_day_and_only_a_friend()
    {
        var stranger = SignUp("しらない", Sex.Woman);
        var friend = SignUp("ともだち", Sex.Woman);
        var me = SignUp();
        Setup.Befriend(friend);

        var liked = Call("user.good", new { tuid = friend });
        Assert.Equal((1, 1, 1), (liked.Int("good_num"), liked.Int("friendship"), liked.Int("kexp")));
        Assert.Equal(0, Call("user.get_contact", new { tuid = friend }).Int("user.avatar_good_status"));
        Assert.Equal(3, Code("user.good", new { tuid = friend }));
        Assert.Equal(2, Code("user.good", new { tuid = stranger }));
        Assert.Equal(1, Code("user.good", new { tuid = me }));

        // The server's day begins at midnight in Tokyo, 15:00 by the world's clock.
        Wait(15 * 3600);
        var contact = Call("user.get_contact", new { tuid = friend }).At("user");
        Assert.Equal(1, contact.Int("avatar_good_status"));
        // The resident friends have liked the clothes meanwhile too.
        Assert.Equal(contact.Int("good_num") + 1, Call("user.good", new { tuid = friend }).Int("good_num"));
        Assert.Equal(2, Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("\n\n", 1)]
    [InlineData("あいう", 0)]
    public void A_greeting_is_kept_without_line_breaks_unless_it_is_empty(string comment, int code)
    {
        SignUp();
        Assert.Equal(code, Code("user.set_comment", new { comment }));
        Assert.Equal(2, Code("user.set_comment", new { comment = new string('あ', ProfileCalls.CommentLimit + 1) }));
        var kept = Call("user.get_profile", new { tuid = Setup.PlayerId }).Text("profile.comment");
        Assert.Equal(code == 0 ? comment : Setup.Player().Comment, kept);
    }

    [Fact]
    public void Advice_names_each_close_single_friend_until_seen_and_never_to_a_married_player()
    {
        var close = SignUp("なかよし", Sex.Woman);
        var closer = SignUp("もっとなかよし", Sex.Woman);
        var me = SignUp();
        foreach (var friend in new[] { close, closer })
        {
            Setup.Befriend(friend);
            Setup.Run(world => Friendship.Between(world, world.Player(me), world.Player(friend))!.Points = 600);
        }

        var first = Call("friend.list").Int("advice.user_id");
        Assert.Equal(first, Call("friend.list").Int("advice.user_id"));
        var second = Call("friend.check_advice", new { tuid = first }).Int("advice.user_id");
        Assert.NotEqual(first, second);
        Assert.Null(Call("friend.check_advice", new { tuid = second })["advice"]);
        Assert.Null(Call("friend.list")["advice"]);
        Assert.Equal(1, Code("friend.check_advice", new { tuid = SignUp("べつ") }));

        var married = SignUp("あたらしい");
        Setup.Befriend(close);
        Setup.Run(world => Friendship.Between(world, world.Player(married), world.Player(close))!.Points = 900);
        Setup.Marry();
        Assert.Null(Call("friend.list")["advice"]);
    }

    [Fact]
    public void A_suggested_newcomer_is_told_once()
    {
        var newcomer = SignUp("しんじん", Sex.Woman);
        var me = SignUp();
        Setup.Run(world => Suggestion.Make(world, world.Player(me), world.Player(newcomer)));

        Assert.Equal(newcomer, Call("friend.list").Int("suggestion"));
        Assert.Null(Call("friend.list")["suggestion"]);
        Assert.Equal("しんじん", Call("user.get_profile", new { tuid = newcomer }).Text("profile.name"));
    }
}
