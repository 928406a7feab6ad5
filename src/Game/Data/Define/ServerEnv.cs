namespace Wendra.Game.Data.Define;

/// <summary>The sets of servers that the client can be built against.</summary>
public enum ServerEnv { DEVELOP = 0, TEST = 1, STAGING = 2, PRODUCT = 3 }

/// <summary>The environment that the start screen selects.</summary>
public sealed class EnvData
{
    public ServerEnv ServerEnv { get; set; }
}
