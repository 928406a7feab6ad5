using Wendra.Game.Data.Couples;
using PhotoControllerMode = Wendra.Game.Data.AppGameData.PhotoControllerMode;
using PhotoViewMode = Wendra.Game.Data.AppGameData.PhotoViewMode;

namespace Wendra.Game.Photo;

/// <summary>
/// The avatars of a photo and their poses: the player alone in the middle, or the husband left of the wife with the
/// player's own in front; moved and turned under the finger, sized with the wheel, which stands for a pinch, and put
/// back where they started.
/// </summary>
public sealed class PhotoPoses(PhotoControls controls)
{
    private const float SelfDepth = -0.0004f;
    private const float OtherDepth = -0.0003f;
    private static readonly Color SelectColor = new(1, 1, 1, 1);
    private static readonly Color UnselectColor = new(0.8f, 0.8f, 0.8f, 0.8f);

    /// <summary>A drag acts only once it has lasted more frames than this.</summary>
    private const int TouchActiveFrame = 2;

    private const float PinchFactor = 2.5f;

    /// <summary>How far apart a pinch's fingers move for one notch of the wheel, in pixels.</summary>
    private const float NotchSpread = 12;

    private const float SmallestScale = 0.5f;
    private const float LargestScale = 2;

    private readonly List<Gui3DTextureBase> _avalist = [];
    private readonly List<Vector2> _initPositionRatio = [];
    private readonly List<UserStatus> _userStateList = [];
    private readonly List<UserWearAvatar> _userAvaList = [];
    private readonly List<Vector2> _initAvaScale = [];
    private readonly List<float> _initAvaRotate = [];
    private CoupleRole _selfCouplePart = CoupleRole.None;

    /// <summary>How each avatar stood when the view was put away, for it to stand so again in the next view.</summary>
    private readonly List<Pose?> _kept = [];

    private float _touchFrame;
    private Vector2 _nowTouchPosition;
    private Vector2 _prevTouchPosition;

    public enum AvaId
    {
        None = -1,
        Self = 0,
        Husband = 0,
        Wife = 1,
        Count = 2,
    }

    /// <summary>The avatar that drags and the wheel act on, or None.</summary>
    public AvaId SelectControllerAvaId { get; private set; } = AvaId.None;

    public IReadOnlyList<Gui3DTextureBase> Avatars => _avalist;

    /// <summary>Whether the avatars follow the finger and the wheel; not while a photo is taken.</summary>
    public bool Movable { get; set; } = true;

    private static bool IsCouple => GameData.Navigation.CurrentPhotoViewMode == PhotoViewMode.Couple;

    private static PhotoControllerMode Mode => GameData.Navigation.CurrentPhotoControllerMode;

    /// <summary>
    /// Where the finger is on the screen. A pointer dragged past the window's edge, or onto the bands beside the
    /// picture, counts as at the edge, as a finger on a phone's glass would be: what it holds stays in sight.
    /// </summary>
    private static Vector2 Finger =>
        Vector2.Clamp(Stage.Current.Touch.Position, Vector2.Zero, Stage.Current.ScreenSize);

    /// <summary>Stands the avatars in the view afresh: the player's own, or the couple's two.</summary>
    public void Build(GuiView view, IReadOnlyList<CoupleChatUserData> couple)
    {
        foreach (var list in new System.Collections.IList[]
            { _avalist, _initPositionRatio, _userStateList, _userAvaList, _initAvaScale, _initAvaRotate })
            list.Clear();
        Movable = true;
        if (IsCouple)
        {
            // Each member stands in the slot of their part; a second member of one part has none and is left out.
            foreach (var user in couple)
            {
                var slot = user.Part == CoupleRole.Husband ? AvaId.Husband : AvaId.Wife;
                if (_userStateList.Count > (int)slot && _userStateList[(int)slot].Id != 0)
                    continue;
                // The player's own part is known before the picture is asked for: one already at hand is placed
                // at once, in front.
                if (user.UserId == Player.Id)
                    _selfCouplePart = user.Part;

                // Side by side, as the window is watched upright.
                var at = slot == AvaId.Husband ? new Vector2(0.3f, 0.5f) : new Vector2(0.7f, 0.5f);
                AddSlot(view, slot, at, user.Figure(), user.Avatar);
            }

            SelectControllerAvaId = AvaId.None;
        }
        else
        {
            AddSlot(view, AvaId.Self, new Vector2(0.5f, 0.5f), Player, UserData.WearAvatar);
            _selfCouplePart = CoupleRole.None;
            SelectControllerAvaId = AvaId.Self;
        }

        ShowRotateArea();
        _touchFrame = 0;
    }

