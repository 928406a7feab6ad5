namespace Wendra.Game.Data.Storage;

/// <summary>The folder under which this run keeps everything that it stores.</summary>
public sealed record GameFolders(string DataFolder);
