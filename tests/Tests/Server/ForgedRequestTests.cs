namespace Wendra.Tests.Server;

/// <summary>What a caller writes into a request must not steer what the server says to others.</summary>
public sealed class ForgedRequestTests : ServerTest
{
    [Fact]
    public async Task A_link_names_the_servers_own_address_whatever_host_the_caller_wrote()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseAddress);
        request.Headers.Host = "elsewhere.example";
        request.Content = new FormUrlEncodedContent([new("api", "data.get_rotation_banner"), new("env", "1")]);
        var answer = JsonNode.Parse(await (await Http.SendAsync(request)).Content.ReadAsStringAsync())!;
        Assert.Equal($"{Host.BaseAddress}html/farmGuide.html", answer.Text("link_url"));
    }
}
