using System.Collections.Concurrent;
using Wendra.Protocol;

namespace Wendra.LocalServer.Setup;

/// <summary>The mishaps of a real server, staged on request.</summary>
internal sealed class Outages
{
    private const string BannerApi = "data.get_rotation_banner";

    /// <summary>Stands for any call in <see cref="NextRefusals"/>.</summary>
    private const string AnyCall = "";

    public ConcurrentDictionary<string, int> NextRefusals { get; } = new();

    public MaintenanceWindow? Maintenance { get; set; }

    public void Check(Call call)
    {
        // The title asks for its banner each time it loads, and a maintenance answer would load it again.
        if (Maintenance is { } window && call.Now < window.End && call.Params.Api != BannerApi)
        {
            throw new RefusalException(ResultCodes.Maintenance,
                new Envelope { MaintenanceText = window.Text, MaintenanceEnd = call.Moment(window.End) });
        }

        if (NextRefusals.TryRemove(call.Params.Api, out var code) || NextRefusals.TryRemove(AnyCall, out code))
            throw new RefusalException(code);
    }

    public sealed record MaintenanceWindow(string Text, DateTimeOffset End);
}
