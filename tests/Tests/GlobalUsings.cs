global using static Wendra.Tests.Ids;

// The client has an ItemKind of its own.
global using ServerItem = Wendra.LocalServer.Stock.ItemKind;
