using Microsoft.Extensions.Time.Testing;
using Wendra.Engine.Devices;
using Wendra.Game.Data.Json;

namespace Wendra.Tests.Data;

/// <summary>Fresh stores on a device nine hours ahead of UTC, with a server clock of 2024-05-06 12:00:00.</summary>
public abstract class PlayerFixture : IDisposable
{
    private readonly RunScope _scope = new();

    protected PlayerFixture()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), null, null));
        RunScope.Set(new Device { DataFolder = Folder, Clock = clock });
        GameData.Server.SetRequestedAt("2024-05-06 12:00:00");
    }


    protected string Folder { get; } = Directory.CreateTempSubdirectory("wendra-").FullName;

    public void Dispose()
    {
        // Files written behind may still be on their way into the folder.
        Task.WaitAll([.. Device.Current.Workers.InFlight]);
        Directory.Delete(Folder, recursive: true);
        _scope.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static JsonObject Json(string text) => AnswerReader.Parse(text);
}
