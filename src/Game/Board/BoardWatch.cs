using Wendra.Game.Data.Boards;
using Wendra.Protocol;

namespace Wendra.Game.Board;

/// <summary>Turns watching a thread on or off, and says so; the thread's mark follows once the server agrees.</summary>
public static class BoardWatch
{
    /// <summary>The looks of a watch mark or button, "on" while the thread is watched.</summary>
    public static IReadOnlyList<Texture> Looks(BoardTopic topic, string name) =>
        Pictures.Looks(topic.Watch == 1 ? $"{name}_on" : $"{name}_off");

    public static void Toggle(BoardTopic topic, Action changed, Action refused)
    {
        var adding = topic.Watch == 0;
        if (adding)
            Api.Call(Calls.BoardAddWatch, new(topic.Index), Changed, Refused, refused);
        else
            Api.Call(Calls.BoardRemoveWatch, new(topic.Index), Changed, Refused, refused);

        void Changed(CallAnswer _)
        {
            Shell.Loading.LoadAndServerObjectActive(false);
            Shell.Loading.LoadMaskActive(false);
            topic.Watch = adding ? 1 : 0;
            changed();
            Shell.RiseMessagePopup(adding ? "ウォッチをONにしました" : "ウォッチをOFFにしました");
        }

        static void Refused(int _) => SceneChanges.LoadScreenIndicator(false);
    }
}
