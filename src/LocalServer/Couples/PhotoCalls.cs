using Wendra.LocalServer.Couples.Chat;
using Wendra.Protocol.Couples;

namespace Wendra.LocalServer.Couples;

/// <summary>The couple's two members for photo mode: the husband first, then the wife.</summary>
internal static class PhotoCalls
{
    private const int NotACouple = 1;

    [Api]
    private static PhotoAnswer Photo(Call call, PhotoRequest request)
    {
        var couple = Couple.Of(call.World, call.Player);
        RefusalException.If(couple is null, NotACouple);
        var users = couple.Members(call.World).Select(member => ChatCalls.User(call, couple, member));
        return new PhotoAnswer { Users = [.. users] };
    }
}
