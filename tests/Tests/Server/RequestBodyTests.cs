using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Wendra.Tests.Server;

/// <summary>What the server makes of a call whose body is not a sound form.</summary>
public sealed class RequestBodyTests : ServerTest
{
    private const string Encoded = "application/x-www-form-urlencoded";

    public static TheoryData<string, string> Broken => new()
    {
        { "multipart/form-data", "api=login" },
        { "multipart/form-data; boundary=cut", "--cut\r\nContent-Disposition: form-data; name=\"api\"\r\n\r\nlo" },
        { Encoded, string.Join('&', Enumerable.Range(0, 2000).Select(i => $"f{i}=1")) },
        { Encoded, $"api=login&{new string('k', 2049)}=1" },
        // A charset that the runtime has switched off.
        { $"{Encoded}; charset=utf-7", "api=login" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public async Task A_form_that_cannot_be_read_is_refused_as_a_bad_request(string type, string body)
    {
        SignUp();
        using var answer = await SendAsync(type, body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(await answer.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// A form is parted at each "&amp;", with empty parts skipped; a part without "=" is a field with no value, which
    /// takes nothing from the field after it. A name sent twice has both values, and an escape that is none stands.
    /// </summary>
    [Fact]
    public async Task Each_field_of_a_loosely_written_form_stands_apart()
    {
        SignUp();
        foreach (var (body, comment) in ((string, string)[])[
            ("&&api=user.set_comment&&comment=a&&", "a"),
            ("api=user.set_comment&flag&comment=b", "b"),
            ("flag&api=user.set_comment&comment=c%2B+d%G1%", "c+ d%G1%"),
            ("api=user.set_comment&comment=e&comment=%E3%81%82", "e,あ"),
        ])
        {
            using var answer = await SendAsync(Encoded, body);
            var read = JsonNode.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            Assert.True(read.Int("res_code") == 0, body);
            Assert.Equal(comment, read.Text("comment"));
        }
    }

    private async Task<HttpResponseMessage> SendAsync(string type, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseAddress);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        request.Headers.Add("Cookie", Cookie);
        return await Http.SendAsync(request);
    }
}
