namespace Wendra.Tests.Server;

/// <summary>Short-hand for the farm calls.</summary>
public abstract class FarmTest : ServerTest
{
    protected const int TurnipSeconds = 120;

    /// <summary>A list of the own farm as its page shows it.</summary>
    protected JsonNode[] OnFarm(string list) => Call("user.mypage").List($"farm.{list}");

    protected JsonNode Work(string work, string field, int farm = 0) => Call($"farm.{work}", new { farm, field });

    protected int WorkCode(string work, string field, int farm = 0) => Code($"farm.{work}", new { farm, field });
}