    /// <summary>
    /// Keeps each avatar's pose for the view that is built next, for the other shape of the window: its place as
    /// shares of the screen, its size as a share of its starting size, its turn and its depth.
    /// </summary>
    public void KeepPoses()
    {
        _kept.Clear();
        var screen = ScreenLayout.ScreenSize;
        for (var id = 0; id < _avalist.Count; id++)
        {
            var avatar = _avalist[id];
            _kept.Add(IsLoaded(id)
                ? new Pose(avatar.Position.XY() / screen + new Vector2(0.5f), avatar.Size / _initAvaScale[id],
                    avatar.Owner.Rotation, avatar.Owner.LocalPosition.Z)
                : null);
        }
    }

    /// <summary>A finger is lifted off a button: the next drag waits its frames again.</summary>
    public void Lift() => _touchFrame = 0;

    public void OnTouchStart(GuiElement gui) => _nowTouchPosition = _prevTouchPosition = Finger;

    /// <summary>Turns the chosen avatar about itself as far as the finger swept round it.</summary>
    public void OnRotate(GuiElement gui)
    {
        if (SelectControllerAvaId == AvaId.None)
        {
            _touchFrame = 0;
            return;
        }

        if (!ReadyToAct(null))
            return;
        var avatar = _avalist[(int)SelectControllerAvaId];
        var (now, before) = Follow(LayerName.Default);
        var centre = avatar.Position.XY();
        avatar.Owner.Rotation += (Angle(now - centre) - Angle(before - centre)) * 57.29578f;

        static float Angle(Vector2 arm) => MathF.Atan2(arm.Y, arm.X);
    }

    /// <summary>The wheel spreads or closes the fingers of a pinch over the chosen avatar, within its limits.</summary>
    public void PinchController()
    {
        var wheel = Stage.Current.Touch.Wheel;
        if (!Movable || wheel == 0 || !IsLoaded((int)SelectControllerAvaId))
            return;
        var id = (int)SelectControllerAvaId;
        var start = _initAvaScale[id];
        var avatar = _avalist[id];
        var delta = -wheel * NotchSpread * PinchFactor;
        var size = avatar.Size - new Vector2(delta, delta * start.Y / start.X);
        avatar.Size = Vector2.Clamp(size, start * SmallestScale, start * LargestScale);
    }

    /// <summary>The drags follow the new control mode; a couple's avatars wait to be chosen again.</summary>
    public void ModeChanged(PhotoControllerMode mode)
    {
        Movable = true;
        foreach (var avatar in _avalist)
        {
            TakeGestures(avatar, mode);
            if (IsCouple)
                avatar.ChangeColor(SelectColor);
        }

        if (IsCouple)
            SelectControllerAvaId = AvaId.None;
        ShowRotateArea();
    }

    /// <summary>No avatar is chosen.</summary>
    public void Unselect() => SelectAvatar(AvaId.None);

    /// <summary>
    /// The choice once shoot mode or a photo is over, in the mode then in force: the player alone is chosen again; a
    /// couple's two wait to be chosen, in the turning mode each by a tap, the one chosen before as well.
    /// </summary>
    public void ChooseAfresh() => SelectAvatar(IsCouple ? AvaId.None : AvaId.Self);

    /// <summary>Every avatar at full colour for the photo.</summary>
    public void ShootSetup()
    {
        foreach (var avatar in _avalist)
            avatar.ChangeColor(SelectColor);
    }

