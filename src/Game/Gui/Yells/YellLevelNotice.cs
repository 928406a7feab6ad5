using Wendra.Game.Data.Users;

namespace Wendra.Game.Gui.Yells;

/// <summary>Shows a beginner whom they tried to cheer, one entrant or a couple, and when yells open.</summary>
public sealed class YellLevelNotice(YellPopups set) : SlidePopup
{
    private static readonly (double X, double Y)[] MemberCorners = [(0.0317, 0.0563), (0.5167, 0.0563)];

    private IReadOnlyList<OtherUser> _entrants = [];

    /// <summary>Whether a couple is shown: its two panels stand even when only one member is listed.</summary>
    private bool IsCouple { get; set; }

    protected override PopupShape Shape => new(IsCouple ? 0.62535f : 0.52535f, 0.87291f)
    {
        Crest = "crest_yell", Depth = set.Host.Depth ?? -5, HidesStatusButtons = set.Host.HidesStatusButtons,
    };

    /// <summary>Opens for one entrant, or for the listed members of a couple, left first.</summary>
    public void Show(IReadOnlyList<OtherUser> shown, bool couple = false, Action? onClosed = null)
    {
        (_entrants, IsCouple) = (shown, couple || shown.Count > 1);
        Open(onClosed);
    }

    protected override void InitView(GuiView view)
    {
        if (IsCouple)
            AddPair(view);
        else if (_entrants is [var entrant, ..])
            AddSingle(view, entrant);
        view.Text($"牧場レベル{ServerRules.PlayerBeginnerLevel}以上で \n送ることができます。", 48, (0.5, 0.36),
            Anchor.UpperCenter);
        view.Button("button_118", (0.5, 0.12), "back", () =>
        {
            // Turns until the window has left the screen.
            SceneChanges.LoadScreenIndicator(true);
            Hide();
        });
    }

    private static void AddSingle(GuiView view, OtherUser entrant)
    {
        var panel = view.Picture("ava_white", (0.5, 0.65));
        panel.Scaled(0.5f * view.Height / panel.Height);
        view.AddFigure(panel, entrant.UserId, entrant.Sex, entrant.Avatar);
        view.Over(panel).Nearer(4).Picture("parts_155", Place.Center)
            .Sized(new Vector2(1.13f * panel.Width, 1.11f * panel.Height));
        AddName(view.Over(panel).Nearer(5), entrant.Name);
    }

    private void AddPair(GuiView view)
    {
        var box = view.Picture("parts_frame_001", (0.5, 0.65));
        box.Scaled(0.5f * view.Height / box.Height);
        var pair = view.Over(box.Hidden());
        var size = box.Bounds.Size * new Vector2(0.4525f, 0.8912f);
        var names = new List<(GuiView Panel, string Name)>();
        foreach (var (index, corner) in MemberCorners.Index())
        {
            var panel = pair.Nearer().Picture("ava_white", corner).Sized(size)
                .Aligned(Anchor.LowerLeft, pair.Point(corner));
            // A member who is not listed leaves a blank panel under an empty plate.
            if (_entrants.ElementAtOrDefault(index) is not { } member)
            {
                names.Add((pair.Over(panel), ""));
                continue;
            }

            pair.AddFigure(panel, member.UserId, member.Sex, member.Avatar);
            names.Add((pair.Over(panel), member.Name));
        }

        pair.Nearer(5).Picture("parts_frame_001", Place.Center).Sized(box.Bounds.Size);
        foreach (var (panel, name) in names)
            AddName(panel.Nearer(6), name);
    }

    /// <summary>The name plate, above the middle of the panel by a little more than half its height.</summary>
    private static void AddName(GuiView panel, string name)
    {
        var plate = panel.Picture("parts_178", Place.Center.Plus(0, 0.55f * panel.Height));
        plate.Scaled(0.9f * panel.Width / plate.Width);
        panel.Over(plate).Nearer().Text(name, 50, Place.Center).Plain().ShrunkToFit(0.9f * plate.Width);
    }
}
