/*
 * Carries one valuables box entry from the server's answer as a value-compared record.
 */
using Wendra.Protocol.SavedItems;

namespace Wendra.Game.Data.Player.Possessions;

/// <summary>An entry of the valuables box.</summary>
public sealed record UserSavedItem(int Index, ItemKind Kind, int ItemId, int Count, string Text)
{
    /// <summary>
    /// The cast checks nothing: an undefined kind number passes through.
    /// </summary>
    internal static UserSavedItem From(SavedEntry entry) =>
        new(entry.Id, (ItemKind)entry.ItemKind, entry.ItemId, entry.Count, entry.Text);
}
