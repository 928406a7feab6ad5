/*
 * Checks how pictures, animations and number images reach the elements that show them: from
 * built-in assets, from the cache folder or over the network. Most tests start a bare game, ask an
 * element for a picture, then step the game or wait until Shell.PendingLoadCount falls, since
 * fetches and animation loads end later than the call that starts them. Network faults come either
 * from the game's own wire or from PictureHost, which also counts requests and so shows what was
 * kept in memory. Cache writes files where a download would have left them.
 */
using System.Net;
using Wendra.Art.Animations;
using Wendra.Art.Items;
using Wendra.Engine.Devices;
using Wendra.Engine.Http;
using Wendra.Game.App.Animation;
using Wendra.Game.Farm.Cells;

namespace Wendra.Tests.Gui.Common;

public sealed class PictureTests
{
    private const string Blank = "Image/white";

    /// <summary>
    /// Every access makes a new view, so elements built through it do not share one.
    /// </summary>
    private static GuiView View => new(null, layer: 2, depth: 0);

    [Fact]
    public void Item_pictures_are_built_in_during_the_tutorial_and_cached_after_it()
    {
        using var game = TestGame.Bare();
        var icon = View.Picture(Blank, Place.Center);
        icon.SetItemImageTexture("", ItemKind.CropA, 1, TextureSizeKind.S);
        var builtIn = Pictures.Get("Image/Tutorial/CROP/S/A/crop_0000001");
        Assert.Same(builtIn, icon.Renderer.Texture);

        // From here on item pictures come from the cache folder instead of the built-in assets.
        FinishTutorial();
        icon.ShowItem(ItemKind.ProductS, 2);
        // The product has no cached file yet, so the icon goes on showing the crop.
        Assert.Same(builtIn, icon.Renderer.Texture);

        // The content is just the blank picture, so the texture's name is what proves that the
        // file was read.
        Cache("PRODUCT/S/S/product_0000002.png", Png.Encode(Pictures.Get(Blank)));
        icon.ShowItem(ItemKind.ProductS, 2);
        Assert.EndsWith("product_0000002.png", icon.Renderer.Texture?.Name);
    }

    [Fact]
    public void A_cached_item_picture_is_read_again_only_once_its_file_is_written_anew_or_gone()
    {
        using var game = TestGame.Bare();
        // Without this the built-in pictures would be used and the cached file never read.
        FinishTutorial();
        const string File = "PRODUCT/S/S/product_0000002.png";
        Cache(File, Png.Encode(Pictures.Get(Blank)));
        var (first, second, third) =
            (View.Picture(Blank, Place.Center), View.Picture(Blank, Place.Center), View.Picture(Blank, Place.Center));
        first.ShowItem(ItemKind.ProductS, 2);
        second.ShowItem(ItemKind.ProductS, 2);
        Assert.EndsWith("product_0000002.png", first.Renderer.Texture?.Name);
        // The second element gets the texture already decoded for the first, not a copy.
        Assert.Same(first.Renderer.Texture, second.Renderer.Texture);

        // A later download writes another picture under the same name: it shows, not the one read before.
        var face = Png.Encode(Pictures.Get("Image/avatar/ava/tuto_S_1"));
        Cache(File, face);
        second.ShowItem(ItemKind.ProductS, 2);
        Assert.Equal(ImageTexture.Decode("face", face), second.Renderer.Texture);
        // The first element was not asked again, so it still holds the texture read before the
        // file changed.
        Assert.NotEqual(first.Renderer.Texture, second.Renderer.Texture);

        // With the file gone, an element keeps the picture that it has.
        System.IO.File.Delete(PicturePaths.CachePath(File));
        third.ShowItem(ItemKind.ProductS, 2);
        Assert.Same(Pictures.Get(Blank), third.Renderer.Texture);
    }

