namespace Wendra.Game.Menu.Settings;

/// <summary>Asks before stored data are thrown away, deletes them, and starts again from the title.</summary>
public abstract class DeletionConfirm(SettingsHost host) : SettingsPopup(host)
{
    /// <summary>Frames in which to show that work has begun, as the deletion itself holds up the screen.</summary>
    private const int WaitFrames = 30;

    private int _count;

    protected sealed override PopupShape Shape => Window(0.67535f, 0.72291f);

    /// <summary>The player has said yes, and the deletion is still to come.</summary>
    protected bool IsConfirmed { get; private set; }

    protected abstract string Question { get; }
    protected abstract string Note { get; }
    protected abstract string DoneText { get; }

    protected sealed override void InitView(GuiView view)
    {
        view.Text(() => Question, 58, (0.5, 0.8), Anchor.UpperCenter);
        view.Text(() => Note, 58, (0.5, 0.4), Anchor.UpperCenter, color: Color.Red);
        var buttons = view.Group("Buttons");
        buttons.YesNo((0.75, 0.15), () => OnYes(buttons), OnNo);
    }

    /// <summary>Keeps the player from answering again.</summary>
    protected abstract void ShowWaiting(GuiView buttons);

    /// <summary>Deletes all that it can, and tells whether that was everything.</summary>
    protected abstract bool Delete();

    protected override void OnUpdate()
    {
        if (IsConfirmed && ++_count == WaitFrames + 1)
        {
            var deleted = Delete();
            Shell.RiseMessagePopup(deleted ? DoneText : "削除できないデータがありました", isRed: !deleted);
            Destinations.Title();
        }

        base.OnUpdate();
    }

    /// <summary>The circle turns until the window has left the screen.</summary>
    private void OnNo()
    {
        SceneChanges.LoadScreenIndicator(true);
        DebugLog.Info("OnNo : 0");
        BackToList();
    }

    private void OnYes(GuiView buttons)
    {
        IsConfirmed = true;
        ShowWaiting(buttons);
        SceneChanges.LoadScreenIndicator(true);
        Refresh();
    }
}
