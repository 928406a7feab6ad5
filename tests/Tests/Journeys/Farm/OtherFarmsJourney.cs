using Wendra.Game.App.Sound;
using Wendra.Game.Farm;
using Wendra.LocalServer.Weather;
using static Wendra.Tests.Journeys.Farm.FarmScene;

namespace Wendra.Tests.Journeys.Farm;

/// <summary>A friend's farm, the couple farm and the resort.</summary>
public sealed class OtherFarmsJourney
{
    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void A_friends_crops_can_be_watered_but_not_harvested(bool animated)
    {
        const int Ripe = 520, Dry = 521;
        using var game = Open(animated, _ => { });
        game.Server.Setup.EditFarm(
            farm =>
            {
                farm.Crops[Ripe].WormAt = farm.Crops[Dry].WormAt = null;
                farm.Crops[Ripe].Ripen();
                (farm.Crops[Dry].Growth, farm.Crops[Dry].Water) = (1, 0);
            },
            playerId: Neighbour);
        game.Visit(FarmType.Friend, Neighbour);
        game.Screenshot("farm-friend", animated);

        // A way to nowhere must not make the farm the player's own.
        Game.App.Scenes.SceneChanges.ChangeScene("Nowhere");
        game.Step(2);
        game.TapCell(Ripe);
        Assert.Equal(default, game.Farm.Action.InActionClass);
        game.TapCell(Dry);
        game.SwipeCells(Ripe, Dry);
        var sent = game.Commit("farm.water");

        Assert.Equal(("0", "1", "521"), (sent["farm"], sent["ouid"], sent["field"]));
        Assert.True(game.Server.Setup.ReadFarm(farm => farm.Crops[Dry].Water > 0, playerId: Neighbour));
    }

    [Theory]
    [InlineData(FarmType.Couple, FarmKind.Couple, "nouenCouple", true)]
    [InlineData(FarmType.Couple, FarmKind.Couple, "nouenCouple", false)]
    [InlineData(FarmType.Resort, FarmKind.Resort, "nouenOne", true)]
    [InlineData(FarmType.Resort, FarmKind.Resort, "nouenOne", false)]
    public void The_shared_farms_have_land_of_their_own(FarmType type, FarmKind kind, string music, bool animated)
    {
        using var game = Open(animated, setup =>
        {
            setup.Marry();
            setup.Give(ServerItem.ResortFarm, 0, 1);
        });
        game.Visit(type);
        Assert.Equal(music, SoundPlayer.CurrentMusic);
        game.Screenshot($"farm-{type}", animated);

        var cell = UserData.Farm.Field[0].FieldId;
        game.TapCell(cell);
        game.TapCell(cell);
        game.Commit("farm.plow_field");

        Assert.True(game.Server.Setup.ReadFarm(farm => farm.IsPlowed(cell), kind));
        Assert.Equal(0, game.Server.Setup.ReadFarm(farm => farm.PlowedCount));
    }

    /// <summary>
    /// The own farm's page leaves the player's couple out, and the possessions that follow bring it back; the couple
    /// farm then names the same couple.
    /// </summary>
    [Fact]
    public void A_married_player_is_still_married_once_their_own_farm_has_loaded()
    {
        using var game = Open(animated: true, setup => setup.Marry());
        var couple = Player.CoupleIndex;
        Assert.NotEqual(-1, couple);

        game.Visit(FarmType.Couple);
        Assert.Equal((couple, couple), (Player.CoupleIndex, game.Farm.Page.FarmOwnerCouple.CoupleIndex));
    }

    /// <summary>A level told at the top of a farm's answer moves the player's figures, with no show.</summary>
    [Fact]
    public void A_level_told_at_the_top_of_a_farms_answer_moves_the_players_figures()
    {
        using var game = Open(animated: false, setup => setup.Marry());
        var level = Player.Level + 3;
        game.Wire.Rewrite("farm.get_status", answer => answer["levelup"] = new JsonObject
        {
            ["level"] = level, ["blevel"] = level - 1, ["base_ap"] = 77, ["status_pt"] = 4,
        });
        game.Visit(FarmType.Couple);
        // The level itself is the server's again by the next answer that tells the player's figures.
        Assert.Equal((level - 1, 77, 4), (Player.BeforeLevel, Player.ApBase, Player.StatusPt));
    }

    /// <summary>A couple farm's answer that leaves out whose farm it is shows the player's own.</summary>
    [Fact]
    public void A_couple_farm_whose_answer_leaves_out_its_owner_is_the_players_to_work()
    {
        using var game = Open(animated: true, setup => setup.Marry());
        game.Wire.Rewrite("farm.get_status", answer => answer.AsObject().Remove("owner_id"));
        game.Visit(FarmType.Couple);
        Assert.Equal(Player.Id, game.Farm.Page.UserData.Id);

        var cell = UserData.Farm.Field[0].FieldId;
        game.TapCell(cell);
        game.TapCell(cell);
        game.Commit("farm.plow_field");
    }

