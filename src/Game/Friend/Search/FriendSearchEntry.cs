using Wendra.Game.Data.Stores;
using Wendra.Game.Friend.Marriage;

namespace Wendra.Game.Friend.Search;

/// <summary>
/// The conditions of the friend search: ticks, levels and a marriage status, or a user code, a name or a comment.
/// They reach the kept conditions only when a search starts; a cancel forgets what was typed.
/// </summary>
public sealed class FriendSearchEntry(FriendBase parentBase) : SlidePopup
{
    private const int ValueSize = 50;
    private const float PlateScale = 0.63f;
    private const float PlateShift = 0.62f;
    private const string NotANumber = "数値以外が入力されました";

    /// <summary>The words after the id, which is found only whole.</summary>
    internal const string IdSuffix = " ※完全に一致のみ表示";

    /// <summary>The four ticks of the marriage conditions, by picture and place across.</summary>
    internal static readonly SearchTick[] Ticks =
        [new("button_272", 0.08), new("button_273", 0.2744), new("button_274", 0.5341), new("button_275", 0.736)];

    /// <summary>The longest input of each field, in UTF-16 units.</summary>
    private static readonly Dictionary<FriendSearchCondition, int> ValueLimits = new()
    {
        [FriendSearchCondition.FarmLevel] = 3, [FriendSearchCondition.TotalAssets] = 9,
            [FriendSearchCondition.MarriageLevel] = 3, [FriendSearchCondition.DivorceCount] = 3,
    };

    private static readonly Dictionary<FriendSearchTextKind, int> TextLimits = new()
    {
        [FriendSearchTextKind.Id] = 9, [FriendSearchTextKind.Name] = 8, [FriendSearchTextKind.Comment] = 8,
    };

    private readonly string[] _values = new string[(int)FriendSearchCondition.Count];
    private readonly string[] _texts = new string[(int)FriendSearchTextKind.Count];
    private readonly List<int> _radioTicks = [];
    private KeyboardField? _keyBoard;
    private (FriendSearchCondition B, FriendSearchTextKind C) _editing = (FriendSearchCondition.Count,
        FriendSearchTextKind.Count);

    /// <summary>The marriage status that the pop-up opened with, which a text search puts back.</summary>
    private string _baseState = "0";

    private static SearchConditions Store => GameData.FriendSearch;

    protected override PopupShape Shape => new(0.9f, 0.955f) { HidesStatusBar = true };

    private string TempkState
    {
        get => _values[(int)FriendSearchCondition.KState];
        set => _values[(int)FriendSearchCondition.KState] = value;
    }

    /// <summary>Opens on the kept conditions.</summary>
    public void Show()
    {
        SetActive(true);
        ShowChoices();
        Rise();
    }

    /// <summary>Loads the ticks, and on the first openings of a run the usual conditions of a new search.</summary>
    public void ShowChoices()
    {
        var ticks = new List<bool>(Store.CateAKind);
        if (Store.IsFirstPopup)
        {
            if (Player.Sex is Gender.Man or Gender.Woman)
                ticks[(int)(Player.Sex == Gender.Man ? PlayerFilterKind.Woman : PlayerFilterKind.Man)] = true;
            ticks[(int)PlayerFilterKind.Unmarried] = true;
            _values[(int)FriendSearchCondition.FarmLevel] = Store.CateBKind[(int)FriendSearchCondition.FarmLevel] = "";
            _values[(int)FriendSearchCondition.MarriageLevel] = "";
            TempkState = "0";
        }

        _baseState = TempkState;
        _radioTicks.Clear();
        _radioTicks.AddRange(ticks.Select(ticked => ticked ? 1 : 0));
        Refresh();
    }

    protected override void InitView(GuiView view)
    {
        foreach (var kind in Enum.GetValues<FriendSearchCondition>().Where(kind => kind != FriendSearchCondition.Count))
            _values[(int)kind] = Stored(kind);
        TempkState = Stored(FriendSearchCondition.KState) is "" ? "0" : Stored(FriendSearchCondition.KState);
        _texts[(int)FriendSearchTextKind.Id] = Store.CateCKindId;
        _texts[(int)FriendSearchTextKind.Name] = Store.CateCKindName;
        _texts[(int)FriendSearchTextKind.Comment] = Store.CateCKindComment;
        _editing = (FriendSearchCondition.Count, FriendSearchTextKind.Count);
        _keyBoard = KeyboardField.Create(view, OnTyped);
        _keyBoard.WhenCanceled = CanceledText.Taken;

        var front = AddBackdrop(view);
        AddTicks(front);

        AddValue(front, "button_277", (0.0754, 0.6367), FriendSearchCondition.MarriageLevel, " 付近");
        AddValue(front, "button_276", (0.5352, 0.6367), FriendSearchCondition.FarmLevel, " 付近");
        var kState = Label(front, "button_konkatuSituation", (0.0784, 0.5544), () => TempkState != "");
        var kStatePlate = Plate(front, kState, () => ItemNames.GetMarriageStatusName(Status(TempkState)));
        kStatePlate.Named("plateKState").OnTap("tap", OnEditKState);
        front.Button("button_361", (0.5708, 0.4671), "tap", OnSearch, Anchor.MiddleLeft, scale: 0.8f);

        AddText(front, "button_280", (0.0724, 0.2798), FriendSearchTextKind.Name, "を含む");
        AddText(front, "btn_search_001", (0.5352, 0.2798), FriendSearchTextKind.Comment, "を含む");
        AddText(front, "button_281", (0.0724, 0.1993), FriendSearchTextKind.Id, IdSuffix, Color.Red);
        front.Button("button_193", (0.273, 0.0427), "back", Hide, Anchor.LowerLeft);
        front.Button("button_287", (0.5508, 0.0427), null, OnIdSearch, Anchor.LowerLeft);
    }

