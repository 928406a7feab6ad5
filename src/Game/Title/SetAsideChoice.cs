namespace Wendra.Game.Title;

/// <summary>
/// Asks, after the server said that it did not know this installation, whether to begin a new game or to put the
/// kept account back, as for a server that was the wrong one.
/// </summary>
public sealed class SetAsideChoice() : AlertWindow(0.50375f, 0.66875f)
{
    private const string Question = "サーバにユーザ情報が見つかりませんでした\n\nこれまでのユーザ情報は保管してあります\n"
        + "新しくゲームを始めますか？\n\n「いいえ」を押すと元に戻して\nタイトルへ戻ります";

    private bool? _startsAnew;

    public bool StartsAnew => _startsAnew == true;

    public static SetAsideChoice Instantiate(SceneObject parent) => Instantiate(parent, new SetAsideChoice());

    /// <summary>Raises the question; the wait is over once it has been answered.</summary>
    public Wait Ask()
    {
        _startsAnew = null;
        Open();
        return Wait.Until(() => _startsAnew is not null);
    }

    protected override void InitView(GuiView view)
    {
        Explain(view, Question, size: 44, y: 0.6);
        view.YesNo((0.75, 0.14), () => Answer(true), () => Answer(false));
    }

    private void Answer(bool anew)
    {
        Hide();
        SceneChanges.LoadScreenIndicator(true);
        _startsAnew = anew;
    }
}