    [Fact]
    public void A_fetched_picture_comes_from_the_address_of_its_version()
    {
        using var game = TestGame.Bare();
        using var network = new Network(new PictureHost(Png.Encode(Pictures.Get(Blank))));
        // Replaces the device by one with the same folder and clock, but whose network is answered
        // by the host above. It must be set before the first fetch.
        RunScope.Set(new Device { DataFolder = game.DataFolder, Clock = game.Clock, Network = network });
        // The parts go into the address without padding: 2024, 1, 5, 9, 3, 7 become tm=202415937.
        GameData.Server.StartTime = new DateTime(2024, 1, 5, 9, 3, 7);
        var (top, tab) = (View.Picture(Blank, Place.Center), View.Sprite(Blank, Place.Center));
        // Null means that the callback has not run, which a plain bool could not tell from a
        // failed fetch.
        bool? complete = null;
        tab.DownloadFinished = (_, isComplete) => complete = isComplete;

        top.SetDownloadGachaDetailTopTexture(7, step: 2, periodId: 5, imageVer: 0);
        tab.SetDownloadGachaTabTexture(7, subId: 1, periodId: 0, imageVer: 2);
        game.Step();

        // Id 7 is padded to four digits, followed by period 5 and step 2. Image version 0 brings
        // the server's start time as the query, while the tab's version 2 goes out as iv=2.
        Assert.EndsWith("/image/gacha/gacha_top_0007_5_2.png?tm=202415937", top.Renderer.Texture?.Name);
        Assert.EndsWith("/image/gacha/button_gacha_0007_1.png?iv=2", tab.Renderer.Texture?.Name);
        Assert.True(complete);
    }

    [Theory]
    [InlineData(WireFault.ServerError)]
    [InlineData(WireFault.Garbage)]
    public void The_default_avatar_stands_in_for_a_failed_fetch(WireFault fault)
    {
        using var game = TestGame.Bare();
        // The fault has to be in place before the face is asked for, or the request would go
        // through.
        game.Wire.Fail("avatar/s/1234.png", fault);
        var face = View.Sprite(Blank, Place.Center);
        bool? complete = null;
        face.DownloadFinished = (_, isComplete) => complete = isComplete;

        face.SetUserAvatarTexture(1234, "0", TextureSizeKind.S, Gender.Woman, isRedisplay: true);
        // With isRedisplay the face is hidden until a picture is ready, so the blank one does not
        // show meanwhile.
        Assert.False(face.Renderer.Visible);
        game.WaitForPicture("Image/avatar/ava/tuto_S_1");
        // The default avatar is shown, yet the callback reports the fetch as not complete.
        Assert.False(complete);
    }

    [Fact]
    public void A_face_fetched_once_shows_at_once_when_asked_for_again_and_a_failed_one_is_fetched_again()
    {
        using var game = TestGame.Bare();
        // The first request fails and the later ones succeed, so the default avatar comes first.
        var host = new PictureHost(Png.Encode(Pictures.Get(Blank))) { Failures = 1 };
        using var network = new Network(host);
        RunScope.Set(new Device { DataFolder = game.DataFolder, Clock = game.Clock, Network = network });
        var face = View.Picture(Blank, Place.Center);
        face.SetUserAvatarTexture(1234, "0", TextureSizeKind.S, Gender.Woman);
        game.WaitForPicture("Image/avatar/ava/tuto_S_1");

        // The same user and hash as before: a failure is not remembered, so this sends a second
        // request.
        face.SetUserAvatarTexture(1234, "0", TextureSizeKind.S, Gender.Woman);
        game.WaitUntil(() => face.Renderer.Texture?.Name.Contains("avatar/s/1234.png") == true);
        var again = View.Picture(Blank, Place.Center);
        again.SetUserAvatarTexture(1234, "0", TextureSizeKind.S, Gender.Woman);
        // Checked without a step or a wait in between: a kept face is set within the call itself.
        Assert.Same(face.Renderer.Texture, again.Renderer.Texture);
        // One failed and one successful request; the third asking sent none.
        Assert.Equal(2, host.Asked);

        // Another hash is another picture.
        again.SetUserAvatarTexture(1234, "1", TextureSizeKind.S, Gender.Woman);
        game.WaitUntil(() => Shell.PendingLoadCount == 0);
        Assert.Equal(3, host.Asked);
        Assert.EndsWith("?h=1", again.Renderer.Texture?.Name);

        // A face fetched under a moment, as the farm bar's after each answer, is not kept for a later asking.
        var bar = View.Sprite(Blank, Place.Center);
        bar.SetUserAvatarTexture(1234, "20261231", TextureSizeKind.S, Gender.Woman, isRedisplay: true, isKept: false);
        game.WaitUntil(() => Shell.PendingLoadCount == 0);
        again.SetUserAvatarTexture(1234, "20261231", TextureSizeKind.S, Gender.Woman);
        game.WaitUntil(() => Shell.PendingLoadCount == 0);
        // The fourth request is the bar's and the fifth the one after it, for the same user and
        // hash. Had the bar's face been kept, the count would have stopped at four.
        Assert.Equal(5, host.Asked);
    }

