namespace Wendra.Game.Gui.Elements;

/// <summary>Where the window pictures are cut. A picture that is not listed is stretched whole.</summary>
public static class AppTextureData
{
    /// <summary>
    /// Frames that stretch both ways: the widths of their left, bottom, right and top edges. A plate whose top edge is
    /// its whole height keeps it at the frame's top and stretches its lowest row of pixels down the rest.
    /// </summary>
    private static readonly Dictionary<string, Borders> NinePlanes = new()
    {
        ["b_parts000"] = new(120, 0, 121, 40),
        ["b_parts032"] = new(50, 0, 50, 40),
        ["b_parts001"] = new(20, 20, 20, 20),
        ["b_parts026"] = new(178, 12, 19, 12),
        ["parts_138"] = new(50, 0, 50, 0),
        ["b_parts027"] = new(15, 15, 264, 21),
        ["b_parts053"] = new(43, 43, 44, 44),
        ["window_000"] = new(220, 40, 80, 126),
        ["window_008"] = new(50, 50, 50, 50),
        ["window_016"] = new(50, 50, 50, 50),
        ["window_023"] = new(50, 110, 50, 70),
        ["window_032"] = new(70, 70, 40, 40),
        ["parts_182"] = new(20, 20, 20, 20),
        ["wnd_quest_001"] = new(25, 110, 25, 100),
        ["wnd_quest_002"] = new(25, 110, 25, 100),
        ["wnd_quest_003"] = new(25, 110, 25, 100),
        ["wnd_quest_004"] = new(25, 110, 25, 100),
        ["wnd_chat_001"] = new(32, 32, 24, 16),
        ["wnd_chat_002"] = new(16, 32, 40, 16),
        ["wnd_chat_005"] = new(16, 32, 40, 16),
        ["wnd_chat_006"] = new(32, 32, 24, 16),
        ["wnd_chat_007"] = new(16, 32, 40, 16),
        ["wnd_chat_008"] = new(32, 32, 24, 16),
        ["wnd_chat_009"] = new(32, 32, 24, 16),
        ["wnd_chat_010"] = new(16, 32, 40, 16),
        ["wnd_chat_011"] = new(16, 32, 40, 16),
        ["b_window_008"] = new(50, 110, 50, 70),
        ["greetingCommentBG"] = new(12, 12, 12, 12),
        ["greetingCommentBG_0"] = new(12, 12, 12, 12),
        ["parts_023_select"] = new(14, 14, 14, 14),
    };

    /// <summary>Bars that stretch from left to right only.</summary>
    private static readonly Dictionary<string, Borders> ThreePlanes = new()
    {
        ["parts_148_1"] = new(12, 0, 12, 0),
        ["b_parts005"] = new(210, 0, 76, 0),
        ["b_parts021"] = new(120, 0, 80, 0),
        ["parts_096_4"] = new(200, 0, 200, 0),
    };

    public static Borders BordersOf(string name) => (IsBar(name) ? ThreePlanes : NinePlanes).GetValueOrDefault(name);

    public static bool IsBar(string name) => ThreePlanes.ContainsKey(name);
}
