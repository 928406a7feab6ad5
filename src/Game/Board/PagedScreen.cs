namespace Wendra.Game.Board;

/// <summary>
/// A screen whose list is read a page at a time, a board's topics or a thread's replies: afresh from the newest, or
/// the next older page once the list has been dragged to its end.
/// </summary>
public abstract class PagedScreen : GuiScreen
{
    public enum Phase { SetList = 0, SetAddList = 1, SetListWait = 2, Update = 4 }

    private Phase _phase = Phase.Update;

    /// <summary>Whether no page is being read or waits to be.</summary>
    protected bool IsAtRest => _phase == Phase.Update;

    public void ChangePhase(Phase next) => Enter(ref _phase, next);

    /// <summary>Starts the read that the phase asks for, once a frame.</summary>
    protected void ReadWhenAsked()
    {
        switch (_phase)
        {
            case Phase.SetList:
                Read(append: false);
                break;
            case Phase.SetAddList:
                Read(append: true);
                break;
        }
    }

    /// <summary>Reads the list afresh, or the page older than those shown.</summary>
    protected abstract void Read(bool append);
}
