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
        var avatar = new UserWearAvatar();
        avatar.Read(worn);
        return avatar;
    }

    /// <summary>Fills the set from a worn set of the contract.</summary>
    public void Read(WornSet worn)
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
