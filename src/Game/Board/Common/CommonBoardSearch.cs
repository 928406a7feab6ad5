namespace Wendra.Game.Board.Common;

/// <summary>
/// The search of the common board: title words, a player id, only the player's own threads, a genre. It edits the
/// search kept by the scene; the thread list runs it and closes the form once it is answered.
/// </summary>
public sealed class CommonBoardSearch(BoardBase parentBase) : SlidePopup
{
    private const int TextMax = 12;
    private const string EditTitleStr = "スレッド名入力";
    private const string EditCodeStr = "プレイヤーIDを入力";

    /// <summary>What the form shows as it opens, which its button has painted while held.</summary>
    public static readonly string[] Opening = ["wnd_thread_004"];

    private KeyboardField? _titleBoard;
    private KeyboardField? _codeBoard;

    protected override PopupShape Shape => new(1, 1, Frame: null)
    {
        SlideIn = PopupSlide.AtOnce,
        SlideOut = PopupSlide.AtOnce,
        HidesStatusBar = true,
    };

    /// <summary>Starts from the last search that was answered, whatever was left unsent before.</summary>
    public void OpenSearch()
    {
        RestoreSearch();
        Open();
    }

    public void RestoreSearch()
    {
        var data = GameData;
        (parentBase.Related, parentBase.Code, parentBase.Genre, parentBase.Text) =
            (data.Boards.SearchRelated, data.Boards.SearchCode, data.Boards.SearchGenre,
                data.Boards.SearchText);
    }

    protected override void InitView(GuiView view)
    {
        var screen = ScreenLayout.ScreenSize;
        var window = view.AtDepth(-6);
        var frame = window.Picture(Opening[0], Place.Center);
        var area = view.Part(screen * new Vector2(0.70521f, 0.349f), (0.15, 0.4815), Anchor.LowerLeft);
        GenreGrid.Build(area.AtDepth(-5.2f), () => parentBase.Genre,
            genre => parentBase.Genre = parentBase.Genre == genre ? -1 : genre, drop: 0.2f, foot: 0.25f);
        var divider = Pictures.Get("b_parts029").Size * ScreenLayout.GuiScale;
        // The divider stands between the window and its rows.
        area.AtDepth(-5.2f - GuiView.DepthStep / 2).Picture("b_parts029", Place.Center)
            .Sized(divider with { Y = 3 * divider.Y }).Solid();
        var inside = window.Nearer().Over(frame);
        _titleBoard = Field(inside, (0.55, 0.4125), "b_parts033", () => parentBase.Text, EditTitleStr, text =>
            parentBase.Text = text);
        Gui3DTextureBase? cover = null;
        _codeBoard = Field(inside, (0.55, 0.3125), "b_parts034", () => parentBase.Code, EditCodeStr, OnCode,
            boxView => cover = boxView.Picture("black_alpha", Place.Center).Sized(boxView.Size).Solid());
        _codeBoard.NumbersOnly = true;
        var own = inside.Picture("parts_cmn_004", (0.55, 0.2231));
        var toggle = inside.Over(own).Nearer().Picture("button_088_0", (0.85, 0.5), scale: 0.85f)
            .Named("ownBtn").OnTap("tap", () =>
            {
                parentBase.Related =
                    parentBase.Related == BoardRelatedKind.All ? BoardRelatedKind.Own : BoardRelatedKind.All;
                Refresh();
            });
        view.Bind(() =>
        {
            var isOwn = parentBase.Related == BoardRelatedKind.Own;
            toggle.ChangeMaterialTexture(Pictures.Get(isOwn ? "button_087_0" : "button_088_0"));
            cover!.Shown = isOwn;
        });
        inside.Button("button_cmd_007", (0.6, 0.12), null, OnYes);
        inside.Button("button_cmd_015", (0.4, 0.12), "back", Hide);
    }

    protected override void OnClosed()
    {
        _titleBoard?.Close();
        _codeBoard?.Close();
        base.OnClosed();
    }

    /// <summary>
    /// A box that opens the keyboard, under its label plate. What <paramref name="cover"/> lays over the box greys
    /// the box and its text but not the plate.
    /// </summary>
    private KeyboardField Field(
        GuiView window, Place at, string caption, Func<string> value, string placeholder, Action<string> take,
        Action<GuiView>? cover = null)
    {
        var box = window.Frame("parts_138", ScreenLayout.ScreenSize * new Vector2(0.45f, 0.08f), at);
        var inside = window.Nearer().Over(box);
        var plate = inside.Nearer(2).Picture("b_parts032", (0, 0.5));
        inside.Nearer(3).Picture(caption, (0, 0.5));
        var text = inside.Text("", 50, Place.Center.Plus(0.22f * plate.Width, 0)).Plain();
        cover?.Invoke(inside.Nearer());
        window.Bind(() => text.ChangeText(value() == "" ? placeholder : value()));
        var keyboard = KeyboardField.Create(window, typed =>
        {
            take(TextCutting.CutToUnits(typed.Replace("\n", ""), TextMax));
            Refresh();
        });
        keyboard.WhenCanceled = CanceledText.Taken;
        keyboard.OnCurtainTap = Hide;
        box.OnTap("tap", () =>
        {
            if (_titleBoard?.IsOpen != true && _codeBoard?.IsOpen != true)
                keyboard.Open(value());
        });
        return keyboard;
    }

    private void OnCode(string text)
    {
        var number = NumberStyles.AllowLeadingSign;
        if (text != "" && !int.TryParse(text.Trim(), number, CultureInfo.InvariantCulture, out _))
        {
            parentBase.Code = "";
            Shell.RiseMessagePopup("数値を入力してください", true, true);
            return;
        }

        parentBase.Code = text;
    }

    /// <summary>The thread list runs the search; from the headlines it takes their place first.</summary>
    private void OnYes()
    {
        var thread = parentBase.CommonBoardThread;
        if (thread.IsOpen)
        {
            thread.ChangePhase(CommonBoardMainBase.Phase.SetListSearch);
        }
        else if (parentBase.CommonBoardFirstList.IsOpen)
        {
            thread.SetActive(true);
            thread.ChangePhase(CommonBoardMainBase.Phase.SetListSearch);
            parentBase.CommonBoardFirstList.SetActive(false);
        }
    }
}
