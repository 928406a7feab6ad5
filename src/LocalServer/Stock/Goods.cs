using Wendra.Protocol.Common;

namespace Wendra.LocalServer.Stock;

/// <summary>Some pieces of one thing, such as a reward.</summary>
public readonly record struct Goods(ItemKind ItemKind, int ItemId, int ItemNum)
{
    /// <summary>The goods as an answer lists a reward.</summary>
    public ItemRow Row() => new() { ItemKind = (int)ItemKind, ItemId = ItemId, ItemNum = ItemNum };
}
