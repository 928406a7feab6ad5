global using static Wendra.Game.App.AppShell;
global using static Wendra.Game.Data.AppFunc;
global using static Wendra.Tests.Ids;

// The client has an ItemKind of its own.
global using ServerItem = Wendra.LocalServer.Stock.ItemKind;
