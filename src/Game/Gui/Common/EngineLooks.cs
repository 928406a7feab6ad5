/*
 * Holds the fixed look handed to the engine: texts and colours for the input bar, and a
 * stylesheet, a colour and a load-failure message for web pages.
 */
using Wendra.Engine.Typing;
using Wendra.Engine.Web;

namespace Wendra.Game.Gui.Common;

/// <summary>The game's words and colours for the engine's own input bar and web pages.</summary>
public static class EngineLooks
{
    /// <summary>
    /// Must stay above InputBar and Page: static fields initialise in textual order, and both read
    /// it.
    /// </summary>
    private static readonly Color Brown = Color.FromRgb(0x6B4226);

    public static readonly InputBarLook InputBar = new()
    {
        Hint = "文字を入力してください",
        Confirm = "OK",
        Cancel = "やめる",
        Ink = Brown,
        HintInk = Color.FromRgb(0xC9B79C),
        Underline = Color.FromRgb(0xF58A2E),
        Paper = Color.FromRgb(0xFFFDF4),
        Frame = new(Color.FromRgb(0xDDA868), Color.FromRgb(0xB67A45), Brown),
        ConfirmButton = new(Color.FromRgb(0xFFC15A), Color.FromRgb(0xF58A2E), Color.FromRgb(0xA8540F)),
        CancelButton = new(Color.FromRgb(0x9BD4F5), Color.FromRgb(0x4F9FD9), Color.FromRgb(0x2A6A9E)),
    };

    /// <summary>
    /// The stylesheet spells out its own colours, so a change to Brown leaves the page text as it
    /// is.
    /// </summary>
    public static readonly PageTheme Page = new(
        """
        body { color: #4a3220 }
        td, th { border: 1px solid #d8bf94 }
        hr { border: 0.5px solid #d8bf94 }
        a[href] { color: #2a6fb5 }
        """,
        Brown.WithAlpha(0.4f),
        "<p align=center><br>ページを読み込めませんでした</p>");
}
