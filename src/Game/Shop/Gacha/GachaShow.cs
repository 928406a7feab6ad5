namespace Wendra.Game.Shop.Gacha;

/// <summary>
/// The full-screen show between a draw and its results: a start, one to three chases and an opening, chosen by the
/// best rarity drawn, under a looping text chosen by the draw's rate. Each step ends on its animation's last frame.
/// </summary>
public sealed class GachaShow(GachaBase parentBase) : GuiScreen
{
    public enum Type
    {
        N = 0,
        R = 1,
        SR = 2,
        SSR = 3,
        SsrF = 4,
    }

    public enum ProbabilityId
    {
        None = 0,
        High = 1,
        UltraHigh = 2,
        Confirm = 3,
    }

    /// <summary>A top-rarity draw gets the special show when a number from 1 to 100 is at most this.</summary>
    private const int SpecialShowChance = 10;

    private static readonly Vector2 AuthoredSize = new(1134, 640);

    /// <summary>The results' window, which opens in the frame in which the show ends.</summary>
    protected override Opening LeadsTo => new(["window_028"]);

    private static readonly string[] Texts =
    [
        PathDefine.AprefabGachaText00, PathDefine.AprefabGachaText01, PathDefine.AprefabGachaText02,
        PathDefine.AprefabGachaText03,
    ];

    private static readonly string[] Openings =
    [
        PathDefine.AprefabGachaOpen00, PathDefine.AprefabGachaOpen01, PathDefine.AprefabGachaOpen02,
        PathDefine.AprefabGachaOpen03, PathDefine.AprefabGachaOpen04,
    ];

    private static readonly string[] OpeningMusic = ["open00", "open01", "open02", "open03"];

    /// <summary>The animations made in this visit of the scene, each in its plane, kept for the next draw.</summary>
    private readonly Dictionary<string, (AnimControl Animation, GuiView Plane)> _made = [];

    private readonly Random _dice = new();
    private bool _skipped;

    public Type CurrentType { get; private set; } = Type.N;

    protected override ScreenPlane Plane => new(LayerName.Popup, -20);

    /// <summary>The type of show for a draw: a best rarity outside 0-3 keeps the previous one.</summary>
    public static Type TypeFor(int bestRarity, int rateId, Type previous, Func<int> roll)
    {
        var type = bestRarity is >= 0 and <= 3 ? (Type)bestRarity : previous;
        if (type == Type.SSR && (rateId == (int)ProbabilityId.Confirm || roll() <= SpecialShowChance))
            type = Type.SsrF;
        return type;
    }

    /// <summary>The animations in the order that they play, with the music that each starts, if any.</summary>
    public static List<ShowStep> StepsOf(Type type)
    {
        if (type == Type.SsrF)
        {
            return
            [
                new(PathDefine.AprefabGachaStart01, "ssr00"), new(PathDefine.AprefabGachaChase01, null),
                new(PathDefine.AprefabGachaChase03, null), new(PathDefine.AprefabGachaChase05, null),
                new(Openings[4], null),
            ];
        }

        List<ShowStep> steps =
        [
            new(PathDefine.AprefabGachaStart00, "start00"), new(PathDefine.AprefabGachaChase00, "chase00"),
        ];
        if (type > Type.N)
            steps.Add(new(PathDefine.AprefabGachaChase02, "chase02"));
        if (type > Type.R)
            steps.Add(new(PathDefine.AprefabGachaChase04, "chase04"));
        steps.Add(new(Openings[(int)type], OpeningMusic[(int)type]));
        return steps;
    }

    /// <summary>The looping text of a rate; one that names none loops the plain text, so the show still runs.</summary>
    public static string TextFor(int rateId) => Texts[rateId is >= 0 and <= 3 ? rateId : 0];

    public void StartShow(int showId, int lowestRarity, int rateId)
    {
        CurrentType = TypeFor(parentBase.BestRarity, rateId, CurrentType, () => _dice.Next(1, 101));
        DebugLog.Info($"type : {CurrentType} / probability : {rateId} / lower : {lowestRarity}");
        SetActive(true);
        DebugLog.Info($"==== startShow : {GetType().FullName}");
        Shell.Loading.LoadMaskActive(false, false);
        Shell.Loading.ClearTips();
        SoundPlayer.StopMusic();
        _skipped = false;
        StartRoutine(Run(showId, rateId));
    }

    protected override void InitView(GuiView view)
    {
        view.Curtain();
        view.Nearer(8).Button("button_227", (1, 1), "tap", OnSkip, Anchor.UpperRight, scale: 1.5f);
        ShortMenuFunc.SetShortMenuActive(false, ShortMenuFunc.WholeBar);
    }

    private void OnSkip() => _skipped = true;

    private IEnumerator<Wait> Run(int showId, int rateId)
    {
        var text = Animation(TextFor(rateId), 4);
        text?.LoopPlay();
        var steps = StepsOf(CurrentType);
        foreach (var (index, (path, music)) in steps.Index())
        {
            if (_skipped)
                break;
            DebugLog.Info("-------- GachaShow phase : "
                + (index == 0 ? "Start" : index == steps.Count - 1 ? "Open" : "Chase"));
            if (music is not null)
            {
                SoundPlayer.StopMusic();
                SoundPlayer.PlayMusic(music, 0, loops: false);
            }

            // A step whose animation cannot be loaded is over at once, so the results always come.
            if (Animation(path, 2) is not { } step)
                continue;
            step.Play();
            while (step.IsPlaying && !_skipped)
                yield return Wait.Frame;
            step.Stop();
            step.Owner.SetActive(false);
        }

        text?.Stop();
        text?.Owner.SetActive(false);
        End(showId);
    }

    private AnimControl? Animation(string path, int nearer)
    {
        if (!_made.TryGetValue(path, out var made))
        {
            var animation = AnimControl.InstantiateAnimation(path, Owner);
            if (animation.Root is null)
            {
                DebugLog.Warning($"GachaShow : no animation {path}");
                SceneObjects.ParentCancelAndDelete(animation.Owner);
                return null;
            }

            // Each draw plays it again in the same plane, so that the scene holds no more for every draw.
            _made[path] = made = (animation,
                new GuiView(Owner, Plane.Layer, Plane.Depth - GuiView.DepthStep * nearer, "show"));
        }

        var (played, view) = made;
        view.Put(played.Owner, Place.Center).Scale = view.Size / AuthoredSize;
        played.Owner.SetActive(true);
        return played;
    }

    private void End(int showId)
    {
        DebugLog.Info("-------- GachaShow phase : End");
        DebugLog.Info("-------- GachaShow phase : Wait");
        ShortMenuFunc.SetShortMenuActive(true, ShortMenuFunc.WholeBar);
        SetActive(false);
        foreach (var (animation, _) in _made.Values)
            animation.Owner.SetActive(false);
        parentBase.GachaResult.Show(parentBase.DrawnPrizes, showId);
        SoundPlayer.PlayMusic("marriage");
        SoundPlayer.PlaySE(parentBase.BestRarity switch
        {
            2 => "gachaRareS",
            3 => "gachaRareSS",
            _ => "gachaNormal",
        });
    }
}

/// <summary>One animation of the show, and the music that starts with it; null keeps what plays.</summary>
public sealed record ShowStep(string Path, string? Music);
