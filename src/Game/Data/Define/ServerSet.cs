namespace Wendra.Game.Data.Define;

/// <summary>The sets of servers that the client can be built against.</summary>
public enum ServerSet { Develop = 0, Test = 1, Staging = 2, Product = 3 }

