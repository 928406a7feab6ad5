using System.Text.Json;
using Wendra.Protocol;
using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Player;

/// <summary>The avatar parts that a user wears.</summary>
public sealed class UserWearAvatar : PlayerRecord
{
    public List<int> ItemIds { get; set; } = [];
    public List<int> SeriesIds { get; set; } = [];

    /// <summary>The key under which the server keeps the picture of this set.</summary>
    public string Hash { get; set; } = "";

    /// <summary>Fills the set from a worn-set object of an answer, which must list its "items".</summary>
    /// <exception cref="FormatException">The object is no worn set.</exception>
    public void Read(JsonObject data)
    {
        WornSet worn;
        try
        {
            worn = data.Deserialize(WireContext.Wire.WornSet)!;
        }
        catch (JsonException error)
        {
            throw new FormatException("A worn set is malformed.", error);
        }
        Fill(worn);
    }

    /// <summary>The set as a list of the contract tells it; a user whose set it leaves out wears nothing.</summary>
    public static UserWearAvatar From(WornSet? worn)
    {
        var avatar = new UserWearAvatar();
        if (worn is not null)
            avatar.Fill(worn);
        return avatar;
    }

    /// <summary>Fills the set from a worn set of the contract.</summary>
    public void Fill(WornSet worn)
    {
        ItemIds.Refill(worn.Items);
        SeriesIds.Refill(worn.Series);
        foreach (var id in SeriesIds)
            DebugLog.Info($"wear avatar : {id}");
        Hash = worn.Hash ?? "0";
    }

    protected internal override PlayerRecord Copy() =>
        new UserWearAvatar { ItemIds = [.. ItemIds], SeriesIds = [.. SeriesIds], Hash = Hash };
}
