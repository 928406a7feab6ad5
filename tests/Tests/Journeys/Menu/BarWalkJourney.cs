/*
 * Starts a game with a married player, taps routes of buttons from a farm and checks where each
 * one lands. Routes are Way values built by Go and Menu; Walk visits the farm, taps the route,
 * waits for the scene change if one is named, and then runs the route's own check. Those checks
 * use the predicates at the end, which read the static GameData.Navigation and GameData.Boards, so
 * they have meaning once the taps have landed. The last tests hold a button without lifting and
 * look at what the stage paints ahead, either against the opened screen or after the finger has
 * moved away.
 */
using Wendra.Game.Menu;

namespace Wendra.Tests.Journeys.Menu;

/// <summary>Every button of the status bar, its menu and the farm's top bar, and where each leads.</summary>
public sealed class BarWalkJourney
{
    /// <summary>A way from a farm: the taps, the scene where it lands (null for a pop-up), what it left.</summary>
    private sealed record Way(string[] Taps, string? Scene, Func<bool> Lands)
    {
        /// <summary>
        /// The joined taps are the failure text of the wait and the assertion in Walk, so a broken
        /// route reads "メニュー &gt; btn_menu_002". The text a record makes by itself would show the
        /// array's type name instead.
        /// </summary>
        public override string ToString() => string.Join(" > ", Taps);
    }

    [Fact]
    public void The_own_farm_s_top_bar_and_the_status_bar_lead_where_they_say()
    {
        using var game = Married();
        var me = Player.Id;
        // A route with a null scene stays on the farm, so its check looks for a button that can be
        // tapped: button_084 answers again after button_010 was tapped. For the gacha the check is
        // simply true, because Walk has already waited for that scene's name.
        Walk(game, FarmType.Single, me,
        [
            Go(["button_016"], SceneName.Quest, () => GameData.Navigation.QuestKind == QuestKind.Own),
            Go(["button_015"], SceneName.Gacha, () => true),
            Go(["button_014"], SceneName.Shop, () => GameData.Navigation.ShopKind == ShopKind.None),
            Go(["button_012"], SceneName.MyHome, () => InWarehouse(WarehouseKind.Gift)),
            Go(["button_013"], SceneName.Friend, () => GameData.Navigation.FriendKind == FriendKind.FriendList),
            Go(["button_084", "button_cmd_017"], SceneName.Board, () => OnBoard(me, BoardKind.Normal)),
            Go(["button_084", "button_cmd_009"], SceneName.Board, () => OnBoard(me, BoardKind.All)),
            Go(["button_084", "button_010"], null, () => game.CanTap("button_084")),
            Go(["b_parts002"], SceneName.MyHome, () => OnProfile(me)),
            Go(["button_076"], SceneName.MainFarm, () => OnFarm(FarmType.Couple, me)),
            Go(["apBtn"], null, () => game.CanTap("goldBtn")),
            Go(["apPlusBtn"], null, () => game.CanTap("goldBtn")),
            Go(["moneyPlusBtn"], SceneName.Shop, () => GameData.Navigation.ShopKind == ShopKind.Gold),
            Go(["moneyChargeBtn"], SceneName.Shop, () => GameData.Navigation.ShopKind == ShopKind.Gold),
        ]);
    }

    [Fact]
    public void Every_button_of_the_menu_leads_where_it_says()
    {
        using var game = Married();
        var me = Player.Id;
        // Menu puts the tap on メニュー in front of each button, as Walk comes back to the farm
        // between routes and the panel has to be opened anew. btn_menu_018 and 閉じる name no scene,
        // so their checks run straight after the taps.
        Walk(game, FarmType.Single, me,
        [
            Menu("btn_menu_001", SceneName.MainFarm, () => OnFarm(FarmType.Single, me)),
            Menu("btn_menu_002", SceneName.Ranking, () => GameData.Navigation.RankingKind == RankingKind.List),
            Menu("btn_menu_003", SceneName.Gacha, () => true),
            Menu("btn_menu_004", SceneName.Shop, () => GameData.Navigation.ShopKind == ShopKind.None),
            Menu("btn_menu_005", SceneName.MyHome, () => InWarehouse(WarehouseKind.Gift)),
            Menu("btn_menu_006", SceneName.Friend, () => GameData.Navigation.FriendKind == FriendKind.FriendList),
            Menu("btn_menu_007", SceneName.MyHome, () => GameData.Navigation.HomeKind == HomeKind.Clothes),
            Menu("btn_menu_008", SceneName.Board, () => OnBoard(me, BoardKind.Normal)),
            Menu("btn_menu_009", SceneName.Quest, () => GameData.Navigation.QuestKind == QuestKind.Own),
            Menu("btn_menu_010", SceneName.Notice, () => GameData.Navigation.NoticeKind == NoticeKind.Manage),
            Menu("btn_menu_018", null, () => game.Shows("設定")),
            Menu("btn_menu_017", SceneName.Interior, () => GameData.Navigation.SelectUserId == me),
            Menu("btn_menu_016", SceneName.Board, () => OnBoard(me, BoardKind.All)),
            Menu("btn_menu_014", SceneName.MainFarm, () => OnFarm(FarmType.Couple, me)),
            Menu("btn_menu_015", SceneName.Living, () => GameData.Navigation.LivingKind == LivingKind.Chat),
            Menu("閉じる", null, () =>
            {
                // The bar comes back at once, but takes taps only once the close has settled.
                game.Play(Wendra.Game.Gui.Views.SettlingSheet.Seconds);
                return game.CanTap("メニュー");
            }),
        ]);
    }

