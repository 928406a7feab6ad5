/*
 * Runs the shell's shared parts in a bare game, without signing in, and checks them by what the
 * stage and the test desktop record. Time moves only when a test steps or plays the game, so exact
 * scales, volumes and lists of sounds can be expected. The desktop's lists of sounds and links
 * grow through a test, so their order and count matter.
 */
using Wendra.Engine.Audio;
using Wendra.Engine.Routines;
using Wendra.Game.App.Sound;

namespace Wendra.Tests.App;

/// <summary>What the shell shares with every scene: its windows, its toasts, its sound and the banner.</summary>
public sealed class ShellTests
{
    [Fact]
    public void A_window_bounces_in_from_the_centre_up_to_its_size_back_a_little_and_up_again()
    {
        using var game = TestGame.Bare();
        var window = new SceneObject("window") { Position = new Vector3(40, 30, 0) };
        var ended = false;
        // The routine runs to its first wait at once, so the start scale and the centring show
        // before any step.
        window.Add<QuadRenderer>().StartRoutine(BounceIn());
        Assert.Equal((0.3f, Vector3.Zero), (window.Scale.X, window.Position));

        List<double> scales = [];
        // The cap of 20 steps lets a bounce that never ends fail on the list below instead of
        // hanging the run.
        while (!ended && scales.Count < 20)
        {
            game.Step();
            scales.Add(Math.Round(window.Scale.X, 2));
        }

        // The scale moves by 0.15 a frame and is cut off at each turn: 0.9 goes to 1 and not 1.05,
        // and 0.85 to 0.8 and not 0.7.
        Assert.Equal([0.45, 0.6, 0.75, 0.9, 1, 0.85, 0.8, 0.95, 1], scales);

        IEnumerator<Wait> BounceIn()
        {
            yield return Wait.For(SceneObjects.BounceIn(window));
            ended = true;
        }
    }

    [Fact]
    public void Music_changes_only_for_another_track_and_comes_back_with_its_switch()
    {
        using var game = TestGame.Bare();
        SoundPlayer.PlayMusic("nouenOne");
        SoundPlayer.PlayMusic("nouenOne");
        SoundPlayer.PlayMusic("marriage", fadeTime: 1);
        game.Step(15);
        // Fifteen frames are half of the one second fade, so the new track is at half volume while
        // the old one may still sound.
        Assert.Equal(0.5f, Playing().Single(source => source.Clip?.Name == "Sound/bgm/marriage").Volume, 0.01f);
        game.Step(16);
        // After 31 frames the fade is over and the old track's source must have stopped.
        Assert.Single(Playing());

        SoundPlayer.SetMusicOn(false);
        SoundPlayer.SetVolumeSE(false);
        // A track asked for while music is off makes no sound but is remembered: switching music
        // on starts this one, not the one that was cut off.
        SoundPlayer.PlayMusic("nouenCouple");
        Assert.False(SoundPlayer.PlaySE("ok"));
        Assert.Empty(Playing());
        SoundPlayer.SetMusicOn(true);
        // The first track is listed once although it was asked for twice.
        Assert.Equal(["Sound/bgm/nouenOne", "Sound/bgm/marriage", "Sound/bgm/nouenCouple"], game.Desktop.Sounds);

        IEnumerable<AudioSource> Playing() => game.Stage.FindAll<AudioSource>().Where(source => source.IsPlaying);
    }

    [Fact]
    public void An_effect_started_twice_in_one_frame_sounds_once_and_again_in_the_next()
    {
        using var game = TestGame.Bare();
        var before = game.Desktop.Sounds.Count;
        // The second call also returns true although it adds no sound; false is what a
        // switched-off effect gives.
        Assert.True(SoundPlayer.PlaySE("plant") && SoundPlayer.PlaySE("plant"));
        SoundPlayer.PlaySE("ok");
        game.Step();
        SoundPlayer.PlaySE("plant");
        Assert.Equal(["Sound/se/plant", "Sound/se/ok", "Sound/se/plant"], game.Desktop.Sounds.Skip(before));
    }

    /// <summary>
    /// A toast that shows as the screen turns, whether it is still dropping in, holding or on its way out, drops in
    /// again and holds for its whole time.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    [InlineData(2.6)]
    public void A_toast_that_shows_as_the_screen_turns_shows_again_for_its_whole_time(double secondsShown)
    {
        using var game = TestGame.Bare();
        Shell.RiseMessagePopup("ハートを贈りました", isRed: true);
        game.Play(secondsShown);
        Assert.True(Shell.MiniMessageWindow.IsOpen);

        Shell.Screen.ResetChangeOrientation(DisplayOrientation.Portrait, portraitGuiScale: false);
        // A toast already 2.6 seconds old would be gone by now if its time had not begun again at
        // the turn.
        game.Play(2.2);
        Assert.True(game.Shows("ハートを贈りました"));
        // This makes 3.7 seconds since the turn, past the end of the renewed time.
        game.Play(1.5);
        Assert.False(Shell.MiniMessageWindow.IsOpen);
    }

    [Theory]
    [InlineData("https://example.com/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void The_banner_opens_only_web_pages(string link, int opened)
    {
        using var game = TestGame.Bare();
        var banner = RotationBanner.Instantiate(new SceneObject("Root"));
        banner.SetInfo("none.png", link, RotationBanner.BannerPosition.TopRight);
        game.Play(1);
        game.TapAt(1130, 635);
        Assert.Equal(opened, game.Desktop.Links.Count);
    }
}
