using Wendra.Game.Data.IndexList;
using Wendra.Game.Home.Clothes;
using Wendra.Tests.Journeys.Friend;

namespace Wendra.Tests.Journeys.Home;

/// <summary>Dressing in the wardrobe, saving, leaving without saving, and locking a part.</summary>
public sealed class ClothesJourney
{
    private const int Shirt = 5000010, Jeans = 6000000, Overalls = 5200500, StrawHat = 9200000, Meadow = 16200000;
    private static readonly int[] Body = [30, 1000000, 2000020, 3000000, 4000030];

    [Fact]
    public void A_one_piece_is_saved_a_change_left_unsaved_is_lost_and_taking_all_off_keeps_the_body()
    {
        using var game = TestGame.AtFarm(setup =>
        {
            foreach (var part in new[] { Overalls, StrawHat, Meadow })
                setup.Give(ServerItem.Avatar, part, 1);
        });
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("Part" + Overalls);
        game.Screenshot("clothes-all");

        game.TapEach("Part" + Overalls, "Part" + StrawHat, "Part" + Meadow);
        var clothes = Clothes(game);
        Assert.DoesNotContain(Shirt, clothes.WearAvatar.ItemIds);
        Assert.DoesNotContain(Jeans, clothes.WearAvatar.ItemIds);
        game.Play(1);
        game.Screenshot("clothes-one-piece");

        game.Tap("保存");
        game.WaitForText("着替えを保存しますか？");
        game.Locate("はい");
        game.Screenshot("clothes-confirm");
        game.Tap("はい");
        game.WaitForText("着替えを保存しました");
        Assert.Equal([.. Body, 8200000, 10200000, Overalls, StrawHat, Meadow], game.Server.Setup.Player().Wear);
        Assert.False(clothes.IsChanged);

        // Unsaved, the shirt goes back on the farm's way out and is lost.
        game.Tap("Part" + Shirt);
        game.Tap("牧場");
        game.WaitForText("着替えを保存しますか？");
        game.Tap("いいえ");
        game.WaitForFarm();
        Assert.Contains(Overalls, game.Server.Setup.Player().Wear);
        Assert.DoesNotContain(Shirt, game.Server.Setup.Player().Wear);
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
        game.Screenshot("clothes-farm");
        ProfileJourney.OpenOwnProfile(game);
        game.Play(1);
        game.Screenshot("clothes-profile");

        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("Part" + Overalls);
        game.Tap("全部脱ぐ");
        clothes = Clothes(game);
        Assert.Equal(Body, clothes.WearAvatar.ItemIds);
        // The marks of the features still worn stay on the all tab.
        Assert.True(game.ShowsPicture("icon_025"));
        game.Screenshot("clothes-bare");

        // A long press locks the part for the warehouse too; the release wears nothing.
        game.Hold("Part" + Overalls, 1);
        game.WaitForText("「オーバーオール」をロックしました");
        var me = game.Server.Setup.PlayerId;
        Assert.True(game.Server.Setup.Run(world =>
            world.InventoryOf(world.Player(me)).IsLocked(ServerItem.Avatar, Overalls)));
        Assert.Equal(Body, clothes.WearAvatar.ItemIds);
        game.Screenshot("clothes-locked");
    }

