using Wendra.Game.App.Animation;
using Wendra.Game.Farm.Tutorial;

namespace Wendra.Tests.Journeys.Tutorial;

/// <summary>A player who reads nothing: they agree with the guide, and touch whatever the arrow shows.</summary>
internal sealed class ArrowFollower(TestGame game)
{
    private const string SweepingArrow = "Animation/arrow/Texture/arrow";

    /// <summary>From the middle of the arrow's picture to just past its tip, in the picture's own units.</summary>
    private const float Reach = 80;

    private const float PictureHeight = 110;
    private const int FramesPerSweep = 90;
    private const int MostMoves = 150;

    /// <summary>The status bar's height at the foot of the screen.</summary>
    private const float StatusBarHeight = 48;

    private int _moves;

    /// <summary>When set, a screenshot of this name and a number is taken before each move.</summary>
    public string? Album { get; init; }

    /// <summary>When set, runs before each move: what a restless player does between the arrow's prompts.</summary>
    public Action? Meddle { get; init; }

    public static TutorialQuestKind Step => GameData.Tutorial.TutorialKindId;

    private IEnumerable<SceneObject> Visible => game.Stage.Roots.SelectMany(root => root.Tree(includeInactive: false));

    private bool IsGuideSpeaking => Visible.Any(item => item.Get<TutorialGuidePopup>() is { IsAnime: false });

    /// <summary>The nearest first: a window's arrow comes before one that lies under its curtain.</summary>
    private List<SceneObject> Arrows =>
    [
        .. Visible.Where(item => item.Get<AnimControl>()?.LoadPath == PathDefine.AprefabArrow)
            .OrderByDescending(arrow => game.Stage.Layers.PassOf(arrow.Layer))
            .ThenBy(arrow => arrow.World.Depth),
    ];

    /// <summary>What the player writes when a lesson opens the keyboard.</summary>
    public const string Post = "はじめまして、よろしくお願いします！";

    public bool IsPrompted => IsGuideSpeaking || IsTyping || Arrows.Count > 0 || Sweeper() is not null;

    private static bool IsTyping => TextEntry.Current is not null;

    /// <summary>Makes moves until the condition holds.</summary>
    public void FollowUntil(Func<bool> isThere)
    {
        while (true)
        {
            // What is still shown a second later is meant, and has come to rest.
            do
            {
                game.WaitUntil(() => isThere() || IsPrompted, seconds: 120, what: $"an arrow in step {Step}");
                game.Play(1);
            }
            while (!isThere() && !IsPrompted);

            if (isThere())
                return;
            Assert.True(++_moves <= MostMoves, $"The arrows lead in a circle in step {Step}.");
            if (Album is not null)
                game.Screenshot($"{Album}-{_moves:d2}");
            if (Meddle is not null)
            {
                Meddle();
                game.Play(1);
                if (!IsPrompted)
                    continue;
            }

            Move();
        }
    }

    public void Move()
    {
        CheckArrows();
        if (IsTyping)
            game.Type(Post);
        else if (IsGuideSpeaking)
            game.Tap("はい");
        else if (Sweeper() is not null)
            SwipeAlong();
        else
            game.TapAt(PointedAt(Arrows[0]));
    }

    /// <summary>No arrow is drawn under the status bar that its tail reaches down to.</summary>
    private void CheckArrows()
    {
        var arrows = Arrows;
        var barPass = game.Stage.Layers.PassOf(LayerName.ShortMenu);
        foreach (var arrow in arrows.Where(arrow => game.Stage.Layers.PassOf(arrow.Layer) is > 0 and var pass
                     && pass < barPass))
        {
            var tail = OnScreen(arrow, arrow.World.ToWorld(Vector2.Normalize(new Vector2(1, -1)) * Reach));
            Assert.True(tail.Y > StatusBarHeight, $"The arrow of step {Step} reaches under the status bar.");
        }
    }

    private void SwipeAlong()
    {
        List<Vector2> way = [];
        for (var frame = 0; frame < FramesPerSweep && Sweeper() is { } arrow; frame++)
        {
            way.Add(OnScreen(arrow, arrow.World.ToWorld(Vector2.UnitY * Reach / PictureHeight)));
            game.Step();
        }

        game.Drag(way.MinBy(point => point.X), way.MaxBy(point => point.X));
    }

    private SceneObject? Sweeper() =>
        Visible.FirstOrDefault(item => item.Get<Game.Gui.Elements.Gui3DTextureBase>()?.ImagePath == SweepingArrow);

    private Vector2 PointedAt(SceneObject arrow) =>
        OnScreen(arrow, arrow.World.ToWorld(Vector2.Normalize(new Vector2(-1, 1)) * Reach));

    private Vector2 OnScreen(SceneObject item, Vector2 world) => game.Stage.Layers.PassOf(item.Layer) == 0
        ? game.Stage.Camera.WorldToScreen(world)
        : world + game.Stage.ScreenSize / 2;
}
