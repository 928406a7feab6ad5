/*
 * Checks that couple.photo gives both partners with their clothes, husband first whichever of them
 * asks, and refuses an unmarried player with 1.
 */
using Wendra.LocalServer.Players;

namespace Wendra.Tests.Server;

public sealed class CouplePhotoTests : ServerTest
{
    [Fact]
    public void A_spouse_of_either_part_gets_the_husband_then_the_wife_and_a_single_is_refused()
    {
        // The wife signs up first, so the order checked below cannot come from the ids.
        var wife = SignUp("はなこ", Sex.Woman);
        var wifeCookie = Cookie!;
        Assert.Equal(1, Code("couple.photo", new { }));
        var husband = SignUp();
        Setup.Marry(wife, husband);

        foreach (var cookie in new[] { Cookie!, wifeCookie })
        {
            Cookie = cookie;
            var users = Call("couple.photo", new { }).List("users");
            Assert.Equal([(husband, 0), (wife, 1)], users.Select(user => (user.Int("user_id"), user.Int("part"))));
            Assert.All(users, user => Assert.NotEmpty(user.List("avatar.items")));
        }
    }
}
