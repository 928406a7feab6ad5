/*
 * Defines the short menu's buttons as one fixed table: what each shows, where it leads and when it
 * is restricted. The table is built once, so whatever depends on the player sits inside a lambda
 * and is read at the tap. The entries only carry their flags; Go itself checks none of them, so
 * the code that shows the buttons has to.
 */
namespace Wendra.Game.Menu;

/// <summary>The places that the short menu leads to.</summary>
public enum MoveScene
{
    /// <summary>
    /// The numbers are written out and have gaps, such as 5 to 13, so moving or adding a line does
    /// not change the others.
    /// </summary>
    MainFarm = 2,
    Friend = 3,
    Gacha = 4,
    Quest = 5,
    Setting = 13,
    Shop = 14,
    Ranking = 16,
    Gift = 17,
    Clothes = 18,
    Board = 19,
    Notice = 20,
    CoupleFarm = 21,
    LivingChat = 22,
    CommonBoard = 23,
    Interior = 24,
}

/// <summary>A button of the short menu.</summary>
/// <param name="Go">Leaves for its scene; null for the settings, which are a pop-up.</param>
internal sealed record MenuEntry(MoveScene Kind, string Picture, Action? Go)
{
    /// <summary>The grid, row by row from the upper left.</summary>
    public static readonly IReadOnlyList<MenuEntry> All =
    [
        new(MoveScene.MainFarm, "btn_menu_001", Destinations.OwnFarm),
        new(MoveScene.Ranking, "btn_menu_002", Destinations.Rankings)
        {
            LockedInTutorial = true,
            LeadsTo = Openings.Rankings,
        },
        new(MoveScene.Gacha, "btn_menu_003", Destinations.Gacha) { LeadsTo = Openings.Gacha },
        new(MoveScene.Shop, "btn_menu_004", Destinations.Shop) { LeadsTo = Openings.Shop },
        new(MoveScene.Gift, "btn_menu_005", Destinations.Gifts) { LeadsTo = Openings.Gifts },

        new(MoveScene.Friend, "btn_menu_006", Destinations.Friends) { LeadsTo = Openings.Friends },
        new(MoveScene.Clothes, "btn_menu_007", Destinations.Clothes) { LeadsTo = Openings.Clothes },
        new(MoveScene.Board, "btn_menu_008", () => Destinations.Board(PlayerId, BoardKind.Normal))
        {
            LeadsTo = Openings.Board,
        },
        new(MoveScene.Quest, "btn_menu_009", Destinations.Quests) { LeadsTo = Openings.Quests },
        new(MoveScene.Notice, "btn_menu_010", Destinations.Notices) { LeadsTo = Openings.Notices },

        new(MoveScene.Setting, "btn_menu_018", null),
        new(MoveScene.Interior, "btn_menu_017", Destinations.OwnRoom)
        {
            LockedInTutorial = true,
            LeadsTo = Openings.Rooms,
        },
        new(MoveScene.CommonBoard, "btn_menu_016", () => Destinations.Board(PlayerId, BoardKind.All))
        {
            LockedInTutorial = true,
            LeadsTo = Openings.CommonBoard,
        },
        new(MoveScene.CoupleFarm, "btn_menu_014", () => Destinations.Farm(FarmType.Couple, PlayerId))
        {
            ForCouples = true,
        },
        new(MoveScene.LivingChat, "btn_menu_015", () => Destinations.Living(LivingKind.Chat))
        {
            ForCouples = true,
            LeadsTo = Openings.Rooms,
        },
    ];

    /// <summary>
    /// Set for the rankings, the own room and the common board; false unless an entry says
    /// otherwise.
    /// </summary>
    public bool LockedInTutorial { get; init; }

    /// <summary>What the scene's first screen shows as it opens, painted while the button is held.</summary>
    public Opening LeadsTo { get; init; } = Opening.None;

    /// <summary>
    /// Set for the couple's farm and the living-room chat, the last two places of the grid.
    /// </summary>
    public bool ForCouples { get; init; }

    /// <summary>
    /// Read through a property, so that a board or farm opens for whoever is the player at the tap,
    /// not when the table was built.
    /// </summary>
    private static int PlayerId => Player.Id;
}
