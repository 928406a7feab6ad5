using SkiaSharp;
using Wendra.Tests.Journeys.Photo;

namespace Wendra.Tests.Photo;

/// <summary>Photo mode over a camera's picture.</summary>
public sealed class CameraJourney
{
    private const int Side = 16;

    /// <summary>The four quarters of an upright photo: upper left, upper right, lower left, lower right.</summary>
    private static readonly (int X, int Y)[] Quarters = [(100, 100), (540, 100), (100, 1036), (540, 1036)];

    /// <summary>The camera's own picture in quarters, as it films them.</summary>
    private static readonly SKColor[] Filmed = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
    /// <summary>The camera's picture turned a quarter clockwise, as its feed says, to stand upright.</summary>
    private static readonly SKColor[] Shown = [SKColors.Blue, SKColors.Red, SKColors.Yellow, SKColors.Lime];

    /// <summary>Mirrored from side to side.</summary>
    private static readonly SKColor[] Mirrored = [SKColors.Red, SKColors.Blue, SKColors.Lime, SKColors.Yellow];

    [Fact]
    public void The_frame_stands_upright_behind_the_avatar_each_tap_goes_on_and_a_front_camera_mirrors_it()
    {
        using var game = TestGame.AtFarm();
        game.Cameras.Add("back", facesFront: false, Side, Pattern());
        game.Cameras.Add("front", facesFront: true, Side, Pattern());
        var photo = PhotoJourney.OpenFromWardrobe(game);
        Assert.Equal(new FakeCameras.Filming(1136, 640, 24), game.Cameras.Feeds.Single().Wanted);
        game.Play(0.2);
        game.Screenshot("photo-camera");
        AssertPhoto(game, photo, Shown);

        // To the front camera, and round to the back one: each change to or from the front mirrors the picture.
        game.Tap("CamChange");
        Assert.Equal("front", photo.Camera?.Name);
        game.Play(0.2);
        game.Screenshot("photo-camera-front");
        AssertPhoto(game, photo, Mirrored);
        game.Tap("CamChange");
        Assert.Equal("back", photo.Camera?.Name);
        AssertPhoto(game, photo, Shown);
        Assert.Equal(3, game.Cameras.Feeds.Count);
        Assert.All(game.Cameras.Feeds.SkipLast(1), feed => Assert.True(feed.IsStopped));

        game.Tap("backBtn");
        game.WaitForScene(SceneName.MyHome);
        Assert.All(game.Cameras.Feeds, feed => Assert.True(feed.IsStopped));
    }

    [Fact]
    public void A_camera_that_fails_leaves_the_white_ground_and_the_next_is_let_go_when_the_game_ends()
    {
        var game = TestGame.AtFarm();
        try
        {
            game.Cameras.Add("broken", facesFront: false, Side, Pattern(), fails: true);
            game.Cameras.Add("back", facesFront: false, Side, Pattern());
            var photo = PhotoJourney.OpenFromWardrobe(game);
            game.Play(0.2);
            Assert.Null(photo.Camera);
            Assert.True(game.Cameras.Feeds.Single().IsStopped);
            AssertPhoto(game, photo, [SKColors.White, SKColors.White, SKColors.White, SKColors.White]);

            game.Tap("CamChange");
            AssertPhoto(game, photo, Shown);
        }
        finally
        {
            game.Dispose();
        }

        Assert.True(game.Cameras.Feeds[^1].IsStopped);
    }

    /// <summary>The view is built afresh for the window's new shape, and a new camera's frame is as large.</summary>
    [Fact]
    public void The_camera_s_picture_is_behind_the_avatar_again_once_the_window_has_turned()
    {
        using var game = TestGame.AtFarm();
        game.Cameras.Add("back", facesFront: false, Side, Pattern());
        var photo = PhotoJourney.OpenFromWardrobe(game);
        game.Play(0.2);
        AssertPhoto(game, photo, Shown);

        game.Tap("UIRotate");
        game.WaitUntil(() => photo.Avatars.Count == 1 && photo.Avatars[0].Size.X > 0);
        game.Play(0.2);
        using var picture = PhotoJourney.Shoot(game, photo);
        Assert.Contains(picture.GetPixel(400, 100), Filmed);
    }

