/*
 * Groups optional touch callbacks for an element of type T in an immutable value, whose indexer
 * picks the callback that belongs to a touch event.
 */
namespace Wendra.Game.Gui.Elements;

/// <summary>Types that all elements share.</summary>
public static class GUIDefine
{
    /// <summary>An element's seven touch callbacks. Each receives the element.</summary>
    public readonly record struct OnMouseDelegate<T>
    {
        public Action<T>? onDown { get; init; }
        public Action<T>? onDrag { get; init; }
        public Action<T>? onUp { get; init; }
        public Action<T>? onEnter { get; init; }
        public Action<T>? onOver { get; init; }
        public Action<T>? onExit { get; init; }
        public Action<T>? onUpAsButton { get; init; }

        /// <summary>
        /// Returns null when the chosen callback was not set, so check before invoking. An event
        /// without an arm of its own, such as UpAsButton, selects onUpAsButton.
        /// </summary>
        public Action<T>? this[TouchEvent touch] => touch switch
        {
            TouchEvent.Down => onDown,
            TouchEvent.Drag => onDrag,
            TouchEvent.Up => onUp,
            TouchEvent.Enter => onEnter,
            TouchEvent.Over => onOver,
            TouchEvent.Exit => onExit,
            _ => onUpAsButton,
        };
    }
}