    [Fact]
    public void The_couple_farm_s_and_a_friend_s_bars_lead_to_their_owners()
    {
        // The setup callback writes the spouse's id here. The checks below capture the variable
        // and read it when they run, which is after AtFarm has returned.
        var spouse = 0;
        using var game = TestGame.AtFarm(setup => spouse = setup.Marry());
        game.WaitForFarm();
        var me = Player.Id;
        Walk(game, FarmType.Couple, me,
        [
            Go(["button_079"], SceneName.MainFarm, () => OnFarm(FarmType.Single, me)),
            Go(["妻の牧場"], SceneName.MainFarm, () => OnFarm(FarmType.Friend, spouse)),
            Go(["button_114"], SceneName.Living, () => GameData.Navigation.LivingKind == LivingKind.Chat),
            Go(["button_138"], SceneName.Shop, () => GameData.Navigation.ShopKind == ShopKind.None),
            Go(["button_184"], SceneName.Gacha, () => true),
            Go(["userFaceBG0"], SceneName.MyHome, () => OnProfile(me)),
            Go(["userFaceBG1"], SceneName.MyHome, () => OnProfile(spouse)),
        ]);

        // On a neighbour's farm userFaceBG0 and button_076 must lead to the neighbour's profile
        // and couple farm, where the player's own farms lead to the player's. Comparing with
        // MarriedNeighbour tells a bar that follows the farm's owner from one that stays with the
        // player.
        Walk(game, FarmType.Friend, MarriedNeighbour,
        [
            Go(["button_091"], SceneName.MyHome, () => OnProfile(MarriedNeighbour)),
            Go(["button_295"], SceneName.Friend, () => GameData.Navigation.FriendKind == FriendKind.FriendList),
            Go(["button_115"], SceneName.Board, () => OnBoard(MarriedNeighbour, BoardKind.Normal)),
            Go(["userFaceBG0"], SceneName.MyHome, () => OnProfile(MarriedNeighbour)),
            Go(["button_076"], SceneName.MainFarm, () => OnFarm(FarmType.Couple, MarriedNeighbour)),
        ]);
    }

    /// <summary>
    /// Each button that leaves for a scene has the window paint what that scene's first screen shows as it opens while
    /// the button is held, and the screen shows each at the size painted, so that the raster painted ahead is the one
    /// drawn.
    /// </summary>
    [Fact]
    public void A_held_button_paints_ahead_what_its_scene_opens_with_at_the_size_it_shows_it()
    {
        using var game = Married();
        var me = Player.Id;
        // These are the menu's routes that end in a scene other than the farm. btn_menu_001 and
        // btn_menu_014 lead to a farm, btn_menu_018 and 閉じる to no scene, so they are absent.
        string[][] menu =
        [
            ["メニュー", "btn_menu_002"], ["メニュー", "btn_menu_003"], ["メニュー", "btn_menu_004"],
            ["メニュー", "btn_menu_005"], ["メニュー", "btn_menu_006"], ["メニュー", "btn_menu_007"],
            ["メニュー", "btn_menu_008"], ["メニュー", "btn_menu_009"], ["メニュー", "btn_menu_010"],
            ["メニュー", "btn_menu_017"], ["メニュー", "btn_menu_016"], ["メニュー", "btn_menu_015"],
        ];
        (FarmType Farm, int Owner, string[][] Ways)[] visits =
        [
            (FarmType.Single, me, [
                ["button_016"], ["button_015"], ["button_014"], ["button_012"], ["button_013"], ["b_parts002"],
                ["button_084", "button_cmd_017"], ["button_084", "button_cmd_009"],
                ["moneyPlusBtn"], ["moneyChargeBtn"], ["weather"], ["button_106"], ["icon_frd_001"],
                ..menu,
            ]),
            (FarmType.Couple, me, [["button_114"], ["button_138"], ["button_184"], ["userFaceBG1"]]),
            (FarmType.Friend, MarriedNeighbour, [["button_091"], ["button_295"], ["button_115"]]),
        ];
        foreach (var (farm, owner, ways) in visits)
        {
            foreach (var way in ways)
            {
                // The farm is visited anew for each route, so that a panel opened or a scene
                // entered by the last one does not carry over.
                game.Visit(farm, owner);
                // Taps all but the last button, which is the one to hold. For "メニュー",
                // "btn_menu_002" that taps メニュー; for a route of one button the range is empty and
                // nothing is tapped.
                game.TapEach(way[..^1]);
                PaintedAhead.AssertHeldButtonPaintsAhead(game, way[^1], string.Join(" > ", way));
            }
        }
    }

