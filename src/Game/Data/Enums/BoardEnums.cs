namespace Wendra.Game.Data.Enums;

/// <summary>List mode of the common board: all threads, watch list, headlines.</summary>
public enum BoardMode { Normal = 0, Watch = 1, HeadLine = 2 }

/// <summary>Screen that opened a board pop-up and that it returns to.</summary>
public enum BoardScene { Board = 0, Reply = 1, Living = 2, Thread = 3, Response = 4, FirstView = 5, Watch = 6 }

/// <summary>Who wrote a board entry or chat message, as the server marks it.</summary>
public enum BoardStateKind { None = 0, Manager = 1, Owner = 2, Author = 3 }

/// <summary>Common-board search over all threads or over the player's own.</summary>
public enum BoardRelatedKind { All = 0, Own = 1 }

/// <summary>Bit flags of the common board's watch list.</summary>
[Flags]
public enum BoardWatchBits { None = 0, New = 1, ListDesc = 2 }

/// <summary>Places where a fixed phrase may be used.</summary>
[Flags]
public enum FixTextPlace { All = 0, Board = 1, CircleChat = 2, LivingChat = 4 }
