namespace Wendra.Game.Net;

/// <summary>The API names that the request layer itself tells apart.</summary>
public static class ApiNameDefine
{
    /// <summary>Background calls, which no screen waits for: the layer takes their overlay and mask down.</summary>
    public static class Parallel
    {
        public const string ReturnTime = "return_time.get_info";
        public const string UserReturn = "user.return";
    }
}
