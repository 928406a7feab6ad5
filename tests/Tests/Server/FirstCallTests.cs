using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Wendra.Tests.Server;

public sealed class FirstCallTests : FarmTest
{
    /// <summary>
    /// A relaunched server answers the player's first calls once before they come, while the crops have grown, and
    /// keeps nothing of it: the players, their farms and the answers kept are as the last run left them. (The start
    /// itself brings the rankings up to date.)
    /// </summary>
    [Fact]
    public async Task Answering_the_first_calls_at_the_start_keeps_nothing()
    {
        SignUpWithFriend();
        Setup.Give(ServerItem.Crop, Turnip, 1);
        Work("plow_field", "370");
        Call("farm.seed", new { farm = 0, field = "370", crop = Turnip });
        Wait(TurnipSeconds / 2);
        await Host.DisposeAsync();
        var left = Saved();

        await InitializeAsync();
        await Host.DisposeAsync();
        Assert.Equal(left, Saved());
        await InitializeAsync();
    }

    /// <summary>Every row of the tables that the first calls write to, told by one hash.</summary>
    private string Saved()
    {
        string[] tables = ["players", "farms", "crops", "lands", "answered_calls", "notice_reads", "friendships"];
        using var saved = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        saved.Open();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var table in tables)
        {
            using var read = saved.CreateCommand();
            read.CommandText = $"SELECT * FROM [{table}]";
            using var reader = read.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read())
                rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
            rows.Sort(StringComparer.Ordinal);
            hash.AppendData(Encoding.UTF8.GetBytes($"{table}:{string.Join('\n', rows)}\n"));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
