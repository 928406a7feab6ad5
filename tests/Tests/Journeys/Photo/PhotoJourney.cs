using SkiaSharp;
using Wendra.Engine.Devices;
using Wendra.Game.Photo;
using Wendra.Tests.Journeys.Living;
using PhotoControllerMode = Wendra.Game.Data.AppGameData.PhotoControllerMode;

namespace Wendra.Tests.Journeys.Photo;

/// <summary>Photo mode from the wardrobe and from the couple's room.</summary>
public sealed class PhotoJourney
{
    [Fact]
    public void The_avatar_is_moved_turned_and_sized_and_two_photos_are_saved_without_the_controls()
    {
        using var game = TestGame.AtFarm();
        var photo = OpenFromWardrobe(game);
        var avatar = photo.Avatars[0];
        game.Screenshot("photo-single");

        var start = (avatar.Position, avatar.Size, avatar.Owner.Rotation);
        var centre = game.Locate("avatar0");
        game.Drag(centre, centre + new Vector2(0, 150));
        Assert.True(avatar.Position.Y > start.Position.Y + 50);

        game.Tap("RotateController");
        Assert.Equal(PhotoControllerMode.Rotation, GameData.Navigation.CurrentPhotoControllerMode);
        game.Drag(new(500, 700), new(200, 900));
        Assert.NotEqual(start.Rotation, avatar.Owner.Rotation);

        game.Wheel(20, game.Locate("avatar0"));
        Assert.Equal(start.Size * 2, avatar.Size);
        game.Screenshot("photo-posed");

        // A tap leaves only the picture and the shoot button; the next tap takes the photo.
        game.Tap("shootBtn");
        Assert.False(game.CanTap("RotateController"));
        game.Screenshot("photo-shoot-mode");
        var shot = game.Clock.GetLocalNow();
        game.Tap("shootBtn");
        game.WaitUntil(() => !photo.IsCapturing && photo.Saved.Count == 1);
        // Named by the machine's own hour, which is never the village's.
        var stamp = $"capture_{shot.Year}{shot.Month}{shot.Day}{shot.Hour}{shot.Minute}";
        Assert.StartsWith(stamp, Path.GetFileName(photo.Saved[0]));
        Assert.Equal(PhotoControllerMode.Rotation, GameData.Navigation.CurrentPhotoControllerMode);

        // A long press takes one at once.
        game.Hold("shootBtn", 1);
        game.WaitUntil(() => !photo.IsCapturing && photo.Saved.Count == 2);
        var folder = Path.Combine(PictureFolder(), "Wendo");
        Assert.All(photo.Saved, path => Assert.Equal(folder, Path.GetDirectoryName(path)));
        // The photo is the upright screen without its controls: white ground where the shoot button stands, and
        // the avatar where it was posed.
        var posed = avatar.Position;
        var (x, y) = ((int)(posed.X + 320), (int)(568 - posed.Y));
        foreach (var path in photo.Saved)
        {
            using var picture = SKBitmap.Decode(path);
            Assert.Equal((640, 1136), (picture.Width, picture.Height));
            Assert.Equal(SKColors.White, picture.GetPixel(320, 1060));
            Assert.NotEqual(SKColors.White, picture.GetPixel(x, y));
        }

        game.Tap("backBtn");
        game.WaitForScene(SceneName.MyHome);
        game.Locate("保存");
        Assert.True(game.Stage.ScreenSize.X > game.Stage.ScreenSize.Y);
    }

    /// <summary>
    /// A window is watched as it stands: the avatar, the controls and the photo are upright whether the window
    /// stands or lies, and the view-turn button changes the one shape into the other.
    /// </summary>
    [Fact]
    public void The_avatar_and_the_photo_stand_upright_in_either_shape_of_the_window()
    {
        using var game = TestGame.AtFarm();
        var photo = OpenFromWardrobe(game);
        foreach (var (width, height) in (ValueTuple<int, int>[])[(640, 1136), (1136, 640)])
        {
            Assert.Equal(new Vector2(width, height), game.Stage.ScreenSize);
            Assert.Equal(0, photo.Avatars[0].Owner.Rotation);
            Assert.All(new[] { "shootBtn", "backBtn", "helpText", "copyrightText" },
                name => Assert.Equal(0, SceneObject.FindAny(name)!.Rotation));
            game.Screenshot(width < height ? "photo-upright" : "photo-lying");

            using var picture = Shoot(game, photo);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            var figure = InkBox(picture);
            Assert.True(figure.Height > 1.3f * figure.Width, $"the avatar's ink spans {figure}");

            game.Tap("UIRotate");
            game.WaitUntil(() => photo.Avatars.Count == 1 && photo.Avatars[0].Size.X > 0);
        }

        Assert.True(photo.Upright);
    }