    [Fact]
    public void Two_pages_tabs_a_search_and_a_declined_save_that_the_preview_follows()
    {
        int[] more =
        [
            5000011, 5200001, 5200011, 5200021, 6000001, 6200001, 7200001, 7200011, 8200001, 8200011, 9200011,
            10200001, 11200001, 12200001, 13200000, 14200010, 15200000, StrawHat,
        ];
        using var game = TestGame.AtFarm(setup => Array.ForEach(more, part => setup.Give(ServerItem.Avatar, part, 1)));
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.WaitForText("1/3");
        game.Tap("button_142");
        game.WaitForText("2/3");
        game.Screenshot("clothes-second-page");

        // A tab starts on its first page and names what is worn of it.
        game.Tap("靴下");
        game.WaitForText("1/1");
        Assert.True(game.Shows("なし"));
        game.Tap("Part7200001");
        game.WaitForText("ショートソックス(紺)");
        game.Wheel(-10, game.Locate("靴"));
        game.Tap("背景");
        game.WaitForText("背景を所持していません。");
        game.Screenshot("clothes-empty-tab");

        game.Wheel(10, game.Locate("背景"));
        game.Tap("すべて");
        // A cancelled search changes nothing, and the next keyboard opens on the words that it held.
        game.Tap("KeywordButton");
        game.Type("ぼうし", enter: false);
        game.Press(EditKey.Escape);
        game.Play(2);
        Assert.True(game.Shows("1/3"));
        game.Tap("KeywordButton");
        game.WaitUntil(() => TextEntry.Current is not null, what: "the keyboard again");
        Assert.Equal("ぼうし", TextEntry.Current!.Text);
        game.Type("しゃつ");
        game.WaitForText("1/1");
        game.Locate("Part5000011");
        Assert.False(game.CanTap("Part" + StrawHat));
        game.Screenshot("clothes-search");
        game.Tap("トップス");
        game.WaitForText("検索が解除されました。");

        // Declined, the save puts the entry outfit back, on the figure and in its preview alike.
        game.Tap("すべて");
        game.Tap("Part" + StrawHat);
        game.Tap("保存");
        game.Tap("いいえ");
        game.WaitForTextGone("着替えを保存しますか？");
        Assert.False(Clothes(game).IsChanged);
        game.Tap("AvatarPanel");
        game.WaitForText("トップス：チェックのシャツ");
        Assert.False(game.Shows("麦わら帽子"));
        game.WaitUntil(() => !Shell.MiniMessageWindow.IsOpen);
        game.Screenshot("clothes-preview");
        game.Tap("popupBg");
        game.Locate("保存");
    }

    /// <summary>
    /// Side by side, the lists wait out of sight beside the figures; swiped in, each covers its own figure, the
    /// player's on the left, whole and inside the screen.
    /// </summary>
    [Fact]
    public void A_married_player_sees_the_outfit_beside_the_spouses_each_list_swiped_over_its_own_figure()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007", "ペア");
        game.WaitUntil(() => game.Stage.Look().Quads.ToArray().Count(IsFrame) == 2, what: "the two figures");
        game.Play(1);
        game.Screenshot("clothes-pair");
        Assert.Empty(WornLists(game));

        game.Drag(new(900, 320), new(500, 320));
        game.WaitUntil(() => WornLists(game).Count == 2, what: "both lists swiped in");
        game.Play(1);
        game.Screenshot("clothes-pair-open");
        var frames = game.Stage.Look().Quads.ToArray().Where(IsFrame).Select(quad => quad.Bounds)
            .OrderBy(frame => frame.X).ToArray();
        var lists = WornLists(game).OrderBy(list => list.Area.X).ToArray();
        Assert.Contains("トップス：チェックのシャツ", lists[0].Text);
        Assert.Contains("トップス：エプロンドレス", lists[1].Text);
        var screen = Rect.Between(Vector2.Zero, game.Stage.ScreenSize);
        foreach (var (list, frame) in lists.Zip(frames))
        {
            Assert.Equal(list.Area, list.Area.Intersect(screen));
            Assert.Equal(list.Area, list.Area.Intersect(frame));
        }

        // The dark plates lie inside the frames' rounded corners: no corner of a plate shows past its frame.
        var plates = game.Stage.Look().Quads.ToArray()
            .Where(quad => quad.Source.Owner.Name.StartsWith("InfoBG:", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, plates.Length);
        foreach (var plate in plates)
        {
            using var painted = plate.Texture.Rasterize(density: 1);
            var (right, foot) = (painted.Width - 1, painted.Height - 1);
            Assert.All(new[] { (0, 0), (right, 0), (0, foot), (right, foot) },
                corner => Assert.Equal(0, painted.GetPixel(corner.Item1, corner.Item2).Alpha));
        }

        game.Tap("popupBg");
        game.WaitUntil(() => !game.Stage.Look().Quads.ToArray().Any(IsFrame), what: "the figures to go");

        static bool IsFrame(DrawQuad quad) => quad.Texture.Name.EndsWith("parts_155", StringComparison.Ordinal);
    }

