namespace Wendra.LocalServer.Stock;

/// <summary>Some pieces of one thing, such as a reward.</summary>
public readonly record struct Goods(ItemKind ItemKind, int ItemId, int ItemNum);
