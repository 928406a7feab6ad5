using PhotoCtrlMode = Wendra.Game.Data.AppGameData.PhotoCtrlMode;

namespace Wendra.Game.Photo;

// The avatars: the player alone in the middle, or the husband left of the wife with the player's own in front.
public sealed partial class PhotoBase
{
    private const float SelfDepth = -0.0004f;
    private const float OtherDepth = -0.0003f;
    private static readonly Color SelectColor = new(1, 1, 1, 1);
    private static readonly Color UnselectColor = new(0.8f, 0.8f, 0.8f, 0.8f);

    private readonly List<GUI3DTextureBase> _avalist = [];
    private readonly List<Vector2> _initPosRatio = [];
    private readonly List<UserStatus> _userStateList = [];
    private readonly List<UserWearAvatar> _userAvaList = [];
    private readonly List<Vector2> _initAvaScale = [];
    private readonly List<float> _initAvaRotate = [];
    private CoupleRole _selfCouplePart = CoupleRole.None;

    public enum AvaID
    {
        None = -1,
        Self = 0,
        Husband = 0,
        Wife = 1,
        NUM = 2,
    }

    /// <summary>The avatar that drags and the wheel act on, or None.</summary>
    public AvaID SelectCtrlAvaId { get; private set; } = AvaID.None;

    public IReadOnlyList<GUI3DTextureBase> Avatars => _avalist;

    private void InitAvatars(GuiView view)
    {
        if (IsCouple)
        {
            // Each member stands in the slot of their part; a second member of one part has none and is left out.
            foreach (var user in _coupleUserData)
            {
                var slot = user.Part == CoupleRole.Husband ? AvaID.Husband : AvaID.Wife;
                if (_userStateList.Count > (int)slot && _userStateList[(int)slot].Id != 0)
                    continue;
                // Side by side, as the window is watched upright.
                var at = slot == AvaID.Husband ? new Vector2(0.3f, 0.5f) : new Vector2(0.7f, 0.5f);
                AddSlot(view, slot, at, new UserStatus { Id = user.UserId, Sex = user.Sex }, user.Avatar);
                if (user.UserId == Player.Id)
                    _selfCouplePart = user.Part;
            }

            SelectCtrlAvaId = AvaID.None;
            return;
        }

        AddSlot(view, AvaID.Self, new Vector2(0.5f, 0.5f), Player, UserData.WearAvatar);
        _selfCouplePart = CoupleRole.None;
        SelectCtrlAvaId = AvaID.Self;
    }

    private void AddSlot(GuiView view, AvaID slot, Vector2 at, UserStatus user, UserWearAvatar wear)
    {
        var index = (int)slot;
        while (_avalist.Count <= index)
        {
            var avatar = view.Picture(Atlas + "ava_white", Place.Center).Named("avatar" + _avalist.Count);
            avatar.Id = _avalist.Count;
            avatar.Shown = false;
            _avalist.Add(avatar);
            _initPosRatio.Add(new Vector2(0.5f));
            _userStateList.Add(new UserStatus());
            _userAvaList.Add(new UserWearAvatar());
            _initAvaScale.Add(Vector2.Zero);
            _initAvaRotate.Add(0);
        }

        _initPosRatio[index] = at;
        _userStateList[index] = user;
        _userAvaList[index] = wear;
        var picture = _avalist[index];
        picture.Shown = true;
        picture.SetOnMouseFunc(new()
        {
            OnDown = OnTouchStart,
            OnDrag = Mode == PhotoCtrlMode.Move ? OnMove : IsCouple ? null : OnRotate,
        });
        SetUserAvatar(index);
    }

    /// <summary>Fetches a slot's picture; the slot shows once it, or the stand-in for the sex, has arrived.</summary>
    private void SetUserAvatar(int id)
    {
        var avatar = _avalist[id];
        avatar.RedisplayEndDL();
        avatar.DlFinish = (_, _) => InitAvatarTransform(id, true);
        var user = _userStateList[id];
        avatar.SetUserAvatarTexture(user.Id, _userAvaList[id].Hash, TextureSizeKind.M, user.Sex);
    }

    /// <summary>Puts an avatar in its starting place, size and turn; the first time, those are taken.</summary>
    private void InitAvatarTransform(int avaid, bool isInitialize)
    {
        var avatar = _avalist[avaid];
        var depth = avaid == (int)_selfCouplePart ? SelfDepth : OtherDepth;
        var at = ScreenLayout.SetGUI3DPosition(_initPosRatio[avaid].X, _initPosRatio[avaid].Y);
        avatar.Owner.LocalPosition = at with { Z = depth };
        if (isInitialize)
        {
            // The picture's own size, standing upright as the window does.
            _initAvaScale[avaid] = (avatar.Renderer.Texture?.Size ?? Vector2.Zero) * ScreenLayout.ScaleGUI;
            _initAvaRotate[avaid] = 0;
        }

        avatar.Size = _initAvaScale[avaid];
        avatar.Owner.Rotation = _initAvaRotate[avaid];
    }

    /// <summary>Whether an avatar's picture is in, so that it has a size to start from.</summary>
    private bool IsLoaded(int id) => id >= 0 && id < _initAvaScale.Count && _initAvaScale[id] != Vector2.Zero;

    private void SelectAvatar(AvaID id)
    {
        SelectCtrlAvaId = id;
        if (!IsCouple)
            return;
        switch (Mode)
        {
            case PhotoCtrlMode.Rotation:
                ShowRotateArea();
                foreach (var avatar in _avalist)
                {
                    var chosen = avatar.Id == (int)id;
                    avatar.OnMouse = avatar.OnMouse with
                    {
                        OnUpAsButton = chosen ? null : OnSelectAvatar,
                        OnDrag = chosen ? OnRotate : null,
                    };
                    if (chosen || id != AvaID.None)
                        avatar.ChangeColor(chosen ? SelectColor : UnselectColor);
                }

                break;
            case PhotoCtrlMode.Move:
                foreach (var avatar in _avalist.Where(avatar => avatar.Id == (int)id || id != AvaID.None))
                    avatar.ChangeColor(avatar.Id == (int)id ? SelectColor : UnselectColor);
                break;
        }
    }

    private void OnSelectAvatar(GuiElement avatar) => SelectAvatar((AvaID)avatar.Id);

    /// <summary>The area for turning shows in the rotation mode, in the couple's once an avatar is chosen.</summary>
    private void ShowRotateArea() => _rotateCollision?.Shown = Mode == PhotoCtrlMode.Rotation
        && (!IsCouple || SelectCtrlAvaId != AvaID.None);
}
