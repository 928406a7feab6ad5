using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Bonuses;

/// <summary>What the client reads off a reward's row.</summary>
public static class ItemRows
{
    extension(ItemRow row)
    {
        /// <summary>The kind of the row's item.</summary>
        public ItemKind Kind => (ItemKind)row.ItemKind;
    }
}