    /// <summary>What is unplugged once the front camera films, before the window turns and turns back.</summary>
    public enum Unplugged
    {
        Nothing,

        /// <summary>The front camera.</summary>
        Front,

        /// <summary>Both cameras, which come back while the window has turned.</summary>
        BothAndBack,
    }

    /// <summary>
    /// The front camera's picture stays mirrored in the view built for each shape of the window, and the change back
    /// to the other camera takes the mirror away again. A camera unplugged meanwhile gives way to the first, as the
    /// screen first showed it, and so does one that was unplugged and has come back.
    /// </summary>
    [Theory]
    [InlineData(Unplugged.Nothing)]
    [InlineData(Unplugged.Front)]
    [InlineData(Unplugged.BothAndBack)]
    public void A_front_camera_stays_mirrored_when_the_window_turns_and_turns_back(Unplugged unplugged)
    {
        using var game = TestGame.AtFarm();
        game.Cameras.Add("back", facesFront: false, Side, Pattern());
        game.Cameras.Add("front", facesFront: true, Side, Pattern());
        var photo = PhotoJourney.OpenFromWardrobe(game);
        game.Tap("CamChange");
        Assert.Equal("front", photo.Camera?.Name);
        void TurnAndTurnBack()
        {
            foreach (var _ in Enumerable.Range(0, 2))
            {
                game.Tap("UIRotate");
                game.WaitUntil(() => photo.Avatars.Count == 1 && photo.Avatars[0].Size.X > 0);
            }
        }

        if (unplugged != Unplugged.Nothing)
            game.Cameras.Remove("front");
        if (unplugged == Unplugged.BothAndBack)
        {
            game.Cameras.Remove("back");
            TurnAndTurnBack();
            Assert.Null(photo.Camera);
            game.Cameras.Add("back", facesFront: false, Side, Pattern());
            game.Cameras.Add("front", facesFront: true, Side, Pattern());
        }

        TurnAndTurnBack();
        Assert.True(photo.Upright);
        game.Play(0.2);
        if (unplugged == Unplugged.Nothing)
        {
            AssertPhoto(game, photo, Mirrored);
            game.Tap("CamChange");
            game.Play(0.2);
        }

        Assert.Equal("back", photo.Camera?.Name);
        AssertPhoto(game, photo, Shown);
    }

    [Fact]
    public void A_photo_shows_the_camera_s_picture_of_the_moment_the_shutter_sounds()
    {
        using var game = TestGame.AtFarm();
        var filmed = Pattern();
        game.Cameras.Add("back", facesFront: false, Side, filmed);
        var photo = PhotoJourney.OpenFromWardrobe(game);
        game.Play(0.2);

        // In shoot mode the shot is taken as the finger lifts; from the next frame on the camera films darkness.
        game.Tap("shootBtn");
        var button = game.Locate("shootBtn");
        game.Stage.Touch.Press(button);
        game.Step();
        game.Stage.Touch.Release(button);
        game.Step();
        Assert.True(photo.IsCapturing);
        for (var i = 0; i < filmed.Length; i++)
            filmed[i] = i % 4 == 3 ? byte.MaxValue : byte.MinValue;
        game.WaitUntil(() => !photo.IsCapturing && photo.Saved.Count == 1);
        using var picture = SKBitmap.Decode(photo.Saved[^1]);
        Assert.Equal(Shown, Quarters.Select(at => picture.GetPixel(at.X, at.Y)));
    }

    /// <summary>A picture in four quarters, the camera's top left one red.</summary>
    private static byte[] Pattern()
    {
        var rgba = new byte[Side * Side / 2 * 4];
        for (var i = 0; i < rgba.Length / 4; i++)
        {
            var (x, y) = (i % Side, i / Side);
            var color = Filmed[(x < Side / 2 ? 0 : 1) + (y < Side / 4 ? 0 : 2)];
            byte[] pixel = [color.Red, color.Green, color.Blue, 255];
            pixel.CopyTo(rgba, i * 4);
        }

        return rgba;
    }

    private static void AssertPhoto(TestGame game, Game.Photo.PhotoBase photo, SKColor[] quarters)
    {
        using var picture = PhotoJourney.Shoot(game, photo);
        Assert.Equal(quarters, Quarters.Select(at => picture.GetPixel(at.X, at.Y)));
    }
}