    /// <summary>
    /// A farm loaded from a farm is not masked at first: until its first answer sets its view, its camera stands at the
    /// view that was left, not at the whole farm from afar, and a farm that loads again, as after a refusal, stays
    /// where the player left it in every frame.
    /// </summary>
    [Theory]
    [InlineData(FarmType.Friend, Neighbour)]
    [InlineData(FarmType.Couple, null)]
    public void A_farm_reached_from_a_farm_shows_the_view_left_until_its_own_and_one_loaded_again_stays(
        FarmType type, int? owner)
    {
        using var game = Open(animated: true, setup => setup.Marry());
        var own = game.Stage.Camera.View;
        var arriving = ShownViews(game, () => game.Visit(type, owner));
        // The view left shows until the farm's own is set, and then the farm's own: never a third, such as the whole
        // farm from afar.
        Assert.Equal(own, arriving[0]);
        Assert.All(arriving.SkipWhile(view => view == own), view => Assert.Equal(arriving[^1], view));

        var middle = game.Stage.ScreenSize / 2;
        game.Drag(middle, middle + new Vector2(-160, -90));
        var left = game.Stage.Camera.View;
        Assert.NotEqual(arriving[^1], left);

        // The way back to the farm after a refusal.
        var again = ShownViews(game, () =>
        {
            SceneChanges.ChangeScene(SceneName.MainFarm);
            game.WaitForFarm();
        });
        Assert.Equal(type, game.Farm.Kind.Type);
        Assert.All(again, view => Assert.Equal(left, view));
    }

    /// <summary>
    /// A farm reached from a farm is built under a mask that is still rising: its cells and their icons show once the
    /// window has painted them, each first drawn at a size at which an earlier frame drew or foresaw it, to within the
    /// half pixel for which the window paints no picture again. The still farm keeps each picture at one size; the
    /// fences sway by a little, and whether a size rounded to a hundredth of a pixel was met before depended on the
    /// moment of the visit.
    /// </summary>
    [Fact]
    public void A_farm_reached_from_a_farm_shows_its_cells_as_they_were_painted_ahead()
    {
        using var game = Open(animated: false, _ => { });
        const float HalfPixel = 0.5f;
        Dictionary<Texture, List<float>> known = [];
        List<DrawQuad> unforeseen = [];
        var cells = 0;
        PaintedAhead.Drawing(game, list =>
        {
            foreach (var quad in list.Quads.ToArray().Where(IsCells))
            {
                cells++;
                if (!known.TryGetValue(quad.Texture, out var sizes)
                    || !sizes.Exists(size => MathF.Abs(size - quad.Transform.M11) < HalfPixel))
                    unforeseen.Add(quad);
            }

            foreach (var quad in list.Quads.ToArray().Concat(list.ForeseenQuads.ToArray()))
            {
                if (!known.TryGetValue(quad.Texture, out var sizes))
                    known[quad.Texture] = sizes = [];
                sizes.Add(quad.Transform.M11);
            }
        }, () => game.Visit(FarmType.Friend, Neighbour));

        Assert.True(cells > 0);
        Assert.Empty(unforeseen);

        static bool IsCells(DrawQuad quad) => MainFarmBase.Current is { Kind.Type: FarmType.Friend } farm
            && ((SceneObject?[])[farm.Grid.ParentField, farm.Grid.ParentObject, .. farm.Grid.FarmObjectEffImages])
            .Any(root => quad.Source.Owner.IsWithin(root));
    }

