using Wendra.Protocol.Friends;

namespace Wendra.Game.Data.Player;

/// <summary>The avatar parts that a user wears.</summary>
public sealed class UserWearAvatar : PlayerRecord
{
    public List<int> itemIds { get; set; } = [];
    public List<int> seriesIds { get; set; } = [];

    /// <summary>The key under which the server keeps the picture of this set.</summary>
    public string hash { get; set; } = "";

    /// <summary>Fills the set from a worn-set object of an answer, which must list its "items".</summary>
    public void Read(JsonObject data)
    {
        var items = data["items"] ?? throw new FormatException("A worn set has no items.");
        itemIds.Refill(items.Values().Select(id => id.ToInt()));
        seriesIds.Refill(data["series"].Values().Select(id => id.ToInt()));
        foreach (var id in seriesIds)
            DebugLog.Info($"wear avatar : {id}");
        hash = data.Text("hash", "0");
    }

    /// <summary>The set as a list of the contract tells it.</summary>
    public static UserWearAvatar From(WornSet worn)
    {
        var avatar = new UserWearAvatar
        {
            itemIds = [.. worn.Items],
            seriesIds = [.. worn.Series],
            hash = worn.Hash ?? "0",
        };
        foreach (var id in avatar.seriesIds)
            DebugLog.Info($"wear avatar : {id}");
        return avatar;
    }

    protected internal override PlayerRecord Copy() =>
        new UserWearAvatar { itemIds = [.. itemIds], seriesIds = [.. seriesIds], hash = hash };
}
