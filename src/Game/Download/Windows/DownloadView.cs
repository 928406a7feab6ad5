using Wendra.Game.Download.Archives;

namespace Wendra.Game.Download.Windows;

/// <summary>The download window. There is one for the whole run.</summary>
public sealed class DownloadView : Window
{
    private const string Advice = "通信状態により時間がかかることがあります。\n通信環境の良いところでプレイしてください。\n"
        + "端末の空き容量は余裕をもって確保してください。\n余裕がなくなると画像データが\n全て削除されてしまう場合がございます。";

    /// <summary>
    /// Hidden twins of the counter, which hold the texts that it may show when the archives at hand are done: the
    /// count moves at every frame of a download, and a text painted in the frame that shows it holds that frame up.
    /// </summary>
    private readonly List<Gui3DTextBase> _comingCounts = [];

    /// <summary>The texts painted ahead for the counter, by the count that each shows, until it is past them.</summary>
    private readonly List<(int Number, TextTexture Text)> _foreseenTexts = [];

    private Gui3DTextBase? _downloadCount;
    private int _currentDownloadCount;
    private int _allDownloadCount;
    private string _foreseenCount = "";

    /// <summary>Whether the window is wanted. A download behind the tutorial leaves it unseen.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>The texts of the counter that are painted ahead: see <see cref="ForeseeCounts"/>.</summary>
    private const int ComingCountTexts = 3;

    protected override float Height => 0.75875f;

    public static DownloadView Instantiate(SceneObject parent) => Instantiate(parent, new DownloadView());

    public void Rise(bool showProgress)
    {
        if (IsHiding)
            DebugLog.Warning("DLView Ride / hidingFlag on!!!");
        IsHiding = false;
        IsVisible = true;
        ShowProgress(showProgress);
        SetRendererActive(true);
        Rise();
    }

    /// <summary>Forgets the loading pictures, whose files may be gone, and is wanted for the next download.</summary>
    public void Reset()
    {
        TransImage.Destroy();
        TransImage.IdList.Clear();
        TransImage.KeepsPictures = true;
        IsVisible = true;
    }

    /// <summary>Has the window paint, while a question comes first, the pictures that this one shows at once.</summary>
    public void ForeseePictures()
    {
        // What it says as the archives begin, which it says only once it has risen.
        ChangeText(DownloadController.StartText);
        ForeseePanel();
    }

    /// <summary>
    /// Has the window paint the next loading picture and the panel as it will rise: its frame, the notes, the advice,
    /// whose lines take long to paint, and the text that it says now.
    /// </summary>
    public void ForeseePanel()
    {
        if (TransImage.IdList.Count == 0)
            TransImage.FillIdList();
        TransImage.ForeseeNext();
        if (Panel is not null)
            Stage.Foresee(Panel.Root);
    }

    /// <summary>Lets go of the next loading picture painted ahead, as the scene that would show it is over.</summary>
    public void LetGoOfPictures() => TransImage.LetGoOfNext();

    public void WakeGameObject() => Owner.SetActive(true);

    public void SetRendererActive(bool active) => Panel?.Shown = active;

    /// <summary>Hides the window once the loading picture has faded out.</summary>
    public void FadeOutHide()
    {
        if (!IsVisible || IsHiding)
            return;

        // A window that was wanted but never raised has no picture to wait for.
        if (TransImage.IdList.Count > 0 && Owner.ActiveSelf && Panel is { Shown: true })
            IsHiding = true;
        else
            Hide(false);
    }

    public override void Hide(bool afterFade)
    {
        LetGoOfCounts();
        IsVisible = false;
        SetRendererActive(false);
        base.Hide(afterFade);
    }

    /// <summary>Shows which file is at hand, or the closing text if there is one.</summary>
    /// <param name="countsFinished"><paramref name="now"/> counts finished files, rather than being an index.</param>
    public void ChangeDownloadCount(int now, int all, string end, bool countsFinished)
    {
        (_currentDownloadCount, _allDownloadCount) = (now, all);
        _downloadCount?.ChangeText(end != "" ? end : Counter(countsFinished ? now : Math.Min(now + 1, all)) + "\n");
        ForeseeCounts(now);
    }

