namespace Wendra.Game.Data.Player.Possessions;

/// <summary>An entry of the valuables box.</summary>
public sealed record UserSavedItem(int Idx, ItemKind Kind, int ItemId, int Num, string Text)
{
    internal static UserSavedItem Read(JsonObject row) => new(
        row.Int("idx"), row.Enum<ItemKind>("item_kind"), row.Int("item_id"), row.Int("item_num"), row.Text("text"));
}
