/*
 * Holds the touch callbacks that GuiElement keeps in OnMouse, where OnTouch looks one up by event
 * and invokes it with the element.
 */
namespace Wendra.Game.Gui.Elements;

/// <summary>Types that all elements share.</summary>
public static class GuiDefine
{
    /// <summary>An element's seven touch callbacks. Each receives the element.</summary>
    public readonly record struct MouseHandler<T>
    {
        public Action<T>? OnDown { get; init; }
        public Action<T>? OnDrag { get; init; }
        public Action<T>? OnUp { get; init; }
        public Action<T>? OnEnter { get; init; }
        public Action<T>? OnOver { get; init; }
        public Action<T>? OnExit { get; init; }
        /// <summary>
        /// FireUpAsButton invokes this without a touch, and OnTap replaces it through a with-copy
        /// that keeps the other callbacks.
        /// </summary>
        public Action<T>? OnUpAsButton { get; init; }

        /// <summary>
        /// Null for an unset callback, as after OnDestroy resets the struct to default.
        /// </summary>
        public Action<T>? this[TouchEvent touch] => touch switch
        {
            TouchEvent.Down => OnDown,
            TouchEvent.Drag => OnDrag,
            TouchEvent.Up => OnUp,
            TouchEvent.Enter => OnEnter,
            TouchEvent.Over => OnOver,
            TouchEvent.Exit => OnExit,
            _ => OnUpAsButton,
        };
    }
}
