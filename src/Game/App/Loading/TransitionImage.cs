using Wendra.Game.App.Effects;

namespace Wendra.Game.App.Loading;

/// <summary>The full-screen picture behind a wait: another one each time, downloaded ones if there are any.</summary>
public sealed class TransitionImage(SceneObject parent)
{
    public const string CacheFolder = "/CACHE/TRANSITION/";
    public const string ImageName = "trans";

    private const string BuiltInFolder = "Image/Tutorial/TRANSITION/";
    private const float Depth = -8;

    /// <summary>
    /// How often the picture picked ahead is foreseen again while it waits: the window lets go of a picture that has
    /// been neither drawn nor foreseen for three minutes, and the wait that showed it then would paint it in the frame
    /// that shows it, a whole screen at once, after a few minutes on the farm.
    /// </summary>
    private const int FramesBetweenForesights = 60 * Stage.FramesPerSecond;

    /// <summary>The downloaded pictures known as read, at most: a download brings four, of 620-880 KB each.</summary>
    private const int MostKeptFiles = 4;

    private readonly Dictionary<int, Texture> _cacheSprites = [];

    /// <summary>
    /// The downloaded pictures as their files were last read, with the time of each file, the one read last at the
    /// end: their bytes and no pixels, some 3 MB for the four. Each wait picks one of them, which is not read again
    /// while its file stays the same, as every read of a file that size lands on the large object heap.
    /// </summary>
    private readonly List<(int Id, DateTime Written, ImageTexture Texture)> _keptFiles = [];
    private QuadRenderer? _quad;
    private bool _isLoadApp;

    /// <summary>Whether the next picture was picked ahead of its showing, and that picture.</summary>
    private bool _isChosen;
    private Texture? _chosen;
    private int _framesSinceForesight;

    /// <summary>What the pick ahead was made of: the list, the picture before it, and the time of its file.</summary>
    private (int[] Listed, int Now, int Old, DateTime Written) _chosenFrom;

    /// <summary>Keeps decoded pictures for the next time, and the shown one on release.</summary>
    public bool KeepsPictures { get; set; }

    public List<int> IdList { get; } = [];
    public int CurrentId { get; private set; } = -1;
    public int OldId { get; private set; } = -1;

    /// <summary>The picture's object and its fade; null before the first <see cref="ShowImage"/>.</summary>
    public SceneObject? Image => _quad?.Owner;
    public Fade? Fade => Image?.Get<Fade>();

    private static string Folder => StoredFiles.Folder + CacheFolder;

    /// <summary>Lists the pictures that are on the device; the two built-in ones until the first download.</summary>
    public void FillIdList()
    {
        _isLoadApp = !Directory.Exists(Folder);
        IdList.Clear();
        _cacheSprites.Clear();
        IdList.AddRange(_isLoadApp ? [0, 1] : ListedIds().Where(id => id >= 0 && File.Exists(FileOf(id))));

        // A picture picked ahead of a listing again stays good, and painted, as long as the same pictures are listed
        // and its file is the same: a pick made again would be painted in the frame that shows it. Otherwise the pick
        // is made again among the new list, as if the first had never been made, and the window lets go of its
        // painting.
        if (_isChosen && !(IdList.SequenceEqual(_chosenFrom.Listed) && WrittenAt(CurrentId) == _chosenFrom.Written))
        {
            if (_chosen is not null)
                Stage.Current.LetGo(_chosen);
            (_isChosen, _chosen) = (false, null);
            (CurrentId, OldId) = (_chosenFrom.Now, _chosenFrom.Old);
        }
    }

    /// <summary>Picks any picture but the last one. Of two, the second comes first.</summary>
    public void PickNextImage()
    {
        if (IdList.Count == 0)
            return;
        OldId = CurrentId;
        var others = IdList.FindAll(id => id != OldId);
        if (others.Count > 0)
            CurrentId = IdList.Count > 2 ? others[Random.Shared.Next(others.Count)] : others[^1];
    }

    /// <summary>Puts the next picture on <see cref="Image"/>, hidden: the caller fades it in.</summary>
    public void ShowImage()
    {
        if (_quad?.Texture is not null && IdList.Count == 0)
            return;
        if (_quad is null)
        {
            var holder = new SceneObject("transitionImage", parent) { Layer = LayerName.Transition };
            holder.Position = new Vector3(0, 0, Depth);
            _quad = holder.Add<QuadRenderer>();
            holder.Add<Fade>();
        }

        _quad.Texture = TakeNext() ?? Assets.Texture("Image/black_margin");
        _quad.Owner.Scale = _quad.Stage.ScreenSize;
        _quad.Owner.SetActive(false);
        // The one after this is painted while this one shows.
        ForeseeNext();
    }

