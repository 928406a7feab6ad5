namespace Wendra.Game.Net;

/// <summary>The API names that the request layer itself tells apart.</summary>
public static class ApiNameDefine
{
    /// <summary>Background calls, which leave the answer-arrived flag to the screen that waits for it.</summary>
    public static class Parallel
    {
        public const string ReturnTime = "return_time.get_info";
        public const string UserReturn = "user.return";
    }
}