    [Fact]
    public void A_fetch_gives_its_count_back_when_its_element_or_its_scene_goes()
    {
        using var game = TestGame.Bare();
        // Both requests hang, so no answer can lower the count; what is left is the end of the
        // element or of the scene.
        game.Wire.Fail("banner", WireFault.Hang, times: 2);
        var first = View.Picture(Blank, Place.Center);
        first.SetDownloadBannerTexture("banner/1.png", 1);
        View.Picture(Blank, Place.Center).SetDownloadBannerTexture("banner/2.png", 1);
        Assert.Equal(2, Shell.PendingLoadCount);

        // Destroying the owner ends the first fetch alone; the second lasts until the scene is
        // loaded anew.
        first.Owner.Destroy();
        game.WaitUntil(() => Shell.PendingLoadCount == 1);
        game.Stage.Scenes.Load(game.Scene);
        game.WaitUntil(() => Shell.PendingLoadCount == 0);
    }

    [Fact]
    public void A_load_that_has_been_overtaken_is_dropped()
    {
        using var game = TestGame.Bare();
        var face = View.Sprite(Blank, Place.Center);
        face.SetUserAvatarTexture(1234, "0", TextureSizeKind.S, Gender.Woman);
        // Asked for while the avatar is still being fetched. The avatar must not replace the crop
        // when it arrives.
        face.ShowItem(ItemKind.CropA, 1);
        Cache("INTERIOR/ANIM/interior_0000001.anim", AnimationBundle.Write(new("rug", 1, [])));
        var holder = AnimControl.Create();
        FigureObjects.SetInteriorObject(holder, 1, flg: true);
        // Switched off before the load begun a line earlier has ended, so the holder must stay
        // empty.
        FigureObjects.SetInteriorObject(holder, 1, flg: false);

        game.WaitUntil(() => Shell.PendingLoadCount == 0);

        Assert.EndsWith("crop_0000001", face.Renderer.Texture?.Name);
        Assert.Null(holder.Root);
    }

    [Fact]
    public void Cached_animations_load_two_at_a_time_and_a_missing_one_empties_its_holder()
    {
        using var game = TestGame.Bare();
        var clip = Assets.Animation(ItemPaths.BuiltInAnimation(ItemPaths.ObjectFolder, ItemPaths.ObjectName(1)));
        Assert.NotNull(clip);
        var holders = Enumerable.Range(1, 3).Select(id =>
        {
            // One clip is written under three ids, which makes three separate files to load.
            Cache($"INTERIOR/ANIM/interior_{id:d7}.anim", AnimationBundle.Write(clip, density: 0.2f));
            var holder = AnimControl.Create();
            FigureObjects.SetInteriorObject(holder, id, flg: true);
            return holder;
        }).ToArray();

        game.Step();
        // One step finishes two loads, and the third holder has to wait for a later one.
        Assert.Equal([true, true, false], holders.Select(holder => holder.IsPlaying));
        game.WaitUntil(() => holders[2].IsPlaying);

        // Nothing is cached for id 9, so the holder loses the animation that it was playing.
        FigureObjects.SetInteriorObject(holders[0], 9, flg: true);
        game.WaitUntil(() => holders[0].Root is null && Shell.PendingLoadCount == 0);
    }

