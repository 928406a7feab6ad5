/*
 * Holds the name and code typed so far in two strings, which the two fields display and the search
 * reads. Tapping a field opens its own keyboard, seeded with the stored text; the result comes
 * back through OnTyped, which stores or rejects it and then refreshes the view. OnYes checks both
 * strings again and hands them to the search callback, leaving the pop-up open.
 */
namespace Wendra.Game.Ranking.Contest;

/// <summary>
/// Looks for an entrant of the open contest by name or by player code; a name wins when both are filled. The voting
/// screen sends the search, given the name and the code, and closes this once it has an answer.
/// </summary>
public sealed class RankingVoteSearchUser(Action<string, string> search) : SlidePopup
{
    private const string EditNameStr = "ユーザ名を入力";
    private const string EditIdStr = "プレイヤーIDを入力";
    private const int NameMax = 8, IdMax = 12;

    private string _tempName = "";
    private string _tempId = "";

    /// <summary>The fields that the keyboard may edit.</summary>
    public enum SearchField
    {
        /// <summary>
        /// The numeric value becomes the field's Id in AddField, where the tap handler logs it.
        /// </summary>
        Name = 0,
        Id = 1,
    }

    protected override PopupShape Shape => new(0.47535f, 0.87291f) { HidesStatusButtons = true };

    protected override void InitView(GuiView view)
    {
        (_tempName, _tempId) = ("", "");
        var plateSize = new Vector2(0.55f, 0.1f) * ScreenLayout.ScreenSize;
        view.Frame("b_parts000", plateSize, (0.5, 0.83)).Scaled(0.6f);
        view.Nearer().Picture("b_parts045", (0.5, 0.9), scale: 0.7f).Named("title");
        // The text is passed as a function, so it is read from the stored string when evaluated;
        // the prompt appears only while that string is empty and is never stored as input.
        AddField(view, SearchField.Name, 0.75, "b_parts044", () => _tempName == "" ? EditNameStr : _tempName);
        AddField(view, SearchField.Id, 0.6, "b_parts034", () => _tempId == "" ? EditIdStr : _tempId);
        view.Text(" ID検索しますか？\n(名前とIDどちらも入力している\n場合は名前が優先されます)", 52, (0.5, 0.45),
            Anchor.UpperCenter).Named("explainObj");
        // No sound is named here because OnYes plays "ok" itself, and only after its checks pass.
        view.Button("button_230", (0.75, 0.13), null, OnYes);
        view.Button("button_023", (0.25, 0.13), "back", Hide);
    }

    /// <summary>A field with its label at the left, opening the keyboard for it.</summary>
    private void AddField(GuiView view, SearchField which, double y, string label, Func<string> shown)
    {
        var keyBoard = KeyboardField.Create(view, text => OnTyped(which, text));
        keyBoard.MaxLength = which == SearchField.Name ? NameMax : IdMax;
        keyBoard.NumbersOnly = which == SearchField.Id;
        keyBoard.WhenCanceled = CanceledText.Taken;
        var field = view.Picture("parts_138", (0.61, y), scale: 0.8f).Named(which == SearchField.Name ? "nameInputBG"
            : "idInputBG");
        field.Id = (int)which;
        field.OnTap("tap", () =>
        {
            DebugLog.Info($"OnEdit : {field.Id}");
            keyBoard.Open(which == SearchField.Name ? _tempName : _tempId);
        });
        var labelAt = Place.At(0.61 - 0.37, y);
        view.Nearer().Picture(label, labelAt, scale: 0.9f);
        view.Nearer().Over(field).Text(shown, 46, Place.Center.Plus(0.0117f * view.Width, 0)).Plain()
            .ShrunkToFit(0.92f * field.Width);
    }

    /// <summary>
    /// An empty code skips the number check, so a player can clear the field. "12a" fails it: the
    /// stored code becomes empty and the red message rises. A valid code is kept as text, so "007"
    /// keeps its zeros.
    /// </summary>
    private void OnTyped(SearchField which, string text)
    {
        text = text.Replace("\n", "");
        DebugLog.Info($"keyboard text : {text}");
        if (which == SearchField.Name)
        {
            _tempName = text;
        }
        else if (text != "" && !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            _tempId = "";
            Shell.RiseMessagePopup("数値を入力してください", isRed: true, isErrorSe: true);
        }
        else
        {
            _tempId = text;
        }

        // Runs after a rejected code too, since the stored string has then changed to empty.
        Refresh();
    }

    private void OnYes()
    {
        if (_tempName == "" && _tempId == "")
        {
            Shell.RiseMessagePopup("何も入力されていません", isRed: true, isErrorSe: true);
            return;
        }

        (_tempName, _tempId) = (_tempName.Replace("\n", ""), _tempId.Replace("\n", ""));
        // A filled code must parse even when a name is given and would win; an empty one passes,
        // as the name alone is enough.
        if (_tempId != "" && !int.TryParse(_tempId, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            Shell.RiseMessagePopup("IDには半角数値を入力してください", isErrorSe: true);
            return;
        }

        SoundPlayer.PlaySE("ok");
        search(_tempName, _tempId);
    }
}