    [Fact]
    public void A_posed_avatar_keeps_its_place_size_and_turn_when_the_window_turns()
    {
        using var game = TestGame.AtFarm();
        var photo = OpenFromWardrobe(game);
        var centre = game.Locate("avatar0");
        game.Drag(centre, centre + new Vector2(120, 200));
        game.Wheel(5, game.Locate("avatar0"));
        game.Tap("RotateController");
        game.Drag(new(600, 800), new(300, 1000));
        var avatar = photo.Avatars[0];
        var posed = (At: Share(avatar), avatar.Size, avatar.Owner.Rotation);
        Assert.NotEqual(0, posed.Rotation);

        game.Tap("UIRotate");
        Assert.False(photo.Upright);
        avatar = photo.Avatars[0];
        game.WaitUntil(() => avatar.Owner.Rotation != 0, what: "the avatar's picture");
        Assert.Equal(posed.Rotation, avatar.Owner.Rotation);
        Assert.Equal(posed.Size, avatar.Size);
        Assert.True(Vector2.Distance(posed.At, Share(avatar)) < 0.001f, $"posed at {posed.At}, now {Share(avatar)}");

        static Vector2 Share(Gui3DTextureBase avatar) =>
            avatar.Position.XY() / ScreenLayout.ScreenSize + new Vector2(0.5f);
    }

    /// <summary>A mouse may run past the window's edge in either shape, where a finger on a phone never goes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_avatar_dragged_past_the_window_s_edge_stays_in_sight(bool turned)
    {
        using var game = TestGame.AtFarm();
        var photo = OpenFromWardrobe(game);
        if (turned)
        {
            game.Tap("UIRotate");
            Assert.False(photo.Upright);
            game.WaitUntil(() => photo.Avatars[0].Shown, what: "the avatar's picture");
        }

        var avatar = photo.Avatars[0];
        var half = game.Stage.ScreenSize / 2;
        foreach (var beyond in (Vector2[])[new(-900, 568), new(320, 2500), new(1500, -700), new(2500, 300)])
        {
            // From the middle each time: at an edge, a button may lie over the avatar.
            game.Tap("Reset");
            game.Drag(game.Locate("avatar0"), beyond);
            var at = avatar.Position.XY();
            Assert.True(Math.Abs(at.X) <= half.X && Math.Abs(at.Y) <= half.Y, $"dragged to {beyond}, stands at {at}");
        }
    }

    [Fact]
    public void The_help_once_closed_stays_away_when_the_window_turns()
    {
        using var game = TestGame.AtFarm();
        var photo = OpenFromWardrobe(game);
        game.Tap("helpCloseBtn");
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("移動：", StringComparison.Ordinal));

