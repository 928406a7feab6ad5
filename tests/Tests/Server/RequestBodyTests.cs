using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Wendra.Tests.Server;

/// <summary>What the server makes of a call whose body is not a sound form.</summary>
public sealed class RequestBodyTests : ServerTest
{
    public static TheoryData<string, string> Broken => new()
    {
        { "multipart/form-data", "api=login" },
        { "multipart/form-data; boundary=cut", "--cut\r\nContent-Disposition: form-data; name=\"api\"\r\n\r\nlo" },
        { "application/x-www-form-urlencoded", string.Join('&', Enumerable.Range(0, 2000).Select(i => $"f{i}=1")) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public async Task A_form_that_cannot_be_read_is_refused_as_a_bad_request(string type, string body)
    {
        SignUp();
        using var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseAddress);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        request.Headers.Add("Cookie", Cookie);

        using var answer = await Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(await answer.Content.ReadAsByteArrayAsync());
    }
}
