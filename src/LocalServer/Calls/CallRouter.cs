using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using Wendra.LocalServer.Accounts;
using Wendra.LocalServer.Setup;
using Wendra.Protocol;

namespace Wendra.LocalServer.Calls;

/// <summary>Runs each call in a transaction of its own and wraps its answer in the envelope.</summary>
internal sealed class CallRouter(Database database, Outages outages, Action<Exception> report)
{
    /// <summary>The session and key of a rehearsed call: no hash of a cookie is written so.</summary>
    private const string Rehearsal = "rehearsal";

    private static readonly JsonTypeInfo BodyInfo = Wire.Options.GetTypeInfo(typeof(JsonNode));

    private static readonly Dictionary<string, (ApiAttribute Mark, Action<Call> Run)> Handlers = Marked
        .Methods<ApiAttribute>()
        .Select(api => api.Mark.Name is { } name
            ? (Name: name, api.Mark, Run: api.Method.CreateDelegate<Action<Call>>())
            : Typed(api.Method, api.Mark))
        .ToDictionary(handler => handler.Name, handler => (handler.Mark, handler.Run));

    /// <summary>Carries a call out or, if that was done under its key, repeats the answer that it was given.</summary>
    /// <param name="missed">The keys of the caller's calls whose answers it has not taken in, joined by commas.</param>
    public async Task<Answer> AnswerAsync(Parameters parameters, string cookie, string key, string missed)
    {
        // The cookie's hash is taken once for the call, however often it is made.
        var session = Account.SessionHashOf(cookie);
        var sent = RecentAnswers.Of(session, key);
        var sending = new Sending(key, missed
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Take(CallHeaders.MostMissed).ToHashSet());
        try
        {
            return await Transact(parameters, session, sending, sent, call =>
            {
                // The answer kept stays as it was, though the repeat writes what time brought, such as HP regained.
                if (sent is not null && RecentAnswers.Earlier(call.Db, sent) is { } earlier)
                {
                    call.ReplyJson(earlier);
                    return false;
                }

                Dispatch(call);
                MarkPresent(call);
                return true;
            });
        }
        catch (RefusalException refusal)
        {
            // Answered in a transaction of its own, in which nothing that the call did remains.
            return await Transact(parameters, session, sending, sent, call => Refuse(call, refusal));
        }
        catch (Exception error) when (error is not (SavedGameException or HeldElsewhereException))
        {
            report(error);
            return await Transact(parameters, session, sending, sent: null, call => Refuse(call,
                new RefusalException(ResultCodes.Error)));
        }
    }

    /// <summary>
    /// A handler of the contract: it reads its request record from the form and writes the record it returns. A
    /// field that is missing or of the wrong form refuses the call.
    /// </summary>
    private static (string Name, ApiAttribute Mark, Action<Call> Run) Typed(MethodInfo method, ApiAttribute mark)
    {
        var requestType = method.GetParameters()[1].ParameterType;
        var contract = Protocol.Calls.All.Single(known => known.RequestType == requestType);
        var answerInfo = WireContext.Wire.GetTypeInfo(contract.GetType().GetGenericArguments()[1])!;
        var handle = (Func<Call, object, object>)typeof(CallRouter)
            .GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(requestType, method.ReturnType).Invoke(null, [method])!;
        return (contract.Name, mark, call =>
        {
            var request = Parameters.FromJson(() =>
            {
                using var fields = call.Params.ToUtf8Json();
                return contract.ReadRequest(fields.Written.Span);
            });
            call.Request = request;
            call.ReplyLent(handle(call, request), answerInfo);
        });
    }

    /// <summary>The handler as a delegate, called without the stubs that reflection makes at its first calls.</summary>
    private static Func<Call, object, object> Bind<TRequest, TAnswer>(MethodInfo method)
        where TAnswer : notnull
    {
        var handle = method.CreateDelegate<Func<Call, TRequest, TAnswer>>();
        return (call, request) => handle(call, (TRequest)request);
    }

    /// <summary>
    /// Answers a call of the player's as it would be answered, and undoes all of it, as a refusal is undone: the
    /// statements that it prepares, the code that it runs for the first time and the pages that it reads are then
    /// ready for the calls of players. The residents' moves are left to those calls.
    /// </summary>
    internal void Rehearse(Parameters parameters, int playerId)
    {
        try
        {
            database.Transact(world =>
            {
                // Asked as a player's call asks, of a session and a key that none has.
                var sent = new SentCall(Rehearsal, Rehearsal);
                _ = Account.FromSession(world.Db, sent.Session);
                _ = RecentAnswers.Earlier(world.Db, sent);
                var call = new Call(world, parameters, new Account { PlayerId = playerId });
                try
                {
                    RefusalException.Unless(Handlers.TryGetValue(parameters.Api, out var handler), ResultCodes.Error);
                    handler.Run(call);
                    world.Raise(new CallAnswered(call, parameters.Api));
                    Written(call, isKept: true, sent).Dispose();
                }
                finally
                {
                    call.ReturnLent();
                }

                throw new Rehearsed();
            });
        }
        catch (Exception undone) when (undone is Rehearsed or RefusalException)
        {
            // Nothing of it was kept, which is all that was wanted.
        }
    }

