using Wendra.LocalServer.Couples.Chat;

namespace Wendra.LocalServer.Couples;

/// <summary>The couple's two members for photo mode: the husband first, then the wife.</summary>
internal static class PhotoCalls
{
    private const int NotACouple = 1;

    [Api("couple.photo")]
    private static void Photo(Call call)
    {
        var couple = Couple.Of(call.World, call.Player);
        Refusal.If(couple is null, NotACouple);
        var users = new[] { couple.HusbandId, couple.WifeId }
            .Select(id => ChatCalls.User(call.World, couple, call.World.Player(id)));
        call.Reply(new { users });
    }
}