    public void ChangeDownloadProgressCount(int progress)
    {
        _downloadCount?.ChangeText(Counter(Math.Min(_currentDownloadCount,
            _allDownloadCount - 1)) + Percentage("\nダウンロード ", progress));
        ForeseeCounts(_currentDownloadCount);

        // The loading pictures may be among the archives that are coming in.
        if (TransImage.IdList.Count == 0)
            TransImage.FillIdList();
    }

    public void ChangeOpenZipProgressCount(int progress)
    {
        _downloadCount?.ChangeText(Counter(Math.Min(_currentDownloadCount, _allDownloadCount)) + Percentage(" \n展開中 ",
            progress));
        ForeseeCounts(_currentDownloadCount);
    }

    protected override void InitView(GuiView view)
    {
        view.Crest("crest_delivery");
        view.Picture("download_notes", (0.5, 0.611), Anchor.UpperCenter);
        Explain0 = view.Text("", 56, (0.5, 0.9), Anchor.UpperCenter);
        _downloadCount = view.Text("", 56, (0.5, 0.75), Anchor.UpperCenter);
        _comingCounts.Clear();
        for (var i = 0; i < ComingCountTexts; i++)
        {
            var coming = view.Text("", 56, (0.5, 0.75), Anchor.UpperCenter);
            coming.Owner.SetActive(false);
            _comingCounts.Add(coming);
        }

        view.Text(Advice, 50, (0.5, 0.5), Anchor.UpperCenter);
    }

    protected override void OnUpdate()
    {
        if (IsVisible)
            base.OnUpdate();
    }

    private static string Percentage(string label, int progress) =>
        progress is > 0 and < 100 ? $"{label}{progress}%" : "";

    /// <summary>
    /// Has the window paint what the counter shows once the archives at hand are done, as a pause shows it or as the
    /// next archive begins, while the present count shows.
    /// </summary>
    private void ForeseeCounts(int now)
    {
        // The counter shows no count below this one again: the texts painted ahead for those are not coming.
        LetGoOfCounts(below: Math.Min(now, _allDownloadCount - 1));
        var done = Math.Min(now + ArchiveRun.ArchivesAtOnce, _allDownloadCount);
        if (!IsVisible || _downloadCount is not { Shown: true, Owner.IsActive: true }
            || Counter(done) == _foreseenCount)
            return;
        _foreseenCount = Counter(done);
        var next = Math.Min(done + 1, _allDownloadCount);
        (int Number, string Text)[] coming =
            [(done, _foreseenCount), (done, _foreseenCount + "\n"), (next, Counter(next) + "\n")];
        foreach (var (twin, (number, text)) in _comingCounts.Zip(coming))
        {
            twin.ChangeText(text);
            Stage.Foresee(twin.Owner);
            _foreseenTexts.Add((number, new TextTexture(text, twin.Renderer.TextStyle)));
        }
    }

    /// <summary>
    /// Lets go of the texts painted ahead for the counter's counts below a number, or for all, unless it shows one of
    /// them now.
    /// </summary>
    private void LetGoOfCounts(int below = int.MaxValue)
    {
        foreach (var (_, text) in _foreseenTexts.Where(foreseen => foreseen.Number < below))
            Stage.LetGo(text);
        _foreseenTexts.RemoveAll(foreseen => foreseen.Number < below);
        if (below == int.MaxValue)
            _foreseenCount = "";
    }

    private string Counter(int number) =>
        $"ファイル数 {number}/{_allDownloadCount} " +
        $"({DownloadController.Instance.GetDataSize(DownloadController.DataUnit.MB)})";

    private void ShowProgress(bool show)
    {
        if (Explain0 is not null)
            Panel?.Put(Explain0.Owner, (0.5, show ? 0.9 : 0.75));
        _downloadCount?.Shown = show;
    }
}
