using Wendra.Protocol;

namespace Wendra.Game.Menu.Developer;

/// <summary>
/// The developers' menu: who is playing, and the switches that the server holds for them. It lists no operations.
/// </summary>
public sealed class DebugMain : GuiScreen
{
    private const float ListDepth = 15;

    /// <summary>The switches of the answer's "debug", by their bit.</summary>
    private static readonly Dictionary<DebugKind, int> DebugBits = new()
    {
        [DebugKind.GrowthSwitch] = 0,
        [DebugKind.NoticeSwitch] = 1,
        [DebugKind.InsectSwitch] = 3,
        [DebugKind.PresentSwitch] = 4,
    };

    /// <summary>The switches of the answer's "flag", by their bit.</summary>
    private static readonly Dictionary<DebugKind, int> RestrictionBits = new() { [DebugKind.UserMarriageLimit] = 0 };

    public int DebugState { get; private set; }

    public int DebugRestriction { get; private set; }

    /// <summary>Asks the server for the player's switches; a refusal leads to the title.</summary>
    public void ChangeSetListPhase() => Api.Call(
        Calls.DeveloperSwitches,
        new(),
        answer =>
        {
            DebugLog.Info("developer switches ok");
            (DebugState, DebugRestriction) = (answer.Checks, answer.Restrictions);
            Shell.Loading.HideLoading();
        },
        afterError: Destinations.Title);

    /// <summary>Whether the switch of an operation is on; operations without one answer false.</summary>
    public bool IsSwitchOn(DebugKind kind) =>
        DebugBits.TryGetValue(kind, out var bit) ? IsSet(DebugState, bit)
        : RestrictionBits.TryGetValue(kind, out bit) && IsSet(DebugRestriction, bit);

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Picture("window_024", Place.Center));
        var window = frame.Part(view.Size * new Vector2(0.71009f, 0.79791f), (0.4991, 0.5039));
        DragList.Create(window.AtDepth(ListDepth), new() { Background = "parts_056", MarksOn = window });
        view.Text($"{Player.Name} / user_id ({Player.Id})", 60, (0.5, 1), Anchor.UpperCenter).Plain();
        view.Button("button_011", (1, 1), null, Destinations.Title, Anchor.UpperRight);
    }

    private static bool IsSet(int bits, int bit) => (bits & (1 << bit)) != 0;
}