    /// <summary>
    /// Picks the next picture now, for a wait that is soon to come, and has the window paint it meanwhile: painted in
    /// the frame that shows it, it would hold that frame up.
    /// </summary>
    public void ForeseeNext()
    {
        if (!_isChosen && IdList.Count > 0)
        {
            var before = (Now: CurrentId, Old: OldId);
            (_isChosen, _chosen) = (true, Pick());
            _chosenFrom = ([.. IdList], before.Now, before.Old, WrittenAt(CurrentId));
        }

        if (_chosen is not null)
        {
            var screen = Stage.Current.ScreenSize;
            Stage.Current.Foresee(_chosen, Math.Max(screen.X / _chosen.Width, screen.Y / _chosen.Height));
        }

        _framesSinceForesight = 0;
    }

    /// <summary>Keeps the picture picked ahead painted, however long its wait: called at every frame.</summary>
    public void KeepNextPainted()
    {
        if (_chosen is not null && ++_framesSinceForesight >= FramesBetweenForesights)
            ForeseeNext();
    }

    /// <summary>
    /// Has the window let go of the next picture painted ahead, as its showing is far off. The pick stands, and the
    /// title's road paints it ahead again.
    /// </summary>
    public void LetGoOfNext()
    {
        if (_chosen is not null)
            Stage.Current.LetGo(_chosen);
    }

    public void RemoveImage()
    {
        if (KeepsPictures)
            return;
        _quad?.Texture = null;
        _cacheSprites.Clear();
    }

    public void Destroy()
    {
        KeepsPictures = false;
        RemoveImage();
        Image?.Destroy();
        _quad = null;
    }

    public void SetLayer(int layer) => Image?.Layer = layer;

    private Texture? TakeNext()
    {
        var next = _isChosen ? _chosen : Pick();
        (_isChosen, _chosen) = (false, null);
        return next;
    }

    private Texture? Pick()
    {
        PickNextImage();
        return IdList.Count > 0 ? Load(CurrentId) : null;
    }

    private static string NameOf(int id) => $"{ImageName}_{id:d3}";

    /// <summary>When a downloaded picture's file was written; the built-in ones never change.</summary>
    private DateTime WrittenAt(int id) => _isLoadApp ? default : File.GetLastWriteTimeUtc(FileOf(id));

    private static string FileOf(int id) => $"{Folder}{NameOf(id)}.png";

    /// <summary>The ids of the master table, read from its file while the tables are not loaded yet.</summary>
    private static IEnumerable<int> ListedIds()
    {
        var stored = new FileController<List<TransitionImageInfo>>();
        if (GameData.Masters.TransitionImage.Count == 0 && stored.Load("master_transition_image", isRequired: false))
            GameData.Masters.TransitionImage = stored.Container;
        return GameData.Masters.TransitionImage.Select(picture => picture.Id);
    }

    private Texture? Load(int id)
    {
        if (_cacheSprites.TryGetValue(id, out var texture))
            return texture;
        texture = _isLoadApp ? Assets.Texture(BuiltInFolder + NameOf(id)) : Read(id);
        if (KeepsPictures && texture is not null)
            _cacheSprites[id] = texture;
        return texture;
    }

    /// <summary>A downloaded picture, read again if its file was written since, or if nothing holds it now.</summary>
    private ImageTexture? Read(int id)
    {
        var written = WrittenAt(id);
        var kept = _keptFiles.FindIndex(file => file.Id == id);
        if (kept >= 0)
        {
            var file = _keptFiles[kept];
            _keptFiles.RemoveAt(kept);
            if (file.Written == written)
            {
                _keptFiles.Add(file);
                return file.Texture;
            }
        }

        var texture = Decode(FileOf(id));
        if (texture is null)
            return null;
        if (_keptFiles.Count == MostKeptFiles)
            _keptFiles.RemoveAt(0);
        _keptFiles.Add((id, written, texture));
        return texture;
    }

    private static ImageTexture? Decode(string path)
    {
        try
        {
            return ImageTexture.Read(Path.GetFileName(path), path);
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Warning(error.Message);
            return null;
        }
    }
}
