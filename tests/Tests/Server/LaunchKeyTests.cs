using System.Net;
using System.Net.Sockets;

namespace Wendra.Tests.Server;

/// <summary>Any process of the machine can reach the loopback port; only the launch's own client is answered.</summary>
public sealed class LaunchKeyTests : ServerTest
{
    [Fact]
    public async Task Without_the_key_a_stranger_gets_nothing_but_the_bundled_pages()
    {
        var uuid = Setup.CreatePlayer();
        var id = SignUp();
        var wrongKey = new string('0', Host.Key.Length);
        foreach (var key in (string?[])[null, wrongKey, Host.Key[..^1], ""])
        {
            using var stranger = new HttpClient(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
            if (key is not null)
                stranger.DefaultRequestHeaders.Add(LocalServerHost.KeyHeader, key);
            foreach (var (method, path) in ((string, string)[])[
                ("POST", ""), ("GET", "CROP/crop_001.zip?ver=1"), ("GET", $"avatar/s/{id}.png?h=0"),
                ("GET", "?api=quest.view&qid=1"), ("PUT", "html/userAgreement.html")])
            {
                using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(Host.BaseAddress, path));
                request.Headers.Add("Cookie", Cookie ?? "");
                if (method == "POST")
                    request.Content = new FormUrlEncodedContent([new("api", "transfer"), new("code", uuid)]);
                using var answer = await stranger.SendAsync(request);
                Assert.True(answer.StatusCode == HttpStatusCode.Forbidden, $"{method} {path} with key «{key}»");
                Assert.Empty(await answer.Content.ReadAsByteArrayAsync());
            }

            // The player's browser holds no key, and opens the help pages.
            var help = new Uri(Host.BaseAddress, "html/userAgreement.html");
            Assert.Contains("利用規約", await stranger.GetStringAsync(help));
        }

        Assert.Equal(id, Call("user.myroom").Int("user_param.user_id"));
    }

    [Fact]
    public async Task A_server_opened_to_others_answers_them_at_its_port_and_a_new_launch_makes_a_new_key()
    {
        var key = Host.Key;
        await Relaunch();
        Assert.NotEqual(key, Host.Key);

        var folder = Directory.CreateTempSubdirectory("wendra-open-").FullName;
        try
        {
            var port = UnsharedPort();
            await using var open = await LocalServerHost.StartAsync(folder, Clock, access: new(Open: true, port));
            Assert.Equal(port, open.BaseAddress.Port);
            using var stranger = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var form = new FormUrlEncodedContent([new("api", "issue_uuid")]);
            var answer = await (await stranger.PostAsync(open.BaseAddress, form)).Content.ReadAsStringAsync();
            Assert.StartsWith("{\"res_code\":0", answer);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A free port below the range from which the machine hands out ports for outgoing connections, which might take a
    /// port of that range as soon as it is free: below it, a port is only ever taken by asking for it by number.
    /// </summary>
    private static int UnsharedPort()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        var handedOut = File.Exists(Range) ? int.Parse(File.ReadAllText(Range).Split()[0], CultureInfo.InvariantCulture)
            : 49152;
        for (var tries = 0; ; tries++)
        {
            var port = Random.Shared.Next(handedOut / 2, handedOut);
            using var probe = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                probe.Bind(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException) when (tries < 20)
            {
            }
        }
    }
}