    /// <summary>
    /// The last two columns are the edges in digit widths from the anchor: four centred digits run
    /// from -2 to 2. With a digit count of 3, 7 is filled up to "007", and 0 without a count draws
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 0, Anchor.MiddleRight, "7", -1, 0)]
    [InlineData(1234, 0, Anchor.MiddleCenter, "1234", -2, 2)]
    [InlineData(7, 3, Anchor.LowerLeft, "007", 0, 3)]
    [InlineData(0, 0, Anchor.MiddleLeft, "", 0, 0)]
    public void A_picture_number_stands_by_its_anchor(
        int value, int digits, Anchor anchor, string drawn, int left, int right)
    {
        using var game = TestGame.Bare();
        var number = NumberFontTexture.Instantiate(View, "num_002", Place.Center);
        // A number is set first so that digits left over from it would show among the drawn texts.
        number.SetInfo(99);
        number.SetInfo(value, anchor, scale: 2, digits);
        game.Step();

        // The width of one digit on screen, with the scale of 2 given above. Dividing by it makes
        // the edges independent of the picture's size.
        float width = Pictures.Get("num_002_00").Width * ScreenLayout.GuiScale * 2;
        var edges = new Vector2(number.LeftX, number.RightX) / width;
        // Rounded to hundredths so that float errors do not count.
        Assert.Equal(new Vector2(left, right), Vector2.Round(edges * 100) / 100);
        Assert.Equal(drawn, string.Concat(game.Texts));
    }

    [Fact]
    public void A_looping_effect_is_a_larger_icon_at_its_cells_lower_left()
    {
        using var game = TestGame.Bare();
        var farm = new SceneObject("Farm");
        var cell = new SceneObject("Cell", farm) { Position = new Vector3(100, 50, 7), Scale = new Vector2(50, 35) };
        string path = ItemPaths.BuiltInAnimation(ItemPaths.ObjectFolder, ItemPaths.ObjectName(1));

        var action = EffFarm.InstantiateOnAnimal(path, cell, farm, fieldRatio: 0.5f, playsOnce: true);
        var icon = EffFarm.InstantiateOnAnimal(path, cell, farm, fieldRatio: 0.5f, playsOnce: false);

        // Both effects stand 40 nearer in depth, 7 - 40 = -33. The one that plays once keeps the
        // cell's place and the ratio as its scale; the looping one is 1.3 times as large, 0.5 *
        // 1.3 = 0.65, and moved by -20 on both axes.
        Assert.Equal((new Vector3(100, 50, -33), 0.5f), (action.Owner.Position, action.Owner.Scale.X));
        Assert.Equal((new Vector3(80, 30, -33), 0.65f), (Vector3.Round(icon.Owner.Position), icon.Owner.Scale.X));
        game.WaitUntil(() => !action.IsPlaying);
        Assert.True(icon.IsPlaying);
    }

    /// <summary>
    /// A player whose restriction has reached Marriage counts as being past the tutorial.
    /// </summary>
    private static void FinishTutorial() => UserData.User.Restriction = (int)RestrictionKind.Marriage;

    private static void Cache(string name, byte[] content)
    {
        string path = PicturePaths.CachePath(name);
        // WriteAllBytes does not create folders, so the path's folder has to exist first.
        Directory.CreateDirectory(UserFiles.FindFolderPath(path));
        File.WriteAllBytes(path, content);
    }

    /// <summary>Answers every address with the same picture.</summary>
    private sealed class PictureHost(byte[] picture) : HttpMessageHandler
    {
        /// <summary>How many of the first requests fail.</summary>
        public int Failures { get; init; }

        /// <summary>
        /// Counts failed requests too, so a test can tell a repeated fetch from a kept picture.
        /// </summary>
        public int Asked { get; private set; }

        /// <summary>
        /// The count goes up before it is compared, so with Failures at 1 just the first request
        /// gets the error.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken _) =>
            Task.FromResult(++Asked <= Failures
                ? new HttpResponseMessage(HttpStatusCode.InternalServerError)
                : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(picture) });
    }
}