    /// <summary>Answers with a refusal, which is to be kept like any other answer.</summary>
    private static bool Refuse(Call call, RefusalException refusal)
    {
        call.Reply(new CallAnswer { ResultCode = refusal.Code });
        if (refusal.Details is { } details)
            call.Reply(details);
        return true;
    }

    /// <summary>Runs the call in a transaction; <paramref name="handle"/> tells whether to keep its answer.</summary>
    private Task<Answer> Transact(
        Parameters parameters, string? session, Sending sending, SentCall? sent, Func<Call, bool> handle) =>
        database.TransactAsync(KindOf(parameters.Api), world =>
        {
            var call = new Call(world, parameters, Account.FromSession(world.Db, session)) { Sending = sending };
            try
            {
                return Written(call, handle(call), sent);
            }
            finally
            {
                call.ReturnLent();
            }
        });

    /// <summary>
    /// The kind under which the database learns where a call is best made. A name that no call has is one kind: each
    /// that a caller made up would otherwise be remembered for as long as the server runs.
    /// </summary>
    private static string KindOf(string api) => Handlers.ContainsKey(api) ? api : "";

    /// <summary>Adds the envelope and writes the whole answer, once, into a lent buffer, and keeps it if it is to be.
    /// </summary>
    private static Answer Written(Call call, bool isKept, SentCall? sent)
    {
        var world = call.World;
        var (tables, archives, constants) = ContentVersion.Newest(world.Db);
        var envelope = new Envelope
        {
            Player = call.FindPlayer() is { } player ? PlayerJson.Parameters(player, world.Zone) : null,
            RequestTime = call.Moment(world.Now),
            LatestAppVersion = AppRelease.Version,
            LatestDataVersion = tables,
            LatestArchiveRevision = archives,
            ConstantsVersion = constants,
        };
        call.ReplyLent(envelope, WireContext.Wire.Envelope);
        // Written straight as UTF-8, into a lent buffer that goes to the response as it is: a long list's answer
        // is written once more only here, and makes no new array of its size.
        var body = new PooledJson();
        try
        {
            Wire.WriteInto(body, call.Body, BodyInfo);

            // A call that changed nothing may simply be made again. A sign-in is, as its answer is of no use
            // without its new cookie, and so is a call whose answer is a secret that a copy of the file must not show.
            if (isKept && sent is not null && call.NewCookie is null && !IsSecret(call) && world.Db.HasWritten())
                RecentAnswers.Keep(world.Db, sent, body.Written.Span);
            return new Answer(body, call.NewCookie);
        }
        catch
        {
            body.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A player's call that changed anything shows them as there, by the lamp that others see beside them, as a
    /// resident's move does. A call that only read leaves the file as it was, so that it is still answered beside
    /// the writer.
    /// </summary>
    private static void MarkPresent(Call call)
    {
        if (call.FindPlayer() is { } player && call.World.Db.HasWritten())
            player.LastLoginAt = call.Now;
    }

    private static bool IsSecret(Call call) =>
        Handlers.TryGetValue(call.Params.Api, out var handler) && handler.Mark.AnswersSecret;

    private void Dispatch(Call call)
    {
        outages.Check(call);
        RefusalException.Unless(Handlers.TryGetValue(call.Params.Api, out var handler), ResultCodes.Error);
        call.World.Raise(new CallArrived(call, handler.Mark.Access));
        // Asking for the caller refuses the call when there is none.
        if (handler.Mark.Access == Access.Player)
            _ = (call.Account, call.Player);
        else if (handler.Mark.Access == Access.Account)
            _ = call.Account;
        handler.Run(call);
        call.World.Raise(new CallAnswered(call, call.Params.Api));
    }
}

/// <summary>Undoes a rehearsed call once it has been answered.</summary>
internal sealed class Rehearsed() : Exception("The call was rehearsed.");

/// <summary>Raised before a call is handled, in its transaction, with whom its handler serves.</summary>
public sealed record CallArrived(Call Call, Access Access);

/// <summary>Raised when a call has succeeded, in time to add keys to its answer.</summary>
public sealed record CallAnswered(Call Call, string Api);
