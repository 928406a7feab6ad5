using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendra.Game.Data.Define;

/// <summary>
/// What differs between installations of the game, read from the file beside the program. A host is written as
/// "name" or "name:port"; an empty one stands for the built-in server.
/// </summary>
public sealed record Deployment
{
    public const string FileName = "deployment.json";

    /// <summary>The run's values: those that start-up set, or else the file's.</summary>
    public static Deployment Current => RunScope.Find<Deployment>() ?? RunScope.Set(Load());

    public string GameHost { get; init; } = "";
    public string DownloadHost { get; init; } = "";
    public string DevelopGameHost { get; init; } = "";
    public string DevelopDownloadHost { get; init; } = "";

    /// <summary>
    /// A port of this machine at which the built-in server also answers other installations, which hold no key of
    /// this launch; 0 keeps it to this program alone.
    /// </summary>
    public int OpenServerPort { get; init; }

    /// <summary>The host of the built-in server, which start-up fills in.</summary>
    public string LocalHost { get; init; } = "127.0.0.1";

    public string AppStoreId { get; init; } = "";
    public string GooglePlayId { get; init; } = "";
    public string IosReviewUrl { get; init; } = "";
    public string AndroidReviewUrl { get; init; } = "";
    public string UrlScheme { get; init; } = "";
    public string SupportUrl { get; init; } = "";
    public string Copyright { get; init; } = "";

    /// <summary>Keys and ids of outside services, by name.</summary>
    public IReadOnlyDictionary<string, string> Keys { get; init; } = new Dictionary<string, string>();

    /// <summary>Whether the built-in server has to stand in for a host.</summary>
    public bool NeedsLocalServer => GameHost == "" || DownloadHost == "";

    public static Deployment Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        return (File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllText(path), DeploymentFormat.Default.Deployment)
                : null)
            ?? new Deployment();
    }

    public Deployment WithLocalServer(Uri? address) =>
        address is null ? this : this with { LocalHost = address.Authority };
}

/// <summary>The file's format, read by code made with the build: the launch reads it first of all.</summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(Deployment))]
internal sealed partial class DeploymentFormat : JsonSerializerContext;
