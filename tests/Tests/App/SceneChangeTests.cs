/*
 * Drives scene changes on a bare game and checks what happens around them: redirects, the farm's
 * mask and its pictures, the curtain, the screen's orientation and running loads. Tests ask for a
 * scene through SceneChanges, then step frames, as the change itself is seen only after one or
 * more of them. The game, the Shell and the game data are shared state that a test sets up before
 * it asks for the change.
 */
using SkiaSharp;
using Wendra.Engine.Routines;
using Wendra.Game.App.Loading;

namespace Wendra.Tests.App;

public sealed class SceneChangeTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each starts from its
    /// own game and disposes of it afterwards.
    /// </summary>
    private readonly TestGame _game = TestGame.Bare();

    public SceneChangeTests()
    {
        string[] scenes =
            [SceneName.MainFarm, SceneName.Friend, SceneName.Tutorial, SceneName.Ranking, SceneName.MarriageError];
        // These scenes do nothing on entry but hide the loading curtain; a name that is not
        // registered here serves as an unknown scene below.
        foreach (var name in scenes)
            _game.Stage.Scenes.Register(name, Shell.Loading.HideLoading);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Friend", true, 0, "Tutorial")]
    [InlineData("Friend", false, 1, "Friend")]
    [InlineData("Ranking", true, 0, "MarriageError")]
    [InlineData("Ranking", true, 1, "Ranking")]
    public void Tutorials_redirect(string target, bool socialIsOpen, int restriction, string reached)
    {
        // The last two rows differ only in the restriction: with 0 Ranking leads to MarriageError,
        // with 1 it is reached.
        if (socialIsOpen)
            GameData.Tutorial.TutorialKinds.Add(TutorialKind.Present);
        UserData.User.Restriction = restriction;
        SceneChanges.ChangeScene(target);
        _game.Step();
        Assert.Equal(reached, _game.Scene);
    }

    [Fact]
    public void The_farm_waits_for_its_mask_and_the_wrong_ground_is_dropped_on_the_way()
    {
        // The ground bears the plain farm's name while the couple's farm is selected below, which
        // makes it the wrong one for the scene to come.
        var ground = Shell.FarmHandOver.FarmBackground = new SceneObject(FarmHandOver.FarmGroundName, Shell.Owner);
        var origin = _game.Scene;
        GameData.Navigation.SelectFarmType = FarmType.Couple;
        Shell.FarmHandOver.TransitionImage.FillIdList();
        SceneChanges.ChangeScene(SceneName.MainFarm);
        // The mask fades in over ten frames, so after nine the old scene must still stand; Refresh
        // and then the farm follow.
        _game.Step(9);
        Assert.Equal(origin, _game.Scene);
        _game.WaitForScene(SceneName.Refresh, seconds: 0.1);
        _game.WaitForScene(SceneName.MainFarm, seconds: 0.1);

        Assert.False(ground.Exists());
        // Refresh was passed on the way, yet the scene remembered as the previous one is where the
        // player came from.
        Assert.Equal(origin, GameData.Navigation.PrevSceneName);
        Assert.True(_game.ShowsPicture("trans_001"));
        Shell.FarmHandOver.IsActiveFarmMask(false);
        _game.Step(10);
        Assert.False(_game.ShowsPicture("trans_001"));
    }

    [Fact]
    public void The_loading_picture_painted_ahead_is_the_one_that_next_covers_the_farm()
    {
        var mask = Shell.FarmHandOver.TransitionImage;
        mask.FillIdList();
        mask.ForeseeNext();
        // Foreseeing twice, and filling the list again, must not move the choice on to another
        // picture.
        mask.ForeseeNext();
        // As the title and then the road from it list the pictures.
        mask.FillIdList();
        var foreseen = Foreseen();
        // The two pictures take turns: trans_001 covers first while trans_000 is foreseen, then
        // the other way round.
        foreach (var (expected, shownBefore) in new[] { ("trans_001", "trans_000"), ("trans_000", "trans_001") })
        {
            Assert.EndsWith(expected, Assert.Single(foreseen));
            Shell.FarmHandOver.IsActiveFarmMask(true);
            // The one to come after it is painted while it covers the farm.
            foreseen = Foreseen();
            _game.Step(10);
            Assert.True(_game.ShowsPicture(expected));
            Assert.False(_game.ShowsPicture(shownBefore));
            Shell.FarmHandOver.IsActiveFarmMask(false);
            _game.Step(10);
        }
    }

    [Fact]
    public void A_downloaded_loading_picture_is_read_again_only_once_its_file_has_been_written_again()
    {
        var folder = StoredFiles.Folder + TransitionImage.CacheFolder;
        Directory.CreateDirectory(folder);
        GameData.Masters.TransitionImage = [new() { Id = 0 }, new() { Id = 1 }];
        File.WriteAllBytes($"{folder}trans_000.png", Png(SKColors.Green));
        File.WriteAllBytes($"{folder}trans_001.png", Png(SKColors.Blue));
        // The list is filled only once the table and both files are in place.
        Shell.FarmHandOver.TransitionImage.FillIdList();

        // Of two, the second shows first, and each covering picks the one after it.
        var shown = new List<Texture>();
        for (var covering = 0; covering < 4; covering++)
        {
            // The second covering has shown the old trans_000 by now, and the third will pick it
            // for the fourth, so the file must change before the third begins.
            if (covering == 2)
            {
                File.WriteAllBytes($"{folder}trans_000.png", Png(SKColors.Red));
                // Set a minute ahead, so that the time differs from the first writing's even if
                // both fall close together.
                File.SetLastWriteTimeUtc($"{folder}trans_000.png", DateTime.UtcNow.AddMinutes(1));
            }

            Shell.FarmHandOver.IsActiveFarmMask(true);
            _game.Step(10);
            shown.Add(Shell.FarmHandOver.TransitionImage.Image!.Get<QuadRenderer>()!.Texture!);
            Shell.FarmHandOver.IsActiveFarmMask(false);
            _game.Step(10);
        }

        Assert.Equal(["trans_001.png", "trans_000.png", "trans_001.png", "trans_000.png"], shown.Select(p => p.Name));
        // The untouched file gives the very same texture again, while the rewritten one gives
        // another under the same name.
        Assert.Same(shown[0], shown[2]);
        Assert.NotEqual(shown[1], shown[3]);

        static byte[] Png(SKColor colour)
        {
            using var pixels = new SKBitmap(8, 4);
            pixels.Erase(colour);
            return pixels.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }

    [Fact]
    public void An_unknown_scene_leaves_the_player_free_and_a_known_one_turns_the_screen_back()
    {
        var before = _game.Scene;
        Shell.Loading.LoadAndServerObjectActive(true);
        SceneChanges.ChangeScene("Nowhere");
        _game.Step(2);
        Assert.Equal(before, _game.Scene);
        // Nothing takes a touch there any more, so the curtain raised above no longer blocks the
        // player.
        Assert.Null(_game.Stage.Touch.HitAt(new(10, 10)));

        Shell.Screen.ResetChangeOrientation(DisplayOrientation.Portrait, portraitGuiScale: false);
        Assert.Equal(640 / 852f, ScreenLayout.GuiScale);
        SceneChanges.ChangeScene(SceneName.Tutorial);
        // Checked without a step in between, so the screen must turn within the call to
        // ChangeScene itself.
        Assert.Equal(ScreenShape.LandscapeSize, _game.Stage.ScreenSize);
    }

    [Fact]
    public void Leaving_a_scene_cancels_its_loads_and_their_count()
    {
        var load = Shell.CoroutineManager.SetStart(
            Endless(), CoroutineDefine.CKey.CommonFunc, CoroutineDefine.Key.Interior, counted: true);
        Shell.CoroutineManager.RunBulk(CoroutineDefine.CKey.CommonFunc, CoroutineDefine.Key.GachaTab);
        _game.Step();
        Assert.Equal(1, Shell.PendingLoadCount);

        SceneChanges.ChangeScene(SceneName.Tutorial);
        _game.Step(2);
        // The routine waits on a condition that is never true, so it can be done only by being
        // cancelled.
        Assert.True(load.IsDone);
        Assert.Equal(0, Shell.PendingLoadCount);

        static IEnumerator<Wait> Endless()
        {
            yield return Wait.Until(() => false);
        }
    }

    /// <summary>
    /// Draws the stage to learn which pictures are to be painted ahead; names are made distinct, as
    /// one picture may be foreseen more than once.
    /// </summary>
    private List<string> Foreseen() =>
        [.. _game.Stage.Draw().Foreseen.Select(coming => coming.Picture.Name).Distinct()];
}
