using Wendra.Game.App.Effects;

namespace Wendra.Game.App.Loading;

/// <summary>The full-screen picture behind a wait: another one each time, downloaded ones if there are any.</summary>
public sealed class TransitionImage(SceneObject parent)
{
    public const string PATH = "/CACHE/TRANSITION/";
    public const string IMAGE_NAME = "trans";

    private const string BuiltInFolder = "Image/Tutorial/TRANSITION/";
    private const float Depth = -8;

    /// <summary>
    /// How often the picture picked ahead is foreseen again while it waits: the window lets go of a picture that has
    /// been neither drawn nor foreseen for three minutes, and the wait that showed it then would paint it in the frame
    /// that shows it, a whole screen at once, after a few minutes on the farm.
    /// </summary>
    private const int FramesBetweenForesights = 60 * Stage.FramesPerSecond;

    private readonly Dictionary<int, Texture> cacheSprites = [];
    private QuadRenderer? quad;
    private bool isLoadApp;

    /// <summary>Whether the next picture was picked ahead of its showing, and that picture.</summary>
    private bool isChosen;
    private Texture? chosen;
    private int framesSinceForesight;

    /// <summary>What the pick ahead was made of: the list, the picture before it, and the time of its file.</summary>
    private (int[] Listed, int Now, int Old, DateTime Written) chosenFrom;

    /// <summary>Keeps decoded pictures for the next time, and the shown one on release.</summary>
    public bool cacheFlg { get; set; }

    public List<int> idList { get; } = [];
    public int nowID { get; private set; } = -1;
    public int oldID { get; private set; } = -1;

    /// <summary>The picture's object and its fade; null before the first <see cref="setImage"/>.</summary>
    public SceneObject? image => quad?.Owner;
    public Fade? Fade => image?.Get<Fade>();

    private static string Folder => StoredFiles.Folder + PATH;

    /// <summary>Lists the pictures that are on the device; the two built-in ones until the first download.</summary>
    public void setIDList()
    {
        isLoadApp = !Directory.Exists(Folder);
        idList.Clear();
        cacheSprites.Clear();
        idList.AddRange(isLoadApp ? [0, 1] : ListedIds().Where(id => id >= 0 && File.Exists(FileOf(id))));

        // A picture picked ahead of a listing again stays good, and painted, as long as the same pictures are listed
        // and its file is the same: a pick made again would be painted in the frame that shows it. Otherwise the pick
        // is made again among the new list, as if the first had never been made, and the window lets go of its
        // painting.
        if (isChosen && !(idList.SequenceEqual(chosenFrom.Listed) && WrittenAt(nowID) == chosenFrom.Written))
        {
            if (chosen is not null)
                Stage.Current.LetGo(chosen);
            (isChosen, chosen) = (false, null);
            (nowID, oldID) = (chosenFrom.Now, chosenFrom.Old);
        }
    }

    /// <summary>Picks any picture but the last one. Of two, the second comes first.</summary>
    public void setImageID()
    {
        if (idList.Count == 0)
            return;
        oldID = nowID;
        var others = idList.FindAll(id => id != oldID);
        if (others.Count > 0)
            nowID = idList.Count > 2 ? others[Random.Shared.Next(others.Count)] : others[^1];
    }

    /// <summary>Puts the next picture on <see cref="image"/>, hidden: the caller fades it in.</summary>
    public void setImage()
    {
        if (quad?.Texture is not null && idList.Count == 0)
            return;
        if (quad is null)
        {
            var holder = new SceneObject("transitionImage", parent) { Layer = LayerName.Transition };
            holder.Position = new Vector3(0, 0, Depth);
            quad = holder.Add<QuadRenderer>();
            holder.Add<Fade>();
        }

        quad.Texture = TakeNext() ?? Assets.Texture("Image/black_margin");
        quad.Owner.Scale = quad.Stage.ScreenSize;
        quad.Owner.SetActive(false);
        // The one after this is painted while this one shows.
        ForeseeNext();
    }

    /// <summary>
    /// Picks the next picture now, for a wait that is soon to come, and has the window paint it meanwhile: painted in
    /// the frame that shows it, it would hold that frame up.
    /// </summary>
    public void ForeseeNext()
    {
        if (!isChosen && idList.Count > 0)
        {
            var before = (Now: nowID, Old: oldID);
            (isChosen, chosen) = (true, Pick());
            chosenFrom = ([.. idList], before.Now, before.Old, WrittenAt(nowID));
        }

        if (chosen is not null)
        {
            var screen = Stage.Current.ScreenSize;
            Stage.Current.Foresee(chosen, Math.Max(screen.X / chosen.Width, screen.Y / chosen.Height));
        }

        framesSinceForesight = 0;
    }

    /// <summary>Keeps the picture picked ahead painted, however long its wait: called at every frame.</summary>
    public void KeepNextPainted()
    {
        if (chosen is not null && ++framesSinceForesight >= FramesBetweenForesights)
            ForeseeNext();
    }

    /// <summary>
    /// Has the window let go of the next picture painted ahead, as its showing is far off. The pick stands, and the
    /// title's road paints it ahead again.
    /// </summary>
    public void LetGoOfNext()
    {
        if (chosen is not null)
            Stage.Current.LetGo(chosen);
    }

    public void removeImage()
    {
        if (cacheFlg)
            return;
        quad?.Texture = null;
        cacheSprites.Clear();
    }

    public void destroy()
    {
        cacheFlg = false;
        removeImage();
        image?.Destroy();
        quad = null;
    }

    public void setLayer(int layer) => image?.Layer = layer;

    private Texture? TakeNext()
    {
        var next = isChosen ? chosen : Pick();
        (isChosen, chosen) = (false, null);
        return next;
    }

    private Texture? Pick()
    {
        setImageID();
        return idList.Count > 0 ? Load(nowID) : null;
    }

    private static string NameOf(int id) => $"{IMAGE_NAME}_{id:d3}";

    /// <summary>When a downloaded picture's file was written; the built-in ones never change.</summary>
    private DateTime WrittenAt(int id) => isLoadApp ? default : File.GetLastWriteTimeUtc(FileOf(id));

    private static string FileOf(int id) => $"{Folder}{NameOf(id)}.png";

    /// <summary>The ids of the master table, read from its file while the tables are not loaded yet.</summary>
    private static IEnumerable<int> ListedIds()
    {
        var stored = new FileControler<List<TransitionImageInfo>>();
        if (GameData.m_transitionImage.Count == 0 && stored.load("master_transition_image", isRequired: false))
            GameData.m_transitionImage = stored.container;
        return GameData.m_transitionImage.Select(picture => picture.id);
    }

    private Texture? Load(int id)
    {
        if (cacheSprites.TryGetValue(id, out var texture))
            return texture;
        texture = isLoadApp ? Assets.Texture(BuiltInFolder + NameOf(id)) : Decode(FileOf(id));
        if (cacheFlg && texture is not null)
            cacheSprites[id] = texture;
        return texture;
    }

    private static ImageTexture? Decode(string path)
    {
        try
        {
            return ImageTexture.Decode(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception error) when (StoredFiles.IsFailure(error))
        {
            DebugLog.Warning(error.Message);
            return null;
        }
    }
}
