namespace Wendra.Game.Data.Define;

/// <summary>The stages of servers that the client can be built against, from development to the live ones.</summary>
public enum ServerStage { Develop = 0, Test = 1, Staging = 2, Product = 3 }

