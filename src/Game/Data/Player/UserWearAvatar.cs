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
    public void Read(JsonObject data)
    {
        var items = data["items"] ?? throw new FormatException("A worn set has no items.");
        ItemIds.Refill(items.Values().Select(id => id.ToInt()));
        SeriesIds.Refill(data["series"].Values().Select(id => id.ToInt()));
        foreach (var id in SeriesIds)
            DebugLog.Info($"wear avatar : {id}");
        Hash = data.Text("hash", "0");
    }

    /// <summary>The set as a list of the contract tells it.</summary>
    public static UserWearAvatar From(WornSet worn)
    {
        var avatar = new UserWearAvatar
        {
            ItemIds = [.. worn.Items],
            SeriesIds = [.. worn.Series],
            Hash = worn.Hash ?? "0",
        };
        foreach (var id in avatar.SeriesIds)
            DebugLog.Info($"wear avatar : {id}");
        return avatar;
    }

    /// <summary>Fills this set from a worn set of the contract, as <see cref="From"/> makes one.</summary>
    public void Take(WornSet worn)
    {
        var taken = From(worn);
        (ItemIds, SeriesIds, Hash) = (taken.ItemIds, taken.SeriesIds, taken.Hash);
    }

    protected internal override PlayerRecord Copy() =>
        new UserWearAvatar { ItemIds = [.. ItemIds], SeriesIds = [.. SeriesIds], Hash = Hash };
}
