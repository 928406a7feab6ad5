using Wendra.Game.Friend.Search;

namespace Wendra.Game.Tutorial;

/// <summary>
/// The lessons' copy of the search conditions. The whole form shows, but only the choice of unmarried users and the
/// search button ever answer, each when its step comes; no field opens the keyboard.
/// </summary>
public sealed class TutorialFriendSearchEntry(TutorialBase parentBase) : SlidePopup
{
    private Gui3DTextureBase? _unmarried, _searchButton;
    private GuiView? _front;

    protected override PopupShape Shape => new(0.9f, 0.955f) { HidesStatusBar = true };

    private GuiView Front => _front ?? throw new InvalidOperationException("The form is shown first.");

    /// <summary>The choice stays chosen once tapped, until the form has gone.</summary>
    public void SetTutorialFriendEntry040(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Front, _unmarried!, "tap", () =>
        {
            _unmarried!.ChangeTexture(1);
            parentBase.TutorialFriendEntry.ChangePhase(next);
        }, drop: 1, pressLook: false);

    public void SetTutorialFriendEntry050(TutorialFriendEntry.Phase next) =>
        Guided.Arm(Front, _searchButton!, "ok", () => parentBase.TutorialFriendEntry.ChangePhase(next), drop: 1 / 1.2f);

    protected override void InitView(GuiView view)
    {
        var shown = _front = FriendSearchEntry.AddBackdrop(view);
        foreach (var (picture, x) in FriendSearchEntry.Ticks)
        {
            // The choices sit on their points at full size, and shrink about their middles.
            var choice = shown.Picture(Pictures.Looks(picture), (x, 0.7486), Anchor.LowerLeft).Scaled(0.8f)
                .Named(picture);
            if (picture == "button_274")
                _unmarried = choice;
        }

        _searchButton = shown.Picture(Pictures.Looks("button_361"), (0.5708, 0.4671), Anchor.MiddleLeft, 0.8f)
            .Named("button_361");
        Condition(shown, "button_277", (0.0754, 0.6367), "", " 付近", 1.1f);
        Condition(shown, "button_276", (0.5352, 0.6367), "", " 付近", 1.1f);
        Condition(shown, "button_konkatuSituation", (0.0784, 0.5544),
            ItemNames.GetMarriageStatusName(MarriageStatus.None), "", 1.1f);
        Condition(shown, "button_280", (0.0724, 0.2798), GameData.FriendSearch.CateCKindName, "を含む");
        Condition(shown, "btn_search_001", (0.5352, 0.2798), GameData.FriendSearch.CateCKindComment, "を含む");
        Condition(shown, "button_281", (0.0724, 0.1993), GameData.FriendSearch.CateCKindId, FriendSearchEntry.IdSuffix,
            color: Color.Red);
        shown.Picture(Pictures.Looks("button_193"), (0.273, 0.0427), Anchor.LowerLeft).Named("button_193");
        shown.Picture(Pictures.Looks("button_287"), (0.5508, 0.0427), Anchor.LowerLeft).Named("button_287");
    }

    /// <summary>A condition's name, the plate that would hold its value, and the words after it.</summary>
    private static void Condition(GuiView view, string label, Place at, string value, string suffix, float scale = 1,
        Color? color = null)
    {
        var plate = FriendSearchEntry.Plate(view, FriendSearchEntry.FieldLabel(view, label, at, scale), () => value);
        FriendSearchEntry.Suffix(view, plate, suffix, color);
    }
}