    /// <summary>Back to where each avatar started; one whose picture is not in yet has nowhere to go back to.</summary>
    public void OnReset()
    {
        for (var id = 0; id < _avalist.Count; id++)
        {
            if (IsLoaded(id))
                InitAvatarTransform(id, false);
        }
    }

    /// <summary>The partner takes the size of the player's own avatar.</summary>
    public void OnCoupleScaleSync()
    {
        var own = _selfCouplePart == CoupleRole.Wife ? 1 : 0;
        if (_avalist.Count == 2 && IsLoaded(own))
            _avalist[1 - own].Size = _avalist[own].Size;
    }

    /// <summary>The one in front goes behind.</summary>
    public void OnCoupleZPositionReplace()
    {
        if (_avalist.Count != 2)
            return;
        var (first, second) = (_avalist[0].Owner, _avalist[1].Owner);
        (first.LocalPosition, second.LocalPosition) = (first.LocalPosition with { Z = second.LocalPosition.Z },
            second.LocalPosition with { Z = first.LocalPosition.Z });
    }

    private void AddSlot(GuiView view, AvaId slot, Vector2 at, UserStatus user, UserWearAvatar wear)
    {
        var index = (int)slot;
        while (_avalist.Count <= index)
        {
            var avatar = view.Picture(PhotoControls.Atlas + "ava_white", Place.Center)
                .Named("avatar" + _avalist.Count);
            avatar.Id = _avalist.Count;
            avatar.Shown = false;
            _avalist.Add(avatar);
            _initPositionRatio.Add(new Vector2(0.5f));
            _userStateList.Add(new UserStatus());
            _userAvaList.Add(new UserWearAvatar());
            _initAvaScale.Add(Vector2.Zero);
            _initAvaRotate.Add(0);
        }

        _initPositionRatio[index] = at;
        _userStateList[index] = user;
        _userAvaList[index] = wear;
        var picture = _avalist[index];
        picture.Shown = true;
        picture.SetOnMouseFunc(new() { OnDown = OnTouchStart });
        TakeGestures(picture, Mode);
        SetUserAvatar(index);
    }

    /// <summary>
    /// What a finger does on an avatar in a control mode: moves it, or turns it; a couple's are tapped to be chosen for
    /// turning. A view built afresh for the other shape of the window keeps the mode in force.
    /// </summary>
    private void TakeGestures(Gui3DTextureBase avatar, PhotoControllerMode mode) =>
        avatar.OnMouse = mode == PhotoControllerMode.Move
            ? avatar.OnMouse with { OnDrag = OnMove, OnUpAsButton = null }
            : avatar.OnMouse with
            {
                OnDrag = IsCouple ? null : OnRotate,
                OnUpAsButton = IsCouple ? OnSelectAvatar : null,
            };

    /// <summary>Fetches a slot's picture; the slot shows once it, or the stand-in for the sex, has arrived.</summary>
    private void SetUserAvatar(int id)
    {
        var avatar = _avalist[id];
        avatar.RedisplayDownloaded();
        avatar.DownloadFinished = (_, _) => InitAvatarTransform(id, true);
        var user = _userStateList[id];
        avatar.SetUserAvatarTexture(user.Id, _userAvaList[id].Hash, TextureSizeKind.M, user.Sex);
    }

