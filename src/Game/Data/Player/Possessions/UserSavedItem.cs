using Wendra.Protocol.SavedItems;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>An entry of the valuables box.</summary>
public sealed record UserSavedItem(int Idx, ItemKind Kind, int ItemId, int Num, string Text)
{
    internal static UserSavedItem From(SavedEntry entry) =>
        new(entry.Id, (ItemKind)entry.ItemKind, entry.ItemId, entry.Count, entry.Text);
}