    [Fact]
    public void The_menu_button_held_paints_the_panel_at_the_sizes_it_opens_with()
    {
        using var game = Married();
        var menu = game.Stage.FindAll<ShortMenuMain>().Single().MenuPanel!;
        var point = game.Locate("メニュー");
        _ = game.Stage.Draw();
        // The press is not lifted inside the callback, so these quads belong to the held button,
        // before the release below opens the menu.
        var ahead = Panel([.. PaintedAhead.Foreseen(game, () =>
        {
            game.Stage.Touch.Press(point);
            game.Step();
        }).Quads]);
        // An empty set is a subset of any other, so without this check the comparison below would
        // pass with nothing painted ahead.
        Assert.NotEmpty(ahead);

        game.Stage.Touch.Release(point);
        game.Step();
        // The opened panel is the larger set here: it may draw more than was painted ahead, but
        // each picture painted ahead must appear in it at the same size.
        Assert.Subset(Panel(game.Stage.Look().Quads.ToArray()), ahead);

        // Keeps the quads that belong to the menu panel and reduces them to texture and size.
        // Position is left out, so a picture that stands elsewhere when the panel opens still
        // matches, and repeats fall together in the set.
        HashSet<(Texture, Vector2)> Panel(DrawQuad[] quads) => quads
            .Where(quad => quad.Source.Owner.IsWithin(menu))
            .Select(quad => (quad.Texture, quad.Bounds.Size))
            .ToHashSet();
    }

    [Fact]
    public void A_button_left_before_the_finger_lifts_lets_go_of_what_it_painted_ahead()
    {
        using var game = Married();
        var point = game.Locate("button_013");
        _ = game.Stage.Draw();
        // Holding this button must foresee exactly one picture; Assert.Single fails on none or
        // several and hands over the one to watch for.
        var friends = Assert.Single(PaintedAhead.Foreseen(game, () =>
        {
            game.Stage.Touch.Press(point);
            game.Step();
        }).Pictures).Picture;

        var forgone = false;
        // The flag is gathered with |= over the draw lists, because a later list that does not
        // name the picture must not wipe out an earlier one that did.
        PaintedAhead.Drawing(game, list => forgone |= list.Forgone.Contains(friends), () =>
        {
            // The finger moves 200 units off the button and lifts there. The two seconds that
            // follow leave time for the picture to be given up, and for a wrong scene change to
            // show itself in the last assertion.
            var away = point - new Vector2(0, 200);
            game.Stage.Touch.Move(away);
            game.Step();
            game.Stage.Touch.Release(away);
            game.Play(2);
        });
        Assert.True(forgone);
        Assert.Equal(SceneName.MainFarm, game.Scene);
    }

    private static Way Go(string[] taps, string? scene, Func<bool> lands) => new(taps, scene, lands);

    private static Way Menu(string button, string? scene, Func<bool> lands) => new(["メニュー", button], scene, lands);

    /// <summary>
    /// Returns once the farm has loaded. The caller owns the game and has to dispose of it.
    /// </summary>
    private static TestGame Married()
    {
        var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        return game;
    }

    /// <summary>Takes each way from the farm, and comes back to it before the next.</summary>
    private static void Walk(TestGame game, FarmType farm, int owner, IEnumerable<Way> ways)
    {
        game.Visit(farm, owner);
        foreach (var way in ways)
        {
            // Some routes lead from one farm to another, where the scene is MainFarm before and
            // after. The name alone would match before anything had changed, so the wait also asks
            // that the farm object held here is destroyed.
            var left = game.Farm;
            game.TapEach(way.Taps);
            if (way.Scene is { } scene)
            {
                game.WaitUntil(() => left.IsDestroyed && game.Scene == scene && IsSettled(), what: $"{way}");
                game.Play(0.5);
            }

            Assert.True(way.Lands(), $"{way}");
            game.Visit(farm, owner);
        }
    }

    /// <summary>
    /// The scene's name can already be right while a loading cover is still up, so both loading
    /// objects must be inactive before a route counts as landed.
    /// </summary>
    private static bool IsSettled() =>
        !Shell.Loading.LoadAndServerObject.ActiveSelf && !Shell.Loading.LoadMaskObject.ActiveSelf;

    /// <summary>
    /// The gift warehouse, the clothes and the profile all open in the MyHome scene, so the scene's
    /// name cannot tell them apart and the kinds are compared as well.
    /// </summary>
    private static bool InWarehouse(WarehouseKind tab) =>
        GameData.Navigation.HomeKind == HomeKind.Warehouse && GameData.Navigation.WarehouseKind == tab;

    private static bool OnBoard(int owner, BoardKind kind) =>
        GameData.Navigation.SelectUserId == owner && GameData.Boards.Kind == kind;

    private static bool OnProfile(int user) =>
        GameData.Navigation.HomeKind == HomeKind.Profile && GameData.Navigation.SelectUserId == user;

    /// <summary>
    /// Type and owner are both needed: button_076 leads to a couple farm from either farm that has
    /// it, once the player's and once the neighbour's.
    /// </summary>
    private static bool OnFarm(FarmType type, int owner) =>
        GameData.Navigation.SelectFarmType == type && GameData.Navigation.SelectUserId == owner;
}
