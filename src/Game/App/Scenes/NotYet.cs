namespace Wendra.Game.App.Scenes;

/// <summary>The answer to a way into a screen that is not open yet.</summary>
public static class NotYet
{
    public const string Text = "準備中です";

    /// <summary>Says so, and takes down whatever the caller raised for the wait.</summary>
    public static void Show()
    {
        Shell.HideLoading();
        Shell.RiseMessagePop(Text);
    }
}