    private static string Stored(FriendSearchCondition kind) => Store.CateBKind.ElementAtOrDefault((int)kind) ?? "";

    private static MarriageStatus Status(string value) =>
        int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? (MarriageStatus)number : 0;

    /// <summary>
    /// The two frames of the conditions, the headings and the rules of the ticks, which the lessons' copy shows too;
    /// the view returned stands in front of them, for the fields.
    /// </summary>
    internal static GuiView AddBackdrop(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        view.Frame("b_parts027", screen * new Vector2(0.8f, 0.35f), (0.5, 0.7));
        view.Frame("b_parts027", screen * new Vector2(0.8f, 0.25f), (0.5, 0.27));
        var front = view.Nearer();
        front.Picture("parts_160", (0.0483, 0.8869), Anchor.MiddleLeft);
        front.Picture("parts_161", (0.0483, 0.4188), Anchor.MiddleLeft);
        front.Picture("b_parts028", (0.5, 0.7486), scale: 0.9f);
        front.Picture("b_parts029", (0.5, 0.7986), scale: 0.9f);
        return front;
    }

    private void AddTicks(GuiView view)
    {
        foreach (var (index, (picture, x)) in Ticks.Index())
        {
            var tick = view.Picture(Pictures.Looks(picture), (x, 0.7486), Anchor.LowerLeft, 0.8f).Named(picture);
            tick.OnTap("tap", () => OnRadioSelect(index));
            view.Bind(() => tick.ChangeTexture(_radioTicks.ElementAtOrDefault(index)));
        }
    }

    private void AddValue(GuiView view, string label, Place at, FriendSearchCondition kind, string suffix)
    {
        var plate = Plate(view, Label(view, label, at, () => _values[(int)kind] != ""), () => _values[(int)kind]);
        plate.Named($"plate{kind}").OnTap("tap", () => OnEditActive(kind));
        Suffix(view, plate, suffix);
    }

    private void AddText(GuiView view, string label, Place at, FriendSearchTextKind kind, string suffix,
        Color? color = null)
    {
        var plate = Plate(view, Label(view, label, at, () => _texts[(int)kind] != "", 1), () => _texts[(int)kind]);
        plate.Named($"plate{kind}").OnTap("tap", () => OnEditAll(kind));
        Suffix(view, plate, suffix, color);
    }

    /// <summary>A field's name, lit while the field holds a value. It takes no touches.</summary>
    private static Gui3DTextureBase Label(GuiView view, string picture, Place at, Func<bool> lit, float scale = 1.1f)
    {
        var label = FieldLabel(view, picture, at, scale);
        view.Bind(() => label.ChangeTexture(lit() ? 1 : 0));
        return label;
    }

    /// <summary>
    /// A field's name, over the left end of its plate: its place is the name's lower left corner, and the name stands
    /// in front of the plate that <see cref="Plate"/> lays under it.
    /// </summary>
    internal static Gui3DTextureBase FieldLabel(GuiView view, string picture, Place at, float scale) =>
        view.Nearer().Picture(Pictures.Looks(picture), at, Anchor.LowerLeft, scale).Named(picture);

    /// <summary>
    /// The plate of a field's value, centred 0.62 of its width right of the name's middle, so that the name covers its
    /// left end and the value stands a little right of its middle.
    /// </summary>
    internal static Gui3DTextureBase Plate(GuiView view, Gui3DTextureBase label, Func<string> value)
    {
        var plate = view.Picture("parts_138", Place.Center, scale: PlateScale);
        plate.Position = label.Position with { X = label.Position.X + PlateShift * plate.Width, Z = plate.Position.Z };
        view.Over(plate).Nearer(2).Text(value, ValueSize, Place.At(0.58, 0.5)).Plain().ShrunkToFit(0.8f * plate.Width);
        return plate;
    }

    /// <summary>The words after a field, from the right edge of its plate.</summary>
    internal static void Suffix(GuiView view, Gui3DTextureBase plate, string text, Color? color = null) =>
        view.Over(plate).Text(text, ValueSize, Place.At(1, 0.5), Anchor.MiddleLeft, color: color);

    private void OnRadioSelect(int index)
    {
        _radioTicks[index] ^= 1;
        if (_radioTicks[index] == 1)
            _radioTicks[index ^ 1] = 0;
        Refresh();
    }

