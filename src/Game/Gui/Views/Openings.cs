namespace Wendra.Game.Gui.Views;

/// <summary>
/// The large pictures, by the GUI's names, that the first screen of each way shows as it opens: a button that leads
/// there has them painted while it is held, as that screen opens in the frame of the release. A scene whose list is
/// stretched over a share of the screen takes that share from here.
/// </summary>
public static class Openings
{
    public static readonly Opening Quests = new(["window_024"], "quest_list", new(0.71309f, 0.80091f));
    public static readonly string[] Gacha = ["gacha_back"];
    public static readonly string[] Shop = ["window_025", "button_128_0", "button_129_0", "button_130_0"];
    public static readonly Opening GoldShop = new(["window_026"], "parts_058", new(0.66379f, 0.7905f));
    public static readonly string[] Tickets = ["window_gachaticket"];
    public static readonly string[] Gifts = ["b_window_001"];
    public static readonly string[] Present = ["b_window_004"];
    public static readonly string[] Friends = ["window_044"];
    public static readonly string[] Profile = ["window_004"];
    public static readonly string[] Board = ["Atlas/BBS/Main/window_006"];
    public static readonly string[] CommonBoard = ["wnd_thread_001"];
    public static readonly string[] Rankings = ["window_040"];
    public static readonly Opening Notices = new(["window_022"], "notice_list", new(0.74243f, 0.73841f));
    public static readonly string[] Rooms = ["interia_init_bg"];
    public static readonly string[] Clothes = ["window_007_tile", "frame_0_0", "window_007_frameRight_0"];
}
