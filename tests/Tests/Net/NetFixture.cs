using Wendra.Game.Net;

namespace Wendra.Tests.Net;

/// <summary>A game that talks to a scripted server, with nothing in any of its scenes.</summary>
public abstract class NetFixture : IDisposable
{
    protected NetFixture()
    {
        RunScope.Set(Deployment.Current.WithLocalServer(Server.Address));
        Game.Stage.Scenes.Register("Title", () => { });
        Game.Stage.Scenes.Register("UserEntry", () => { });
    }

    protected static ApiRequest Layer => ApiRequest.Instance;

    protected TestGame Game { get; } = TestGame.Bare();
    protected List<ApiAnswer> Answered { get; } = [];
    private protected ScriptedServer Server { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Send(string api, Dictionary<string, object>? parameters = null) =>
        Api.Call(api, parameters ?? [], answer => Answered.Add(new ApiAnswer(api, answer)));

    /// <summary>Sends a call and plays on until the given body has come back.</summary>
    protected void Exchange(string body, string api = "user.mypage", Dictionary<string, object>? parameters = null)
    {
        Server.Body = body;
        Send(api, parameters);
        Game.WaitUntil(() => Layer.ConnectCount == 0);
    }
}

/// <summary>An answer that a call was given, with the call's name.</summary>
public sealed record ApiAnswer(string Api, JsonObject Answer);
