/*
 * Provides the stage, the record of notes and the fault check that the engine tests share. The
 * constructor collects each logged message in Faults, Step advances frames, and Note and Heard
 * fill and empty the record. Dispose fails a test that leaves a fault uncleared.
 */
using Wendra.Engine.Touch;

namespace Wendra.Tests.EngineRules;

/// <summary>An empty 200 x 100 stage with the passes {0, 2}, 10 and 5, and a record of what its objects hear.</summary>
public abstract class StageTest : IDisposable
{
    /// <summary>
    /// The touch point that lies over the world's origin while the camera is unmoved; doubled, it
    /// is the stage's size.
    /// </summary>
    protected static readonly Vector2 Middle = new(100, 50);

    private readonly RunScope _scope = new();
    private readonly List<string> _heard = [];

    protected StageTest()
    {
        Stage = new Stage(Middle * 2, new LayerOrder([[0, 2], [10], [5]], untouchable: 2));
        Log.Current.Written += (_, message) => Faults.Add(message);
    }

    protected Stage Stage { get; }

    /// <summary>The quads of a frame drawn now.</summary>
    protected DrawQuad[] Quads => Stage.Draw().Quads.ToArray();
    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        _scope.Dispose();
        GC.SuppressFinalize(this);
        // Checked after the scope has closed, so messages logged during closing count as well.
        Assert.Empty(Faults);
    }

    /// <summary>A white, touchable square of 20 pixels.</summary>
    protected static SceneObject Square(string name, int layer = 0, float z = 0)
    {
        var square = new SceneObject(name) { Layer = layer, Position = new Vector3(0, 0, z), Scale = new Vector2(20) };
        square.Add(new QuadRenderer { Texture = SolidTexture.White });
        square.Add<Collider>();
        return square;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step();
    }

    protected void Note(string what) => _heard.Add(what);

    /// <summary>What was noted since the last call.</summary>
    protected string Heard()
    {
        var all = string.Join(' ', _heard);
        _heard.Clear();
        return all;
    }

    protected Probe Watch(string name, SceneObject? parent = null) =>
        new SceneObject(name, parent).Add(new Probe(hook => Note($"{name}.{hook}")));

    /// <summary>
    /// Passes the name of each hook to report. An exception from report leaves through the hook,
    /// which is how a test makes a component fail.
    /// </summary>
    protected sealed class Probe(Action<string> report) : Component
    {
        protected override void OnCreate() => report("create");

        protected override void OnStart() => report("start");

        protected override void OnUpdate() => report("update");

        protected override void OnDestroy() => report("destroy");
    }
}