    /// <summary>Puts an avatar in its starting place, size and turn; the first time, those are taken.</summary>
    private void InitAvatarTransform(int avaid, bool isInitialize)
    {
        var avatar = _avalist[avaid];
        var depth = avaid == (int)_selfCouplePart ? SelfDepth : OtherDepth;
        var at = ScreenLayout.SetGui3DPosition(_initPositionRatio[avaid].X, _initPositionRatio[avaid].Y);
        avatar.Owner.LocalPosition = at with { Z = depth };
        if (isInitialize)
        {
            // The picture's own size, standing upright as the window does.
            _initAvaScale[avaid] = (avatar.Renderer.Texture?.Size ?? Vector2.Zero) * ScreenLayout.GuiScale;
            _initAvaRotate[avaid] = 0;
        }

        avatar.Size = _initAvaScale[avaid];
        avatar.Owner.Rotation = _initAvaRotate[avaid];

        // Once the window has turned, the avatar stands as it was posed before, in the new shape.
        if (isInitialize && avaid < _kept.Count && _kept[avaid] is { } pose)
        {
            _kept[avaid] = null;
            avatar.Owner.LocalPosition = ScreenLayout.SetGui3DPosition(pose.At.X, pose.At.Y, pose.Depth);
            avatar.Size = _initAvaScale[avaid] * pose.Growth;
            avatar.Owner.Rotation = pose.Turn;
        }
    }

    /// <summary>Whether an avatar's picture is in, so that it has a size to start from.</summary>
    private bool IsLoaded(int id) => id >= 0 && id < _initAvaScale.Count && _initAvaScale[id] != Vector2.Zero;

    private void SelectAvatar(AvaId id)
    {
        SelectControllerAvaId = id;
        if (!IsCouple)
            return;
        switch (Mode)
        {
            case PhotoControllerMode.Rotation:
                ShowRotateArea();
                foreach (var avatar in _avalist)
                {
                    var chosen = avatar.Id == (int)id;
                    avatar.OnMouse = avatar.OnMouse with
                    {
                        OnUpAsButton = chosen ? null : OnSelectAvatar,
                        OnDrag = chosen ? OnRotate : null,
                    };
                    if (chosen || id != AvaId.None)
                        avatar.ChangeColor(chosen ? SelectColor : UnselectColor);
                }

                break;
            case PhotoControllerMode.Move:
                foreach (var avatar in _avalist.Where(avatar => avatar.Id == (int)id || id != AvaId.None))
                    avatar.ChangeColor(avatar.Id == (int)id ? SelectColor : UnselectColor);
                break;
        }
    }

    private void OnSelectAvatar(GuiElement avatar) => SelectAvatar((AvaId)avatar.Id);

    /// <summary>The area for turning shows in the rotation mode, in the couple's once an avatar is chosen.</summary>
    private void ShowRotateArea() => controls.ShowRotateArea(Mode == PhotoControllerMode.Rotation
        && (!IsCouple || SelectControllerAvaId != AvaId.None));

    private void OnMove(GuiElement gui)
    {
        if (!ReadyToAct(gui) || _avalist[gui.Id] is not { } avatar)
            return;
        var (now, before) = Follow(LayerName.Default);
        avatar.Owner.MoveTo(avatar.Position.XY() + now - before);
    }

    /// <summary>
    /// Counts the first frames of a drag, which do nothing; the first one after them only chooses the dragged avatar.
    /// </summary>
    private bool ReadyToAct(GuiElement? dragged)
    {
        if (!Movable || _touchFrame <= TouchActiveFrame)
        {
            _touchFrame++;
            return false;
        }

        if (dragged is not null && (SelectControllerAvaId == AvaId.None || (int)SelectControllerAvaId != dragged.Id))
        {
            SelectAvatar((AvaId)dragged.Id);
            return false;
        }

        return true;
    }

    /// <summary>The finger now and a frame before, in world units; the guide icon stands where it was.</summary>
    private (Vector2 Now, Vector2 Before) Follow(int layer)
    {
        _nowTouchPosition = Finger;
        var camera = Stage.Current.Camera;
        var (now, before) = (camera.ScreenToWorld(_nowTouchPosition, layer),
            camera.ScreenToWorld(_prevTouchPosition, layer));
        controls.ShowGuide(camera.ScreenToWorld(_prevTouchPosition, LayerName.Gui));
        _prevTouchPosition = _nowTouchPosition;
        return (now, before);
    }

    /// <summary>An avatar's place as shares of the screen, its size as a share of its start, its turn, depth.</summary>
    private readonly record struct Pose(Vector2 At, Vector2 Growth, float Turn, float Depth);
}
