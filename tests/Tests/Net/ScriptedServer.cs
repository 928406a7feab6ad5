using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Wendra.Tests.Net;

/// <summary>A real HTTP server that says whatever a test tells it to, and sets a new cookie with each answer.</summary>
internal sealed class ScriptedServer : IDisposable
{
    #pragma warning disable CA2213 // Disposed asynchronously by Dispose.
    private readonly WebApplication _app;
    #pragma warning restore CA2213

    public ScriptedServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(AnswerAsync);
        Task.Run(() => _app.StartAsync()).Wait();
    }

    public Uri Address => new(_app.Urls.Single());
    public string Body { get; set; } = """{"res_code":0}""";
    public ConcurrentQueue<ReceivedForm> Received { get; } = [];
    public ConcurrentQueue<string> HeaderNames { get; } = [];

    /// <summary>What each request said of the answers that its sender missed, empty where it said nothing.</summary>
    public ConcurrentQueue<string> MissedAnswers { get; } = [];

    /// <summary>Spaces sent before the body, for an answer too large to take.</summary>
    public int Padding { get; set; }

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();

    private async Task AnswerAsync(HttpContext context)
    {
        using var form = new StreamReader(context.Request.Body);
        Received.Enqueue(new ReceivedForm(await form.ReadToEndAsync(), context.Request.Headers.Cookie.ToString()));
        foreach (var name in context.Request.Headers.Keys)
            HeaderNames.Enqueue(name);
        MissedAnswers.Enqueue(context.Request.Headers[CallHeaders.Missed].ToString());
        context.Response.Headers.SetCookie = $"sid={Received.Count}; path=/";
        var spaces = new byte[64 * 1024];
        Array.Fill(spaces, (byte)' ');
        for (var sent = 0; sent < Padding; sent += spaces.Length)
            await context.Response.Body.WriteAsync(spaces.AsMemory(0, Math.Min(spaces.Length, Padding - sent)));
        await context.Response.WriteAsync(Body);
    }
}

/// <summary>A request's form as the server read it, with the cookie sent along.</summary>
public sealed record ReceivedForm(string Form, string Cookie);
