namespace Wendra.Protocol.Masters;

/// <summary>A row of the table of crops; its value is the price of the seeds.</summary>
public sealed record CropMaster : GrowingMaster;
