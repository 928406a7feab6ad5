using System.Text;
using Microsoft.AspNetCore.Http;

namespace Wendra.LocalServer.Calls;

/// <summary>The body of an answer.</summary>
public sealed record ServedFile(string ContentType, byte[] Bytes)
{
    /// <summary>A file on the server's disk, sent as it is read: a large one would otherwise be held whole.</summary>
    private string? _path;

    private const string JsonType = "application/json; charset=utf-8";

    public static ServedFile Png(byte[] bytes) => new("image/png", bytes);

    public static ServedFile Text(string type, string text) =>
        new($"{type}; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static ServedFile OnDisk(string type, string path) => new(type, []) { _path = path };

    /// <summary>Sends JSON as it lies in a buffer, which the caller keeps until it has been sent.</summary>
    internal static async Task WriteJsonAsync(HttpResponse response, ReadOnlyMemory<byte> utf8)
    {
        response.ContentType = JsonType;
        response.ContentLength = utf8.Length;
        await response.Body.WriteAsync(utf8);
    }

    public async Task WriteAsync(HttpResponse response)
    {
        response.ContentType = ContentType;
        if (_path is not null)
        {
            // The length is the opened file's: the path may be a link, whose own size is not what is sent.
            await using var file = File.OpenRead(_path);
            response.ContentLength = file.Length;
            await file.CopyToAsync(response.Body);
            return;
        }

        response.ContentLength = Bytes.Length;
        await response.Body.WriteAsync(Bytes);
    }
}

/// <summary>
/// Answers a GET. Paths are looked up among known names and never reach the file system. A route that reads the
/// saved game awaits its turn, as a call does, rather than hold a thread of the server while the writer is busy.
/// </summary>
internal static class FileRouter
{
    private static readonly (GetAttribute Mark, Func<string, Database, Task<ServedFile?>> Serve)[] Routes =
    [
        .. Marked.Methods<GetAttribute>()
            .OrderByDescending(route => route.Mark.Prefix.Length)
            .Select(route => (route.Mark, route.Method.CreateDelegate<Func<string, Database, Task<ServedFile?>>>())),
    ];

    /// <summary>Each environment has a folder on its host, such as "wdlk_production/". Here they are all one.</summary>
    public static string WithoutEnvironment(string path) =>
        path.StartsWith("wdlk_", StringComparison.Ordinal) ? path[(path.IndexOf('/') + 1)..] : path;

    /// <param name="publicOnly">Only what anybody may see, for a caller without the key.</param>
    public static async Task<ServedFile?> FindAsync(string path, Database database, bool publicOnly = false)
    {
        foreach (var (mark, serve) in Routes)
        {
            if (path.StartsWith(mark.Prefix, StringComparison.Ordinal) && (mark.Public || !publicOnly)
                && await serve(path[mark.Prefix.Length..], database) is { } file)
            {
                return file;
            }
        }

        return null;
    }
}
