using System.Runtime.CompilerServices;
using Wendra.Protocol;
using Wendra.Protocol.Calendar;
using Wendra.Protocol.Farms;
using Wendra.Protocol.Friends;
using Wendra.Protocol.Notices;
using Wendra.Protocol.Players;
using Wendra.Protocol.Presents;

namespace Wendra.LocalServer.Calls;

/// <summary>
/// Makes ready, beside the first calls, what each of them would otherwise make on its way: the tables read from the
/// bundled files, the handlers and hooks found by their marks, and the writers of every call's records and of the
/// records that hooks add to answers. A call that needs one of them before it is ready waits only for that one.
/// </summary>
internal static class Priming
{
    /// <summary>
    /// The calls on the way to the farm that cost most at their first answer of a launch, and the requests that the
    /// client sends with them there.
    /// </summary>
    private static readonly (CallContract Call, object Request)[] FirstCalls =
    [
        (Protocol.Calls.UserMyRoom, new MyRoomRequest()),
        (Protocol.Calls.Events, new EventsRequest()),
        (Protocol.Calls.MyPage, new MyPageRequest()),
        (Protocol.Calls.FarmStatus, new FarmStatusRequest(Farm: 0)),
        (Protocol.Calls.PresentList, new GiftBoxRequest()),
        (Protocol.Calls.NoticeList, new NoticeListRequest()),
        (Protocol.Calls.FriendList, new FriendListRequest()),
    ];

    public static void Prime()
    {
        foreach (var type in typeof(Priming).Assembly.GetTypes())
        {
            if (type.TypeInitializer is not null && !type.ContainsGenericParameters)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        var options = WireContext.Wire.Options;
        foreach (var call in Protocol.Calls.All)
        {
            foreach (var record in call.GetType().GetGenericArguments())
                options.GetTypeInfo(record);
        }

        // The records that hooks add to other calls' answers, such as the farm's news, and the envelope.
        foreach (var section in typeof(CallAnswer).Assembly.GetTypes())
        {
            if (section.IsAssignableTo(typeof(CallAnswer)) && !section.IsAbstract)
                _ = WireContext.Wire.GetTypeInfo(section);
        }
    }

    /// <summary>
    /// Answers the first calls of a launch once, for the player who signed in last or else for a resident, and
    /// undoes them: what a call meets only at its first answer, some 5 to 10 ms of it, is then paid here, before the
    /// player asks. Each call has a transaction of its own, so a player's call waits for one of them at most.
    /// </summary>
    public static void Rehearse(CallRouter router, Database database, CancellationToken closing)
    {
        var playerId = database.Transact(world => world.Db
            .Where<Player>($"NOT in_tutorial ORDER BY is_resident, last_login_at DESC LIMIT 1")
            .FirstOrDefault()?.Id);
        if (playerId is not { } id)
            return;
        foreach (var (call, request) in FirstCalls)
        {
            if (closing.IsCancellationRequested)
                return;
            var fields = call.FieldsOf(request).Append(KeyValuePair.Create("api", call.Name));
            router.Rehearse(new Parameters(fields.ToDictionary()), id);
        }
    }
}
