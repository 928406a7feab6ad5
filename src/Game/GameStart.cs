using System.Reflection;
using System.Runtime.CompilerServices;
using Wendra.Engine.Http;
using Wendra.Game.Data.IndexList;
using Wendra.Game.Data.Settings;
using Wendra.Game.Farm.Painting;
using Wendra.Game.Farm.Scenery;
using Wendra.Protocol;

namespace Wendra.Game;

/// <summary>Starts the game in the current run. The host has put its device, assets and clock there before.</summary>
public static class GameStart
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>Makes the stage and the application object, and asks for the first scene.</summary>
    public static Stage Begin()
    {
        var stage = new Stage(ScreenShape.LandscapeSize, LayerName.Order);
        SceneTable.RegisterAll(stage.Scenes);
        RunScope.Set<IShellWindows>(new ShellWindows());
        RunScope.Set<IBackgroundCalls>(new BackgroundCalls());
        new SceneObject(nameof(AppManager)).Add<AppManager>();
        stage.Scenes.Load(SceneName.Start);
        return stage;
    }

    /// <summary>The picture that the first frames show, by path.</summary>
    public static string Emblem => Title.StartBase.Emblem;

    /// <summary>
    /// The pictures, by path, that a launch shows first, to be read off the game's thread before the others: the
    /// emblem may be tapped away at once, and the title's backdrop is then painted in the frame that shows it.
    /// </summary>
    public static string[] FirstPictures => [Title.TitleScreen.Backdrop];

    /// <summary>The sounds made ready at launch, in order.</summary>
    public static string[] SoundsAhead => SoundTable.Ahead;

    /// <summary>
    /// Fills the tables of constants that the first scenes read, reads and writes a date and a picture's query,
    /// names a picture's object after its file, writes and reads a stored setting, lays out a line of text, encodes
    /// a call's form and makes its key, builds the contract's records and writes and reads the title's first call,
    /// orders a frame's drawing, lays out the farm's scenery and orders a few things on it, and sorts a list of goods
    /// once, on any thread:
    /// the launch does it off the game's thread, whose title and first farm would otherwise wait for the tables, for
    /// the calendar that the runtime loads at its first date (some tens of milliseconds, at the title's first
    /// answer), for the records' metadata and for the code of those steps. The ahead-of-time image lacks the code
    /// that searches a file's name and writes a date's digits, which the runtime compiled in the title's first
    /// frames, 7-9 ms of them, and much of what sums a line's glyphs. None of it may therefore read the run.
    /// </summary>
    public static void Rehearse()
    {
        Type[] tables = [
            typeof(DisplayLayout), typeof(FarmLayout), typeof(GameLimits), typeof(ServerEnvironment),
            typeof(SceneChanges), typeof(SceneObjects), typeof(UserFiles), typeof(PicturePaths), typeof(DateTexts),
            typeof(ItemNames), typeof(SoundTable),
        ];
        foreach (var type in tables)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        _ = DateText.Format(DateText.Parse(DateText.None));
        _ = DateText.Figures(DateTime.UnixEpoch);
        _ = Path.GetFileName(Title.TitleScreen.Backdrop);
        RoundTrip(new List<PopUpData> { new() { PresentTime = DateText.None } });
        RoundTrip(new PopUpData());
        RoundTrip(new BgmSeSetting());
        RoundTrip(new FarmAnimationSetting());
        RoundTrip(new List<TelopSetting> { new() });
        RoundTrip(new TipsSetting());
        RoundTrip(new InteriorWhiteBGSetting());
        RoundTrip(new AppVersionSetting());
        RoundTrip(new FarmShowMode());
        RoundTrip(new AllDlModeSetting());
        RoundTrip(new LocalNotice());
        RoundTrip(new BulkActionSetting());
        RoundTrip(new LoginData());

        _ = new TextLayout("ようこそ、Wendra の牧場へ。", Gui3DTextBase.StyleOf(size: 20)).Size;

        HttpTransfer.Rehearse();
        WireContext.Prepare();
        _ = Calls.RotationBanner.Fields(new()).Count();
        _ = Calls.RotationBanner.ReadAnswer([], WireContext.Wire);
        _ = Guid.NewGuid().ToString("N");
        DrawList.Rehearse();
        Clearing.Rehearse();
        FarmSort.Rehearse();
        ItemIndexList.Rehearse();

        // The banner's answer opens the title: its screen's type, and the code that shows it, are met here first.
        Prepare(typeof(RotationBanner));
    }

    /// <summary>
    /// Loads the types, and binds the code, that the title's first frames, the download's windows and the farm's
    /// first frame meet first, on any thread once the first pictures are read: the launch's rehearsal is done first.
    /// None of it may read the run.
    /// </summary>
    public static void PrepareFirstScreens()
    {
        // The tap on the emblem opens the title, its music and its first call in one frame, which met some two
        // hundred types and their code first there (12-23 ms of the game's thread under load); the download's
        // questions, its window and its tables met theirs in its first frames.
        Prepare(
            typeof(Title.StartBase), typeof(Title.TitleBase), typeof(Title.TitleScreen), typeof(CoroutineManager),
            typeof(SoundPlayer), typeof(MusicPlayer), typeof(Net.Api), typeof(Net.ApiRequest), typeof(Net.ApiCall),
            typeof(Net.ApiResult), typeof(Net.AnswerCheck), typeof(Net.HttpRequest), typeof(Net.WireLog),
            typeof(Title.Entry.UserEntryPanel), typeof(App.Loading.LoadingOverlay), typeof(Gui.Views.Opening),
            typeof(WebViewPopup), typeof(SnsPopup),
            typeof(Data.Stores.RecycleCache), typeof(Destinations), typeof(Gui.Views.GuiScreen),
            typeof(App.Effects.Blink), typeof(HttpTransfer), typeof(Download.Windows.DownloadModeConfirm),
            typeof(Download.Windows.DownloadStartConfirm), typeof(Download.Windows.DownloadView),
            typeof(Download.Archives.DownloadController), typeof(Download.Archives.ArchiveRun),
            typeof(Download.Archives.RevisionFile), typeof(Download.Archives.CachePaths),
            typeof(Download.ExternalResourceManager), typeof(Download.DataCall), typeof(Download.Tables.MasterData),
            typeof(Download.Tables.StoredTables), typeof(Download.Tables.ConstantsTable),
            typeof(Gui.Views.DialogButtons), typeof(WindowFrame));
        // The farm's first frame, after the download or the registration, met a hundred and seventy more.
        Prepare(
            typeof(Farm.Server.FarmPage), typeof(Farm.Placing.Rearrangement), typeof(Shop.ShopSale),
            typeof(Farm.Hud.Bars.Telop), typeof(Farm.Hud.Bars.HudBar), typeof(Farm.View.FarmGestures),
            typeof(Farm.View.FarmVeil), typeof(Farm.View.FarmCamera), typeof(Farm.View.TouchChecker),
            typeof(FarmTraits), typeof(Farm.Scenery.BackLand), typeof(Farm.Scenery.TerrainRenderer),
            typeof(Farm.Scenery.SceneryPart), typeof(Farm.Scenery.FallRenderer), typeof(Farm.Cells.FarmGrid),
            typeof(AnimationsAhead), typeof(Farm.LandLevels.LandMarkers), typeof(LeftFarmView), typeof(FarmFigures),
            typeof(Menu.ShortMenuMain), typeof(Menu.MenuEntry), typeof(Menu.ReturnTimeManager),
            typeof(Gui.Views.Openings), typeof(AnimControl));
    }

    /// <summary>
    /// Loads each type with the types nested in it, the closures and iterators of its code among them, and has the
    /// runtime find or compile the code of their methods and bind what that code names.
    /// </summary>
    private static void Prepare(params Type[] types)
    {
        foreach (var type in types.Where(type => !type.ContainsGenericParameters))
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            var code = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
            foreach (var method in code.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Prepare(type.GetNestedTypes(Declared));
        }
    }

    /// <summary>Writes and reads a stored record, as the settings' files are read in the title's first frame.</summary>
    private static void RoundTrip<T>(T record) where T : notnull
    {
        using var stored = new MemoryStream();
        StoredXml.Write(stored, record);
        stored.Position = 0;
        _ = StoredXml.Read<T>(stored);
    }
}