    /// <summary>
    /// A friend's farm reached from the own farm starts at its house, and the resort, in another country, at its land:
    /// until the first answer sets the view, neither draws nor paints ahead its ground and sky at the view that was
    /// left. A window slow to paint then paints them at the farm's view while the mask still rises, and they show once
    /// painted, never at another view, and in every frame from then on, with the cells that stand on them. Pictures
    /// that are never done show as the mask leaves.
    /// </summary>
    [Theory]
    [InlineData(FarmType.Resort, null, 3)]
    [InlineData(FarmType.Resort, null, int.MaxValue / 2)]
    [InlineData(FarmType.Friend, Neighbour, 3)]
    [InlineData(FarmType.Friend, Neighbour, int.MaxValue / 2)]
    public void The_resort_or_a_friends_farm_reached_from_the_own_farm_shows_its_scenery_only_at_its_view(
        FarmType type, int? owner, int framesToPaint)
    {
        using var game = Open(animated: true, setup => setup.Give(ServerItem.ResortFarm, 0, 1));
        Dictionary<Texture, int> toldAt = [];
        List<(Engine.Rect View, float Mask, int Drawn, int Unpainted)> once = [];
        var (frame, early, cellsAlone) = (0, 0, 0);
        PaintedAhead.Drawing(game, list =>
        {
            frame++;
            if (MainFarmBase.Current is not { } farm || farm.Kind.Type != type)
                return;
            var foreseen = list.ForeseenQuads.ToArray();
            var drawn = list.Quads.ToArray().Where(IsScenery).Select(quad => quad.Texture).ToList();
            if (drawn.Count == 0)
                cellsAlone += list.Quads.ToArray().Count(quad => IsCells(farm, quad));
            if (!farm.Camera.IsSet)
            {
                early += drawn.Count + foreseen.Count(IsScenery);
                return;
            }

            // A slow window: a picture takes a few frames to paint, and one drawn unpainted is painted in that frame.
            for (var i = 0; i < foreseen.Length; i++)
            {
                toldAt.TryAdd(foreseen[i].Texture, frame);
                if (IsScenery(foreseen[i]) && !IsPainted(foreseen[i].Texture))
                    list.StillPainting(i);
            }

            var unpainted = drawn.Count(picture => !IsPainted(picture));
            foreach (var picture in drawn)
                toldAt[picture] = Math.Min(toldAt.GetValueOrDefault(picture, frame), frame - framesToPaint);
            var mask = Shell.FarmHandOver.TransitionImage is { Image.ActiveSelf: true, Fade: { } fade }
                ? fade.Alpha
                : 0;
            once.Add((game.Stage.Camera.View, mask, drawn.Count, unpainted));
        }, () =>
        {
            game.Visit(type, owner);
            game.Step(2);
        });

        Assert.Equal((0, 0), (early, cellsAlone));

        // What the mask covers in full is left out of the frame.
        var shown = once.SkipWhile(seen => seen.Drawn == 0).Where(seen => seen.Mask < 1).ToList();
        Assert.True(shown is [{ Mask: > 0 }, ..], "The scenery did not show while the mask was up.");
        Assert.Contains(shown, seen => seen.Mask == 0);
        Assert.All(shown, seen => Assert.Equal((game.Stage.Camera.View, true), (seen.View, seen.Drawn > 0)));
        var isPaintedAtLast = framesToPaint < once.Count;
        Assert.Equal(isPaintedAtLast, shown.All(seen => seen.Unpainted == 0));

        bool IsPainted(Texture picture) => toldAt.TryGetValue(picture, out var at) && frame - at >= framesToPaint;

        static bool IsScenery(DrawQuad quad) => Shell.FarmHandOver is var hand
            && ((SceneObject?[])[hand.FarmBackground, hand.FarmSkyBackground, hand.FarmSkyEffect])
            .Any(root => quad.Source.Owner.IsWithin(root));
        static bool IsCells(MainFarmBase farm, DrawQuad quad) =>
            ((SceneObject?[])[farm.Grid.ParentField, farm.Grid.ParentObject])
            .Any(root => quad.Source.Owner.IsWithin(root));
    }

    [Fact]
    public void A_farm_that_cannot_be_visited_leads_home_and_ones_own_to_the_title()
    {
        using var game = Open(animated: true, _ => { });

        game.Server.Setup.RefuseNext("farm.get_status", 1);
        game.LeaveFor(FarmType.Friend, Neighbour);
        game.Tap("button_193");
        game.WaitForFarm();
        Assert.Equal(FarmType.Single, game.Farm.Kind.Type);

        game.Server.Setup.RefuseNext("user.mypage", 1);
        game.Farm.ChangeBasePhase();
        game.Tap("button_193");
        game.WaitForScene(SceneName.Title);
    }

    [Theory, MemberData(nameof(BothModes), MemberType = typeof(FarmScene))]
    public void At_midnight_tomorrows_rain_begins_and_waters_the_fields(bool animated)
    {
        const int Cell = 520, SlowCrop = 11;
        using var game = Open(animated, setup => setup.SetWeather(Sky.Sunny, Sky.Rain, Sky.Snow));
        game.Advance(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(2));
        game.Server.Setup.Plant(SlowCrop, [Cell]);
        game.Server.Setup.EditFarm(farm => farm.Crops[Cell].Water = 0);
        game.ReloadFarm();
        Assert.True(game.Shows("晴れ"));
        Assert.Contains("dry", game.IconOn(Cell));

        game.Advance(TimeSpan.FromMinutes(2));
        game.Play(1);

        Assert.True(game.Shows("雨"));
        Assert.Equal("", game.IconOn(Cell));
        game.Screenshot("farm-rain", animated);
        Assert.Equal("bg_sky_c00_000(Clone)", Shell.FarmHandOver.FarmSkyBackground?.Name);
        game.Tap("weather");
        game.Locate("OK");
        Assert.True(game.Shows("雨") && game.Shows("雪"));
    }

