using Microsoft.AspNetCore.Http;
using Wendra.LocalServer.Accounts;

namespace Wendra.LocalServer.Calls;

/// <summary>Answers a GET for a page that is written for the player who asks.</summary>
internal static class PageRouter
{
    private static readonly Dictionary<string, Func<Call, string>> Writers = Marked.Methods<PageAttribute>()
        .ToDictionary(page => page.Mark.Name, page => page.Method.CreateDelegate<Func<Call, string>>());

    /// <summary>Null when there is no such page, or none for this caller. It is made as a call is made.</summary>
    public static async Task<ServedFile?> FindAsync(HttpRequest request, Database database)
    {
        var parameters = new Parameters(request.Query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString()));
        if (!Writers.TryGetValue(parameters.Api, out var write))
            return null;
        try
        {
            var cookie = request.Headers.Cookie.ToString();
            return ServedFile.Text("text/html", await database.TransactAsync(parameters.Api,
                world => write(new Call(world, parameters, Account.FromCookie(world.Db, cookie)))));
        }
        catch (RefusalException)
        {
            return null;
        }
    }
}