    /// <summary>
    /// Turned to its end by the wheel, or dragged and flicked there, the column of categories shows its last tab
    /// whole inside the column.
    /// </summary>
    [Fact]
    public void The_tab_column_at_its_end_shows_its_last_tab_whole()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        var (top, low) = (game.Locate("すべて"), game.Locate("右手"));
        game.Wheel(-40, top);
        AssertLastTabWhole(game, "wheel");

        game.Wheel(40, top);
        game.Locate("すべて");
        for (var drag = 0; drag < 4; drag++)
            game.Drag(low, top, flick: drag % 2 == 1);
        game.Play(2);
        game.Screenshot("clothes-tabs-end");
        AssertLastTabWhole(game, "drag");
    }

    /// <summary>The save button stops the column of categories where its glide has brought it.</summary>
    [Fact]
    public void The_save_button_stops_a_gliding_tab_column()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        var (top, low, save) = (game.Locate("すべて"), game.Locate("ネックレス"), game.Locate("保存"));
        game.Drag(low, top, frames: 20, flick: true);
        game.TapAt(save);
        var column = game.Stage.FindAll<DragList>().Single(list => list.Offset > 0);
        var stopped = column.Offset;
        game.Play(1);
        Assert.Equal(stopped, column.Offset);
    }

    /// <summary>
    /// The features are close-ups drawn to the edges of their pictures; on the wardrobe's page, as in the warehouse,
    /// each stands inside the rim of its cell's white plate, so that no cheek spills past the cell's frame.
    /// </summary>
    [Fact]
    public void The_features_close_ups_keep_inside_their_cells_frames()
    {
        // The plate of a cell starts 3 of its 110 pixels in from each edge.
        const float Rim = 3f / 110;
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("Part" + Body[^1]);
        game.Play(1);
        var quads = game.Stage.Look().Quads.ToArray();
        var plates = quads.Where(quad => quad.Texture.Name.EndsWith("/item_s", StringComparison.Ordinal)).ToList();
        foreach (var feature in Body)
        {
            // The small picture of the cell, not the figure's sheet of the same name.
            var name = "/S/" + Wendra.Art.Items.ItemPaths.AvatarName(feature, 0);
            var picture = quads.Single(quad => quad.Texture.Name.Contains(name, StringComparison.Ordinal)).Bounds;
            var plate = plates.Single(plate => plate.Bounds.Contains(picture.Center)).Bounds;
            var inside = Rect.Around(plate.Center, plate.Size * (1 - 2 * Rim));
            Assert.True(inside.Contains(picture.Min) && inside.Contains(picture.Max),
                $"The picture of {feature} at {picture} reaches the rim of its plate {plate}.");
        }
    }

    private static void AssertLastTabWhole(TestGame game, string how)
    {
        var quads = game.Stage.Look().Quads.ToArray();
        var column = quads.Single(quad => quad.Texture.Name.EndsWith("parts_047", StringComparison.Ordinal)).Bounds;
        var last = quads.Single(quad => quad.Texture.Name.Contains("tab_022", StringComparison.Ordinal));
        foreach (var (area, name) in new[] { (column, "column"), (last.Clip, "clip") })
        {
            // A hundredth of a pixel covers the rounding of the scroll.
            var inside = Rect.Around(area.Center, area.Size + new Vector2(0.01f));
            Assert.True(inside.Contains(last.Bounds.Min) && inside.Contains(last.Bounds.Max),
                $"By {how}, the last tab {last.Bounds} is not inside the {name} {area}.");
        }
    }

    /// <summary>The worn lists drawn: each text and its rectangle on the screen, where it is not cut away.</summary>
    private static List<(string Text, Rect Area)> WornLists(TestGame game) =>
    [
        .. game.Stage.Look().Quads.ToArray()
            .Where(quad => quad.Texture.Caption?.Contains("髪型：", StringComparison.Ordinal) == true)
            .Where(quad => quad.Bounds.Overlaps(quad.Clip))
            .Select(quad => (quad.Texture.Caption!, quad.Bounds)),
    ];

    [Fact]
    public void A_set_completed_by_a_save_in_place_waits_for_the_next_visit()
    {
        const int Cape = 14200000;
        using var game = TestGame.AtFarm(setup =>
            Array.ForEach([Cape, Meadow], part => setup.Give(ServerItem.Avatar, part, 1)));
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.TapEach("Part" + Cape, "Part" + Meadow, "保存", "はい");
        game.WaitForText("着替えを保存しました");
        Assert.Equal([Cape, Meadow], game.Server.Setup.Player().Wear[^2..]);
        Assert.Equal(game.Server.Setup.Player().Wear, UserData.WearAvatar.ItemIds);
        Assert.Empty(Clothes(game).WearAvatar.SeriesIds);
        Assert.False(game.CanTap("SeriesButton"));

        game.Tap("牧場");
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("SeriesButton");
    }

    [Fact]
    public void A_farm_key_kept_in_the_wardrobes_file_stays_through_the_sort_button()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        StoredFiles.Write(new ListConfigContainer
        {
            Configs = [new() { Kind = (int)ItemKind.Avatar, Sort = Sort.HarvestUpDesc }],
        }, "ClothesListConf");
        game.TapEach("メニュー", "btn_menu_007");
        game.WaitForPicture("button_399_0");
        game.Tap("SortButton");
        game.WaitForText("1/1");
        game.Play(1);
        Assert.True(game.ShowsPicture("button_399_0"));
        Assert.False(game.ShowsPicture("button_409_0"));
    }

    [Fact]
    public void The_warehouses_parts_lead_to_the_wardrobe_whose_lock_the_warehouse_shows()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Avatar, Overalls, 1));
        game.WaitForFarm();
        game.Tap("button_012");
        game.TapEach("アバター", "着せ替え");
        game.Hold("Part" + Overalls, 1);
        game.WaitForText("「オーバーオール」をロックしました");

        game.Tap("牧場");
        game.WaitForFarm();
        game.Tap("button_012");
        game.Tap("アバター");
        game.WaitForPicture("icon_037");
        game.Screenshot("clothes-locked-in-warehouse");
    }

    /// <summary>
    /// The first page and the outfit come with the wardrobe's answer. The window paints them behind the loading mask,
    /// the figure standing as it was meanwhile, and they show together once painted.
    /// </summary>
    [Fact]
    public void The_first_page_and_the_outfit_show_together_once_the_window_has_painted_them_behind_the_mask()
    {
        using var game = TestGame.AtFarm(setup => setup.Give(ServerItem.Avatar, Overalls, 1));
        game.WaitForFarm();
        var figureStood = true;
        var window = new SlowWindow(
            quad => IsSheet(quad.Texture), () => game.Stage.FindAll<MyHomeClothes>().Any(clothes => clothes.IsOpen),
            IsSheet)
        {
            BeforeShown = shown =>
            {
                if (shown.Any(quad => quad.Source.Owner.Name == "AvatarPanel"))
                    figureStood &= shown.Any(quad => quad.Texture.Name.Contains("/body/", StringComparison.Ordinal));
            },
        };
        game.RunFrame = window.RunFrame;
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("Part" + Overalls);

        Assert.True(window.WasHeld, "Nothing was still being painted when the wardrobe's answer came.");
        Assert.True(window.MaskedTillShown, "The mask lifted before the page and the outfit showed.");
        Assert.True(figureStood, "The figure was gone from a frame while the outfit was painted.");
        Assert.Contains(window.FirstShown, sheet => sheet.Contains("/AVATAR/M/", StringComparison.Ordinal));
        Assert.Contains(window.FirstShown, sheet => sheet.Contains("/AVATAR/S/", StringComparison.Ordinal));
        Assert.Empty(window.FirstShownUnpainted);
    }

    /// <summary>A part's sheet, fetched to the device; the bodies come with the game.</summary>
    private static bool IsSheet(Texture picture) => picture.Name.Contains("/AVATAR/", StringComparison.Ordinal);

    private static MyHomeClothes Clothes(TestGame game) =>
        game.Stage.FindAll<MyHomeClothes>().Single();

    [Fact]
    public void A_sort_chosen_is_in_the_list_settings_file_while_the_wardrobe_is_still_open()
    {
        using var game = TestGame.AtFarm();
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("SortButton");
        var before = PresentJourney.StoredSort("ClothesListConf");
        game.Tap("SortButton");
        game.WaitUntil(() => PresentJourney.StoredSort("ClothesListConf") != before, what: "the sort in the file");
    }
}