    /// <summary>
    /// The window lets go of a picture that has been neither drawn nor foreseen for three minutes, and the mask is a
    /// whole screen to paint in the frame that shows it.
    /// </summary>
    [Fact]
    public void The_mask_picked_ahead_stays_foreseen_through_a_long_stay_on_the_farm()
    {
        const int WindowKeepsFrames = 180 * Stage.FramesPerSecond;
        using var game = Open(animated: false, setup => setup.Marry());
        var (frame, lastTold) = (0, new Dictionary<Texture, int>());
        Texture? mask = null;
        var (shownAt, told) = (0, lastTold);
        PaintedAhead.Drawing(game, list =>
        {
            frame++;
            foreach (var (picture, _) in list.Foreseen)
                lastTold[picture] = frame;
            foreach (var quad in list.Quads)
            {
                if (mask is null && quad.Source.Owner == Shell.FarmHandOver.TransitionImage.Image)
                    (mask, shownAt) = (quad.Texture, frame);
                lastTold[quad.Texture] = frame;
            }
        }, () =>
        {
            game.Play(200);
            (told, mask) = (new Dictionary<Texture, int>(lastTold), null);
            game.Visit(FarmType.Couple);
        });

        Assert.NotNull(mask);
        Assert.InRange(shownAt - told.GetValueOrDefault(mask), 1, WindowKeepsFrames);
    }

    [Fact]
    public void Nothing_of_a_farm_is_drawn_under_the_full_mask_and_all_of_it_as_the_mask_thins()
    {
        using var game = Open(animated: true, setup => setup.Marry());
        List<(bool Covered, DrawQuad[] Farm, DrawQuad[] Foreseen)> frames = [];
        game.Stepped += () =>
        {
            var list = game.Stage.Draw();
            var mask = Shell.FarmHandOver.TransitionImage.Image;
            var covered = list.Quads.ToArray().Any(quad => quad.Source.Owner == mask && quad.Tint.A >= 1);
            frames.Add((covered, [.. list.Quads.ToArray().Where(IsFarms)], [.. list.ForeseenQuads.ToArray()]));
        };

        // From the own farm to the couple's, whose ground is of another kind.
        game.Visit(FarmType.Couple);

        var covering = frames.FindIndex(frame => frame.Covered);
        var thinning = frames.FindIndex(covering, frame => !frame.Covered);
        Assert.InRange(covering, 0, thinning - 1);
        Assert.All(frames[covering..thinning], frame => Assert.Empty(frame.Farm));
        Assert.Contains(frames[thinning].Farm, quad => quad.Source.Owner.IsWithin(Shell.FarmHandOver.FarmBackground));
        Assert.Contains(frames[thinning].Farm, quad => quad.Source.Owner.IsWithin(game.Farm.Grid.ParentObject));
        Assert.Contains(frames[thinning].Farm, quad => quad.Source.Owner.IsWithin(game.Farm.UpGui.Owner));

        // The ground is painted ahead only at the size at which it shows.
        var shown = frames[thinning].Farm.Where(IsTerrain).Select(Width).ToHashSet();
        var foreseen = frames[covering..thinning].SelectMany(frame => frame.Foreseen).Where(IsTerrain).ToList();
        Assert.NotEmpty(foreseen);
        Assert.All(foreseen, quad => Assert.Contains(Width(quad), shown));

        bool IsFarms(DrawQuad quad) => (SceneObject?[])[MainFarmBase.Current?.Owner, MainFarmBase.Current?.Gui,
            Shell.FarmHandOver.FarmBackground, Shell.FarmHandOver.FarmSkyBackground,
            Shell.FarmHandOver.FarmSkyEffect] is var roots
            && roots.Any(root => quad.Source.Owner.IsWithin(root));
        static bool IsTerrain(DrawQuad quad) => quad.Texture.Name.EndsWith("#terrain", StringComparison.Ordinal);
        static float Width(DrawQuad quad) => MathF.Round(quad.Transform.M11, 2);
    }

    /// <summary>The view of each frame that the mask does not hide while something plays.</summary>
    private static List<Engine.Rect> ShownViews(TestGame game, Action play)
    {
        List<Engine.Rect> shown = [];
        var run = game.RunFrame;
        game.RunFrame = stage =>
        {
            run(stage);
            if (!Shell.FarmHandOver.IsFarmHidden)
                shown.Add(stage.Camera.View);
        };
        try
        {
            play();
        }
        finally
        {
            game.RunFrame = run;
        }

        return shown;
    }
}
