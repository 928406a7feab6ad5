namespace Wendra.Protocol.Enums;

/// <summary>The farms that a crop or an animal of the master tables is limited to.</summary>
public enum FarmLimit { None = 0, Couple = 1, Own = 2, Resort = 3 }
