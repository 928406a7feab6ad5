namespace Wendra.Game.Farm.Server;

/// <summary>Lists as the server reads them in a parameter: [1,2], and lists of those, [[1,2],[3,4]].</summary>
internal static class WireList
{
    public static string Row(params int[] values) => Of(values);

    public static string Of<T>(IEnumerable<T> entries) => $"[{string.Join(',', entries)}]";
}