    /// <summary>A level field opens on the kept value, or on the player's own level.</summary>
    private void OnEditActive(FriendSearchCondition kind)
    {
        DebugLog.Info($"OnEditActive : {(int)kind}");
        if (_keyBoard is not { IsOpen: false } keys)
            return;
        _editing = (kind, FriendSearchTextKind.Count);
        var own = kind switch
        {
            FriendSearchCondition.FarmLevel => Player.Level,
            FriendSearchCondition.MarriageLevel => Player.MarriageLevel,
            FriendSearchCondition.TotalAssets => Player.TotalAsset,
            _ => Player.DivorceCount,
        };
        _values[(int)kind] = Stored(kind) is { Length: > 0 } kept ? kept : $"{own}";
        keys.NumbersOnly = true;
        keys.Open(_values[(int)kind]);
    }

    private void OnEditAll(FriendSearchTextKind kind)
    {
        DebugLog.Info($"OnEditAll : {(int)kind}");
        if (_keyBoard is not { IsOpen: false } keys)
            return;
        _editing = (FriendSearchCondition.Count, kind);
        keys.NumbersOnly = kind == FriendSearchTextKind.Id;
        keys.Open(_texts[(int)kind]);
    }

    private void OnEditKState()
    {
        TempkState = Stored(FriendSearchCondition.KState) is "" ? "0" : Stored(FriendSearchCondition.KState);
        var picker = parentBase.MarriageStatusPopup;
        picker.Show(Status(TempkState), MarriageStatusPopup.SearchFilter, () =>
        {
            TempkState = $"{(int)picker.SelectId}";
            Refresh();
        });
    }

    /// <summary>An empty keyboard empties its field; other words lose their breaks, are cut and kept.</summary>
    private void OnTyped(string typed)
    {
        var text = typed.Replace("\n", "").Replace("\r", "");
        DebugLog.Info($"keyboard text : {text}");
        var (b, c) = _editing;
        if (b != FriendSearchCondition.Count)
            text = TextCutting.CutToUnits(text, ValueLimits[b]);
        else if (c != FriendSearchTextKind.Count)
            text = TextCutting.CutToUnits(text, TextLimits[c]);
        if (b != FriendSearchCondition.Count)
        {
            var number = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
            _values[(int)b] = number ? text : "";
            if (text != "" && !number)
                Shell.RiseMessagePopup(NotANumber, isRed: true, isErrorSe: true);
            else if (text != "")
                ClearTexts(FriendSearchTextKind.Count);
        }
        else if (c != FriendSearchTextKind.Count)
        {
            _texts[(int)c] = text;
            if (text != "")
            {
                ClearTexts(c);
                _values[(int)FriendSearchCondition.FarmLevel] = _values[(int)FriendSearchCondition.MarriageLevel] = "";
                TempkState = _baseState;
            }
        }

        Refresh();
    }

    /// <summary>Empties the text searches other than one.</summary>
    private void ClearTexts(FriendSearchTextKind kept)
    {
        foreach (var kind in Enum.GetValues<FriendSearchTextKind>().Where(kind => kind != FriendSearchTextKind.Count
            && kind != kept))
            _texts[(int)kind] = "";
    }

    private void OnSearch()
    {
        DebugLog.Info("OnSearch : 0");
        Hide();
        Store.IsFirstPopup = false;
        Decide();
        Store.CateCKindId = Store.CateCKindName = Store.CateCKindComment = "";
        SaveCategoryKinds();
        Store.SearchesById = false;
    }

    private void OnIdSearch()
    {
        DebugLog.Info("OnIDSearch : 0");
        Store.IsFirstPopup = false;
        if (_texts.All(text => text == ""))
        {
            Shell.RiseMessagePopup("IDが入力されていません", isRed: true, isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("tap");
        var first = Array.FindIndex(_texts, text => text != "");
        var kept = _texts.Select((text, index) => index == first ? text : "").ToArray();
        (Store.CateCKindId, Store.CateCKindName, Store.CateCKindComment) =
            (kept[(int)FriendSearchTextKind.Id], kept[(int)FriendSearchTextKind.Name],
                kept[(int)FriendSearchTextKind.Comment]);
        Decide();
        SaveCategoryKinds();
        Store.SearchesById = true;
        Hide();
    }

    /// <summary>The search screen starts afresh on its first page and sends the search in its next frame.</summary>
    private void Decide()
    {
        Shell.Loading.HideLoading();
        parentBase.FriendSearch.Restart();
    }

    private void SaveCategoryKinds()
    {
        foreach (var (index, flag) in _radioTicks.Index())
            Store.CateAKind[index] = flag == 1;
        FriendSearchCondition[] kept = [FriendSearchCondition.FarmLevel, FriendSearchCondition.MarriageLevel,
            FriendSearchCondition.TotalAssets, FriendSearchCondition.DivorceCount, FriendSearchCondition.KState];
        foreach (var kind in kept)
            Store.CateBKind[(int)kind] = _values[(int)kind];
    }
}

/// <summary>A tick of the search's conditions: its picture and its place across the window.</summary>
internal readonly record struct SearchTick(string Picture, double X);
