using System.Text.Json;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Setup;

namespace Wendra.LocalServer.Calls;

/// <summary>Runs each call in a transaction of its own and wraps its answer in the envelope.</summary>
internal sealed class CallRouter(Database database, Outages outages, RecentAnswers recent, Action<Exception> report)
{
    private const int AppVersion = 1002;

    private static readonly Dictionary<string, (Access Access, Action<Call> Run)> Handlers = Marked
        .Methods<ApiAttribute>()
        .ToDictionary(api => api.Mark.Name, api => (api.Mark.Access, api.Method.CreateDelegate<Action<Call>>()));

    public Answer Answer(Parameters parameters, string cookie, string key)
    {
        try
        {
            return recent.Once(
                cookie,
                key,
                () => Transact(parameters, cookie, Dispatch),
                earlier => Transact(parameters, cookie, call => call.Reply(earlier)));
        }
        catch (Refusal refusal)
        {
            return Transact(parameters, cookie, call => Refuse(call, refusal));
        }
        catch (Exception error) when (error is not SavedGameException)
        {
            report(error);
            return Transact(parameters, cookie, call => Refuse(call, new Refusal(ResultCode.Error)));
        }
    }

    private static void Refuse(Call call, Refusal refusal)
    {
        refusal.Aftermath?.Invoke(call.World);
        call.Reply(new { res_code = refusal.Code });
        if (refusal.Details is { } details)
            call.Reply(details);
    }

    private Answer Transact(Parameters parameters, string cookie, Action<Call> handle) =>
        database.Transact(world =>
        {
            var call = new Call(world, parameters, Account.FromCookie(world.Db, cookie));
            handle(call);
            call.Reply(new
            {
                user_param = call.FindPlayer() is { } player ? PlayerJson.Parameters(player) : null,
                request_dttm = world.Now,
                last_app_ver = AppVersion,
                last_data_ver = ContentVersion.LatestTable(world.Db),
                last_appdata_rev = ContentVersion.Latest(world.Db, ContentKind.Archive),
                const_ver = ContentVersion.OfConstants(world.Db),
            });
            // Written straight as UTF-8: a long list's answer is written once, not as a text and then again as bytes.
            return new Answer(JsonSerializer.SerializeToUtf8Bytes<JsonNode>(call.Body, Wire.Options), call.NewCookie);
        });

    private void Dispatch(Call call)
    {
        outages.Check(call);
        call.World.Raise(new CallArrived(call));
        Refusal.Unless(Handlers.TryGetValue(call.Params.Api, out var handler), ResultCode.Error);
        // Asking for the caller refuses the call when there is none.
        if (handler.Access == Access.Player)
            _ = (call.Account, call.Player);
        else if (handler.Access == Access.Account)
            _ = call.Account;
        handler.Run(call);
        call.World.Raise(new CallAnswered(call, call.Params.Api));
    }
}

/// <summary>Raised before a call is handled, in its transaction.</summary>
public sealed record CallArrived(Call Call);

/// <summary>Raised when a call has succeeded, in time to add keys to its answer.</summary>
public sealed record CallAnswered(Call Call, string Api);
