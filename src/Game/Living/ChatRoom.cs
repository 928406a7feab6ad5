using Wendra.Game.Interior;

namespace Wendra.Game.Living;

/// <summary>
/// The couple's room behind the chat, and the two partners standing in it while they have been there lately. A touch
/// over either figure shows the two of them side by side. Upright, the room grows to the screen's height and shows
/// nobody.
/// </summary>
public sealed class ChatRoom(LivingBase scene, ChatRecords records, ChatSettingFile settings)
{
    /// <summary>A partner seen in the room this recently still stands in it.</summary>
    private const int StaySeconds = 300;

    /// <summary>The touch over a figure is this part of it, raised by a quarter of its height.</summary>
    private const float PreviewAreaScale = 0.4f;
    private const float PreviewAreaLift = 0.25f;

    /// <summary>The touches over the two figures, made with the view.</summary>
    private Gui3DTextureBase[] _previewAreas = [];

    private bool _isPortrait;

    /// <summary>The room's time of change in the last full read; empty while the view is new.</summary>
    private string _interiorUpdated = "";

    /// <summary>Builds the room afresh behind the chat's view.</summary>
    public void Show(bool isPortrait)
    {
        _isPortrait = isPortrait;
        var room = scene.InteriorManager;
        room.SetActive(false);
        room.SetActive(true);
        room.SetButton(false);
        if (room.View.Gui is { } roomView)
        {
            var grown = isPortrait ? ScreenShape.LandscapeSize.X / ScreenShape.LandscapeSize.Y : 1;
            roomView.Scale = new Vector2(grown, grown);
        }

        _interiorUpdated = "";
    }

    /// <summary>The touches over the two figures, laid out once they stand.</summary>
    public void AddTouches(GuiView view) =>
        _previewAreas = [.. Enumerable.Range(0, 2).Select(k => view.Picture("null", Place.Center)
            .Named($"avaPreviewCollider_{k}").OnTap(null, OnAvatarPreview).Hidden())];

    /// <summary>Furnishes the room afresh when a full read says it has changed since the last.</summary>
    public void ReloadWhenUpdated(string updated) =>
        _interiorUpdated = scene.InteriorManager.ReloadWhenUpdated(_interiorUpdated, updated);

    /// <summary>
    /// Puts the two partners in the room, each only while they have been there in the last minutes: the player on the
    /// side of their own messages.
    /// </summary>
    public void PlaceFigures()
    {
        var room = scene.InteriorManager;
        var figures = room.View.UserObjects is [_, { } right, { } left] ? new[] { right, left } : [];
        foreach (var figure in figures)
            figure.Shown = !_isPortrait;
        foreach (var area in _previewAreas)
            area.Shown = !_isPortrait;
        if (_isPortrait)
            return;

        (int Id, Gender Sex, bool Present) first = (0, Gender.Man, false), second = (0, Gender.Woman, false);
        foreach (var user in records.Users)
        {
            var present = user.StayedAt != DateText.None
                && (ServerClock.Now - DateText.Parse(user.StayedAt)).TotalSeconds <= StaySeconds;
            var isFirst = LivingBase.IsOwnRoom ? user.UserId == Player.Id : user.Part != CoupleRole.Husband;
            if (isFirst)
                first = (user.UserId, user.Sex, present);
            else
                second = (user.UserId, user.Sex, present);
        }

        room.SetInfo(first.Id, first.Sex, first.Present, second.Id, second.Sex, second.Present);
        if (figures is not [var one, var two])
            return;
        (one.Owner.LocalPosition, two.Owner.LocalPosition) = settings.PositionSwap == SwappedNow(one, two)
            ? (one.Owner.LocalPosition, two.Owner.LocalPosition)
            : (two.Owner.LocalPosition, one.Owner.LocalPosition);
        if (records.Users.Count < 2)
            return;

        // A touch over the upper body of each figure that is drawn opens the two of them side by side.
        foreach (var (area, figure) in _previewAreas.Zip(figures))
        {
            var size = figure.Bounds.Size;
            area.Sized(PreviewAreaScale * size)
                .Aligned(Anchor.MiddleCenter, figure.Bounds.Center + new Vector2(0, PreviewAreaLift * size.Y));
            area.Shown = InteriorView.IsDrawn(figure);
        }
    }

    /// <summary>Shows the husband and the wife as they were at the last answer, the husband on the left.</summary>
    private void OnAvatarPreview()
    {
        var husband = records.Users.Find(user => user.Part == CoupleRole.Husband);
        var wife = records.Users.Find(user => user.Part != CoupleRole.Husband);
        if (husband is null || wife is null)
            return;
        var preview = scene.AvatarPreview;
        preview.SetInfo(husband.Figure(), husband.Avatar, wife.Figure(), wife.Avatar);
        preview.SetActiveState(true);
    }

    /// <summary>Whether the first figure stands on the left now, as the room built it on the right.</summary>
    private static bool SwappedNow(GuiElement first, GuiElement second) =>
        first.Owner.LocalPosition.X < second.Owner.LocalPosition.X;
}