        game.Tap("UIRotate");
        game.WaitUntil(() => photo.Avatars.Count == 1 && photo.Avatars[0].Size.X > 0);
        game.Tap("shootBtn");
        game.Play(1);
        Assert.False(photo.Upright);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("戻る：", StringComparison.Ordinal));
    }

    /// <summary>Takes a photo by a long press on the shoot button, and reads the picture that it saved.</summary>
    internal static SKBitmap Shoot(TestGame game, PhotoBase photo)
    {
        var count = photo.Saved.Count;
        game.Hold("shootBtn", 1);
        game.WaitUntil(() => !photo.IsCapturing && photo.Saved.Count == count + 1);
        return SKBitmap.Decode(photo.Saved[^1]);
    }

    /// <summary>What is not white ground in a photo, above the copyright line along its foot.</summary>
    private static SKRectI InkBox(SKBitmap picture)
    {
        var (left, top, right, bottom) = (picture.Width, picture.Height, -1, -1);
        for (var y = 0; y < picture.Height - 60; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y) == SKColors.White)
                    continue;
                (left, top) = (Math.Min(left, x), Math.Min(top, y));
                (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        return new SKRectI(left, top, right + 1, bottom + 1);
    }

    [Fact]
    public void A_quick_shot_in_shoot_mode_brings_the_modes_back_and_a_failed_save_of_any_kind_frees_the_scene()
    {
        using var game = TestGame.AtFarm();
        var photo = OpenFromWardrobe(game);
        game.Tap("shootBtn");
        game.Hold("shootBtn", 1);
        game.WaitUntil(() => !photo.IsCapturing);
        Assert.Equal(PhotoControllerMode.Move, GameData.Navigation.CurrentPhotoControllerMode);
        game.Tap("RotateController");
        Assert.Equal(PhotoControllerMode.Rotation, GameData.Navigation.CurrentPhotoControllerMode);

        // A file where the photos' folder should be: nothing is saved, the player hears of it, and the next
        // photo can be taken.
        Directory.CreateDirectory(PictureFolder());
        Directory.Delete(Path.Combine(PictureFolder(), "Wendo"), recursive: true);
        File.WriteAllText(Path.Combine(PictureFolder(), "Wendo"), "");
        game.Hold("shootBtn", 1);
        game.WaitForText("写真を保存できませんでした");
        game.WaitUntil(() => !photo.IsCapturing && !Shell.Loading.IsLoadMaskShown);
        Assert.Single(photo.Saved);

        // A folder that no path can name fails otherwise than a disk does, and frees the scene all the same.
        game.PictureFolder = "pictures\0";
        game.Restart();
        game.EnterFarm();
        photo = OpenFromWardrobe(game);
        game.Hold("shootBtn", 1);
        game.WaitForText("写真を保存できませんでした");
        game.WaitUntil(() => !photo.IsCapturing && !Shell.Loading.IsLoadMaskShown);
        Assert.Empty(photo.Saved);
    }

    [Fact]
    public void Sizing_and_resetting_wait_for_the_avatar_s_picture()
    {
        using var game = TestGame.AtFarm();
        game.Wire.Fail($"wdlk_production/avatar/l/{game.Server.Setup.PlayerId}.png", WireFault.Hang);
        var avatar = OpenFromWardrobe(game, loaded: false).Avatars[0];
        var before = avatar.Size;
        game.Wheel(5, new(320, 568));
        game.Tap("Reset");
        Assert.Equal(before, avatar.Size);
        Assert.False(avatar.Renderer.Visible);
    }

    [Fact]
    public void The_couple_stand_side_by_side_with_the_player_in_front_and_leave_for_their_room()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var photo = OpenFromRoom(game);
        WaitForTheCouple(game, photo);
        var (husband, wife) = (photo.Avatars[0], photo.Avatars[1]);
        Assert.True(husband.Position.X < wife.Position.X);
        Assert.True(husband.Position.Z < wife.Position.Z);
        game.Play(1);
        game.Screenshot("photo-couple");

        // The wife's size follows the husband's, and the one behind comes to the front.
        game.Wheel(10, game.Locate("avatar0"));
        game.Tap("CoupleSizeSync");
        Assert.Equal(husband.Size, wife.Size);
        game.Tap("CoupleZPositionRep");
        Assert.True(wife.Position.Z < husband.Position.Z);

        game.Tap("backBtn");
        game.WaitForScene(SceneName.Living);
        Assert.True(game.Stage.ScreenSize.X > game.Stage.ScreenSize.Y);
    }

    /// <summary>The view built afresh for the window's other shape keeps the turning mode's taps that choose.</summary>
    [Fact]
    public void A_couple_s_avatar_is_chosen_and_turned_after_the_window_turns_in_the_turning_mode()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var photo = OpenFromRoom(game);
        WaitForTheCouple(game, photo);
        game.Tap("RotateController");
        game.Tap("UIRotate");
        Assert.False(photo.Upright);
        WaitForTheCouple(game, photo);
        Assert.Equal(PhotoControllerMode.Rotation, GameData.Navigation.CurrentPhotoControllerMode);

        var (husband, wife) = (photo.Avatars[0], photo.Avatars[1]);
        game.Tap("avatar0");
        var turn = husband.Owner.Rotation;
        game.Drag(new(700, 500), new(900, 200));
        Assert.NotEqual(turn, husband.Owner.Rotation);
        Assert.Equal(0, wife.Owner.Rotation);

        // The area that turns the chosen one lies behind them both: a tap on the other chooses that one.
        turn = husband.Owner.Rotation;
        game.Tap("avatar1");
        game.Drag(new(700, 500), new(900, 200));
        Assert.NotEqual(0, wife.Owner.Rotation);
        Assert.Equal(turn, husband.Owner.Rotation);
    }

    /// <summary>
    /// Shoot mode lets go of the choice: after it, with or without a photo, a tap chooses either avatar to turn,
    /// the one chosen before as well.
    /// </summary>
    [Theory]
    [InlineData("shootModeCollision")]
    [InlineData("shootBtn")]
    public void A_couple_s_avatar_is_chosen_again_by_a_tap_after_shoot_mode(string leaving)
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var photo = OpenFromRoom(game);
        WaitForTheCouple(game, photo);
        game.Tap("RotateController");
        game.Tap("avatar1");
        game.Tap("shootBtn");
        game.Tap(leaving);
        game.WaitUntil(() => !photo.IsCapturing && !Shell.Loading.IsLoadMaskShown);
        Assert.Equal(PhotoControllerMode.Rotation, GameData.Navigation.CurrentPhotoControllerMode);

        var wife = photo.Avatars[1];
        game.Tap("avatar1");
        var centre = game.Locate("avatar1");
        game.Drag(centre - new Vector2(0, 300), centre - new Vector2(200, 0));
        Assert.NotEqual(0, wife.Owner.Rotation);
        Assert.Equal(0, photo.Avatars[0].Owner.Rotation);
    }

    /// <summary>The second time, the couple's pictures are at hand at once; the player still stands in front.</summary>
    [Fact]
    public void The_player_stands_in_front_of_the_spouse_also_when_their_pictures_are_at_hand()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        var photo = OpenFromRoom(game);
        WaitForTheCouple(game, photo);
        game.Tap("backBtn");
        game.WaitForScene(SceneName.Living);
        game.Play(2);

        game.Tap("写真");
        photo = WaitForPhoto(game);
        WaitForTheCouple(game, photo);
        game.Play(1);
        var (husband, wife) = (photo.Avatars[0], photo.Avatars[1]);
        Assert.True(husband.Position.Z < wife.Position.Z, $"the player {husband.Position}, the spouse {wife.Position}");
    }

    [Fact]
    public void An_answer_of_two_husbands_shows_the_first_and_no_more()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.Wire.Rewrite("couple.photo", answer => answer["users"]![1]!["part"] = 0);
        var photo = OpenFromRoom(game);
        game.WaitUntil(() => photo.Avatars.Any(avatar => avatar.Size.X > 0));
        Assert.Single(photo.Avatars);
        game.Locate("shootBtn");
    }

    [Fact]
    public void A_refused_couple_never_turns_the_screen_and_leads_home()
    {
        using var game = TestGame.AtFarm(setup => setup.Marry());
        game.Server.Setup.RefuseNext("couple.photo", 1);
        game.WaitForFarm();
        LivingJourney.OpenChatPastNotice(game);
        game.Tap("写真");
        game.WaitForText("カップル情報が見つかりませんでした");
        Assert.True(game.Stage.ScreenSize.X > game.Stage.ScreenSize.Y);
        game.Tap("OK");
        game.WaitForScene(SceneName.MyHome);
    }

    private static PhotoBase OpenFromRoom(TestGame game)
    {
        game.WaitForFarm();
        LivingJourney.OpenChatPastNotice(game);
        game.Tap("写真");
        return WaitForPhoto(game);
    }

    internal static PhotoBase OpenFromWardrobe(TestGame game, bool loaded = true)
    {
        game.WaitForFarm();
        game.TapEach("メニュー", "btn_menu_007");
        game.Locate("保存");
        game.Tap("写真");
        var photo = WaitForPhoto(game);
        if (loaded)
            game.WaitUntil(() => photo.Avatars[0].Size.X > 0);
        return photo;
    }

    /// <summary>Waits until both partners stand in the photo, their figures loaded.</summary>
    private static void WaitForTheCouple(TestGame game, PhotoBase photo) =>
        game.WaitUntil(() => photo.Avatars.Count == 2 && photo.Avatars.All(avatar => avatar.Size.X > 0));

    private static PhotoBase WaitForPhoto(TestGame game)
    {
        game.WaitForScene(SceneName.Photo);
        game.WaitUntil(() =>
            game.Stage.FindAll<PhotoBase>().SingleOrDefault() is { Phase: PhotoBase.State.InputReady });
        Assert.True(game.Stage.ScreenSize.Y > game.Stage.ScreenSize.X);
        return game.Stage.FindAll<PhotoBase>().Single();
    }

    private static string PictureFolder() => Device.Current.PictureFolder;
}
